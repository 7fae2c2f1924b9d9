using Weldwing.Engine;

namespace Weldwing.Desktop.Hosting;

/// <summary>
/// Sends log lines to standard error and, when a folder is given, to weldwing.log there, the previous
/// run's log kept as weldwing.log.1. A log file that cannot be opened or written (a read-only folder,
/// a full disk) never stops the game: logging goes on to standard error alone, said once.
/// </summary>
sealed class LogFile : IDisposable
{
    public const string FileName = "weldwing.log";

    readonly Action<LogLevel, string> sink;
    readonly Lock gate = new();
    StreamWriter? file;
    string? path;

    LogFile(string? folder)
    {
        if (folder is not null) Open(Path.Combine(folder, FileName));
        sink = Write;
        Log.AddSink(sink);
    }

    public static LogFile Start(string? folder) => new(folder);

    void Open(string target)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            if (File.Exists(target)) File.Move(target, target + ".1", overwrite: true);
            file = new StreamWriter(target, append: false) { AutoFlush = true };
            path = target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"[warning] Logging to standard error only: {target} cannot be written ({e.Message}).");
        }
    }

    void Write(LogLevel level, string message)
    {
        var line = $"[{level.ToString().ToLowerInvariant()}] {message}";
        Console.Error.WriteLine(line);
        lock (gate)
        {
            if (file is null) return;
            try { file.WriteLine(line); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"[warning] Logging to standard error only from here: {path} cannot be written ({e.Message}).");
                Close();
            }
        }
    }

    void Close()
    {
        try { file?.Dispose(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        file = null;
    }

    public void Dispose()
    {
        Log.RemoveSink(sink);
        lock (gate) Close();
    }
}
