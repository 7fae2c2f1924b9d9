namespace Weldwing.Desktop.Tests.Hosting;

/// <summary>Tests that drive windows with xdotool share one display and its keyboard focus, so they run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}
