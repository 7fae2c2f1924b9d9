/*
 * Checks that DataDirectory resolves to a rooted path ending in AppFolder, while a relative
 * override becomes a full path without that folder appended.
 */
namespace Weldwing.Engine.Tests.Storage;

public class DataDirectoryTests
{
    [Fact]
    public void TheDataFolder_IsAnAbsolutePathEndingInTheAppFolder_OrTheGivenOverride()
    {
        var resolved = DataDirectory.Resolve();

        Assert.True(Path.IsPathRooted(resolved));
        Assert.Equal(DataDirectory.AppFolder, Path.GetFileName(resolved));
        Assert.Equal(Path.GetFullPath("some/where"), DataDirectory.Resolve("some/where"));
    }
}
