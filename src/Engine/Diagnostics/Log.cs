namespace Weldwing.Engine;

/// <summary>
/// The process's debug log. The host adds sinks (standard error, a file); lines are counted by
/// level for the headless summary.
/// </summary>
public static class Log
{
    static readonly List<Action<LogLevel, string>> sinks = [];
    static readonly int[] counts = new int[3];
    static readonly Lock gate = new();

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static int Count(LogLevel level) { lock (gate) return counts[(int)level]; }

    public static void AddSink(Action<LogLevel, string> sink) { lock (gate) sinks.Add(sink); }

    public static void RemoveSink(Action<LogLevel, string> sink) { lock (gate) sinks.Remove(sink); }

    static void Write(LogLevel level, string message)
    {
        Action<LogLevel, string>[] targets;
        lock (gate)
        {
            counts[(int)level]++;
            targets = [.. sinks];
        }
        foreach (var s in targets) s(level, message);
    }
}
