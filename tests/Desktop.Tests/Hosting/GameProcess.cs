/*
 * Launches Weldwing.dll through the dotnet host and gathers what it writes. Start returns a
 * Running whose two readers are already draining the output; Finish then waits, kills the game if
 * it overruns, and returns the exit code with both texts. Run joins the two steps for tests that
 * need no contact with the living process. DataDir and NoDisplayReason prepare window tests: a
 * folder with a fixed window size, and the reason to skip where no window can open.
 */
using System.Diagnostics;

namespace Weldwing.Desktop.Tests.Hosting;

/// <summary>Runs the built game executable (copied beside the tests) as a separate process.</summary>
static class GameProcess
{
    public sealed record Result(int ExitCode, string Output, string Errors);

    public static Result Run(TimeSpan timeout, params string[] args) => Start(args).Finish(timeout);

    /// <summary>Starts the game; <see cref="Running.Finish"/> waits for it.</summary>
    public static Running Start(params string[] args)
    {
        // The dotnet command line sets DOTNET_HOST_PATH to its own executable; without it, dotnet
        // is looked up on the PATH.
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        // The library path has to come first, since the host passes what follows it to the game.
        // ArgumentList keeps spaces and empty arguments intact.
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Weldwing.dll"));
        foreach (var a in args) info.ArgumentList.Add(a);
        return new Running(Process.Start(info)!, args);
    }

    public sealed class Running(Process process, string[] args)
    {
        /// <summary>
        /// Both streams are read from construction on and side by side. If one were left unread,
        /// its pipe could fill up and block the game.
        /// </summary>
        readonly Task<string> output = process.StandardOutput.ReadToEndAsync();
        readonly Task<string> errors = process.StandardError.ReadToEndAsync();

        public int Id => process.Id;

        /// <summary>
        /// Call this once: it disposes the process, after which Id can no longer be relied on.
        /// </summary>
        public Result Finish(TimeSpan timeout)
        {
            using (process)
            {
                if (!process.WaitForExit(timeout))
                {
                    // Child processes go too, since one that inherited the pipes could keep them
                    // open and the read below would never end.
                    process.Kill(entireProcessTree: true);
                    process.WaitForExit();
                    // The exit closes the pipe, so the read completes. At most the last 600
                    // characters are quoted: 1000 characters start at 400, 200 characters at 0.
                    var said = errors.Result;
                    throw new TimeoutException($"weldwing {string.Join(' ', args)} ran longer than {timeout}; it wrote: {said[Math.Max(0, said.Length - 600)..]}");
                }
                return new Result(process.ExitCode, output.Result, errors.Result);
            }
        }
    }

    /// <summary>A fresh data folder whose settings open the window at <paramref name="width"/> × <paramref name="height"/>.</summary>
    public static DirectoryInfo DataDir(int width, int height)
    {
        // The caller owns the folder and deletes it when the game has ended.
        var data = Directory.CreateTempSubdirectory("weldwing-window-");
        File.WriteAllText(Path.Combine(data.FullName, "settings.json"),
            $"{{\"ints\": {{\"windowWidth\": {width}, \"windowHeight\": {height}}}, \"floats\": {{}}}}");
        return data;
    }

    /// <summary>Why window tests cannot run here, or null when a display is available (or CI demands them).</summary>
    public static string? NoDisplayReason()
    {
        // With WELDWING_REQUIRE_WINDOW set to 1, a missing display makes the tests fail instead of
        // being skipped.
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("WELDWING_REQUIRE_WINDOW") == "1") return null;
        bool display = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
        return display ? null : "no display (DISPLAY is not set); .ci/run starts Xvfb for these tests";
    }
}
