using System.Diagnostics;

namespace Weldwing.Engine.Tests.Storage;

/// <summary>A small RAM file system mounted for one test: a disk that can be filled or made read-only.</summary>
sealed class Tmpfs : IDisposable
{
    Tmpfs(string folder) => Folder = folder;

    public string Folder { get; }

    /// <summary>Why no tmpfs can be mounted here, or null when <see cref="Mount"/> will work.</summary>
    public static string? Unavailable { get; } = Probe();

    public static Tmpfs Mount(string size = "1m")
    {
        var folder = Directory.CreateTempSubdirectory("weldwing-tmpfs-").FullName;
        if (!Run("mount", "-t", "tmpfs", "-o", $"size={size}", "tmpfs", folder))
            throw new InvalidOperationException($"mount tmpfs on {folder} failed");
        return new Tmpfs(folder);
    }

    public void ReadOnly()
    {
        if (!Run("mount", "-o", "remount,ro", Folder)) throw new InvalidOperationException("remount ro failed");
    }

    public void Dispose()
    {
        Run("umount", Folder);
        Directory.Delete(Folder, recursive: true);
    }

    static string? Probe()
    {
        if (!OperatingSystem.IsLinux()) return "tmpfs mounts are a Linux facility";
        try
        {
            using var probe = Mount("64k");
            return null;
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            return "cannot mount a tmpfs here (needs root or CAP_SYS_ADMIN)";
        }
    }

    static bool Run(string file, params string[] args)
    {
        using var p = Process.Start(new ProcessStartInfo(file, args) { RedirectStandardError = true, RedirectStandardOutput = true })!;
        p.WaitForExit();
        return p.ExitCode == 0;
    }
}
