using System.Runtime.InteropServices;

namespace Weldwing.Desktop.Audio;

/// <summary>
/// Points the process's standard error at nothing for a while, so native libraries' own chatter (sound
/// drivers probing for devices) stays off the terminal. Linux only; elsewhere it does nothing.
/// </summary>
static class QuietStderr
{
    const int StderrFd = 2;

    public static IDisposable Begin()
    {
        if (!OperatingSystem.IsLinux()) return new Restore(-1);
        try
        {
            Console.Error.Flush();
            int saved = Dup(StderrFd);
            int sink = Open("/dev/null", 1);
            if (saved < 0 || sink < 0) return new Restore(saved);
            Dup2(sink, StderrFd);
            Close(sink);
            return new Restore(saved);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return new Restore(-1); }
    }

    sealed class Restore(int saved) : IDisposable
    {
        public void Dispose()
        {
            if (saved < 0) return;
            Dup2(saved, StderrFd);
            Close(saved);
        }
    }

    [DllImport("libc", EntryPoint = "dup")]
    static extern int Dup(int fd);

    [DllImport("libc", EntryPoint = "dup2")]
    static extern int Dup2(int fd, int fd2);

    [DllImport("libc", EntryPoint = "open", CharSet = CharSet.Ansi)]
    static extern int Open(string path, int flags);

    [DllImport("libc", EntryPoint = "close")]
    static extern int Close(int fd);
}
