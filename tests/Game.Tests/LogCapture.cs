using Weldwing.Engine;

namespace Weldwing.Game.Tests;

/// <summary>Collects the debug log's lines while it is open.</summary>
sealed class LogCapture : IDisposable
{
    readonly List<(LogLevel Level, string Message)> lines = [];
    readonly Action<LogLevel, string> sink;

    public LogCapture()
    {
        sink = (level, message) => { lock (lines) lines.Add((level, message)); };
        Log.AddSink(sink);
    }

    /// <summary>Every line, whatever its level.</summary>
    public IReadOnlyList<string> Lines
    {
        get { lock (lines) return [.. lines.Select(l => l.Message)]; }
    }

    /// <summary>Warnings and errors.</summary>
    public IReadOnlyList<string> Problems
    {
        get { lock (lines) return [.. lines.Where(l => l.Level != LogLevel.Info).Select(l => $"{l.Level}: {l.Message}")]; }
    }

    /// <summary>The problems that mention <paramref name="text"/> (other tests may log at the same time).</summary>
    public IReadOnlyList<string> Mentioning(string text) => [.. Problems.Where(l => l.Contains(text, StringComparison.Ordinal))];

    public void Dispose() => Log.RemoveSink(sink);
}
