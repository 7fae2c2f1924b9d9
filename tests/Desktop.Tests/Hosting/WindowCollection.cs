namespace Weldwing.Desktop.Tests.Hosting;

/// <summary>Tests that drive windows with xdotool share one display's pointer and focus: one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}
