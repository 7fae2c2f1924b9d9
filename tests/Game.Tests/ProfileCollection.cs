namespace Weldwing.Game.Tests;

/// <summary>Tests that touch the process-wide profile record run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProfileCollection
{
    public const string Name = "Profile";
}
