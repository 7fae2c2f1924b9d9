namespace Weldwing.Desktop.Tests.Hosting;

/// <summary>
/// Window tests run one at a time: they share one display, where keys go to whichever window has the
/// focus and a second window taking it would pause a run.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}
