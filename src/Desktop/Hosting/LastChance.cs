using System.Reflection;
using Weldwing.Engine;

namespace Weldwing.Desktop.Hosting;

/// <summary>
/// Runs a host so that an exception nobody expected reaches the log, with the build and the seed
/// that reproduce it, before the process ends with <see cref="ExitCode"/>.
/// </summary>
static class LastChance
{
    /// <summary>EX_SOFTWARE: an internal failure.</summary>
    public const int ExitCode = 70;

    public static string Build { get; } =
        typeof(LastChance).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";

    public static int Run(ulong seed, Func<int> host)
    {
        // Other threads (audio, finalisers) end the process without passing through the catch below.
        void Other(object? sender, UnhandledExceptionEventArgs e) => Report(e.ExceptionObject, seed);
        AppDomain.CurrentDomain.UnhandledException += Other;
        try { return host(); }
        catch (Exception e)
        {
            Report(e, seed);
            return ExitCode;
        }
        finally { AppDomain.CurrentDomain.UnhandledException -= Other; }
    }

    static void Report(object failure, ulong seed) =>
        Log.Error($"Unexpected failure (build {Build}, seed {seed}); the game stops: {failure}");
}
