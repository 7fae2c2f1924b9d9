namespace Weldwing.Desktop;

static class Program
{
    static int Main(string[] args)
    {
        if (args is ["--bench", "physics", ..]) return Bench.PhysicsBench.Run(args);
        return Cli.Run(args);
    }
}
