/*
 * Starts the game once for each row of bad arguments and compares the exit code, standard error
 * and standard output exactly. The rows use placeholders because the paths exist only at run time;
 * the test creates them in a scratch folder and fills them into both the arguments and the
 * expected message. xUnit builds a new instance for each row, so no row sees another's files.
 */
namespace Weldwing.Desktop.Tests.Hosting;

/// <summary>Every bad argument is refused before anything opens: one line on standard error, exit 2.</summary>
public sealed class CommandLineTests : IDisposable
{
    /// <summary>
    /// If the game accepted a bad argument and kept running, the case would end in a
    /// TimeoutException after this minute.
    /// </summary>
    static readonly TimeSpan Timeout = TimeSpan.FromMinutes(1);
    readonly DirectoryInfo scratch = Directory.CreateTempSubdirectory("weldwing-cli-");

    public void Dispose() => scratch.Delete(recursive: true);

    // {file} is an existing file, {dir} an existing folder.
    [Theory]
    [InlineData("--seconds Infinity", "--seconds takes a number of seconds from 0 to 86400, not \"Infinity\".")]
    [InlineData("--seconds 1e12", "--seconds takes a number of seconds from 0 to 86400, not \"1e12\".")]
    [InlineData("--seconds NaN", "--seconds takes a number of seconds from 0 to 86400, not \"NaN\".")]
    [InlineData("--seconds -1", "--seconds takes a number of seconds from 0 to 86400, not \"-1\".")]
    [InlineData("--seconds ten", "--seconds takes a number of seconds from 0 to 86400, not \"ten\".")]
    [InlineData("--at NaN", "--at takes a number of seconds from 0 to 3600, not \"NaN\".")]
    [InlineData("--seed abc", "--seed takes a whole number from 0 to 18446744073709551615, not \"abc\".")]
    [InlineData("--seed -3", "--seed takes a whole number from 0 to 18446744073709551615, not \"-3\".")]
    [InlineData("--data-dir|", "--data-dir needs a folder name.")]
    [InlineData("--data-dir {file}", "--data-dir {file} is a file, not a folder.")]
    [InlineData("--data-dir {file}/deeper/still", "--data-dir {file}/deeper/still lies under {file}, which is a file.")]
    [InlineData("--screenshot {file}/shot.png", "--screenshot {file}/shot.png lies under {file}, which is a file.")]
    [InlineData("--screenshot {dir}.png", "--screenshot {dir}.png is a folder.")]
    [InlineData("--screenshot shot", "--screenshot takes a file name ending in .png, not \"shot\".")]
    [InlineData("--drill nothing --headless", "No drill is called \"nothing\".")]
    [InlineData("--bench nothing", "No benchmark is called \"nothing\". Benchmarks: physics, formation.")]
    [InlineData("--frobnicate", "Unrecognized command or argument '--frobnicate'.")]
    public void ABadArgument_GetsOneLineAndExitTwo(string arguments, string message)
    {
        // A plain file, so that a path such as a-file/deeper/still can never become a folder.
        string file = Path.Combine(scratch.FullName, "a-file");
        File.WriteAllText(file, "");
        // {dir} expands to a-dir without an extension, so {dir}.png in the screenshot row names
        // this folder. That gets past the rule that the name must end in .png and reaches the
        // folder check.
        Directory.CreateDirectory(Path.Combine(scratch.FullName, "a-dir.png"));
        // Used on the expected message as well, so both carry the same real paths. A row with '|'
        // is not filled: "--data-dir|" becomes the option followed by one empty argument.
        string Fill(string s) => s.Replace("{file}", file).Replace("{dir}", Path.Combine(scratch.FullName, "a-dir"));
        // '|' splits where an argument is empty; otherwise arguments split at spaces.
        string[] args = arguments.Contains('|') ? arguments.Split('|') : Fill(arguments).Split(' ');

        var result = GameProcess.Run(Timeout, args);

        Assert.Equal(2, result.ExitCode);
        // Trim drops only surrounding white space such as the final line break; the comparison is
        // otherwise exact, so a second line or a stack trace would fail.
        Assert.Equal($"{Fill(message)} See --help.", result.Errors.Trim());
        Assert.Equal("", result.Output);
    }
}
