/*
 * Passes the arguments to Cli.Run and returns its result as the exit code.
 */
namespace Weldwing.Desktop;

static class Program
{
    static int Main(string[] args) => Cli.Run(args);
}
