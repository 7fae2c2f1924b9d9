using Weldwing.Engine;

namespace Weldwing.Game.Tests;

/// <summary>Collects the log's warnings and errors while it is open.</summary>
sealed class LogCapture : IDisposable
{
    readonly List<string> lines = [];
    readonly Action<LogLevel, string> sink;

    public LogCapture()
    {
        sink = (level, message) =>
        {
            if (level == LogLevel.Info) return;
            lock (lines) lines.Add($"{level}: {message}");
        };
        Log.AddSink(sink);
    }

    public IReadOnlyList<string> Problems
    {
        get { lock (lines) return [.. lines]; }
    }

    /// <summary>The problems that mention <paramref name="text"/> (other tests may log at the same time).</summary>
    public IReadOnlyList<string> Mentioning(string text) => [.. Problems.Where(l => l.Contains(text, StringComparison.Ordinal))];

    public void Dispose() => Log.RemoveSink(sink);
}
