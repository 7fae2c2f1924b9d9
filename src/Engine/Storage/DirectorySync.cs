using System.Runtime.InteropServices;
using System.Text;

namespace Weldwing.Engine;

/// <summary>
/// Flushes a folder's entries to disk so a rename inside it survives a power cut. .NET offers no
/// way to open a folder, so this calls the C library on Linux and macOS and does nothing elsewhere.
/// </summary>
internal static class DirectorySync
{
    public static void Flush(string folder)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) return;
        try
        {
            int fd = Open(Encoding.UTF8.GetBytes(folder + "\0"), 0);
            if (fd < 0) return;
            Fsync(fd);
            Close(fd);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    [DllImport("libc", EntryPoint = "open")]
    static extern int Open(byte[] path, int flags);

    [DllImport("libc", EntryPoint = "fsync")]
    static extern int Fsync(int fd);

    [DllImport("libc", EntryPoint = "close")]
    static extern int Close(int fd);
}
