namespace Weldwing.Server.Bench;

static class LoadBench
{
    public static Task<int> RunAsync(string[] args) => Task.FromResult(0);
}
