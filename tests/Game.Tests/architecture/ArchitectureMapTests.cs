/*
 * Keeps ARCHITECTURE.md in step with the code. Reflection collects the names of the Component
 * subclasses in the game assembly, and the test fails with a list of those without a table row.
 */
using System.Reflection;
using Weldwing.Engine;
using Weldwing.Game.Director;

namespace Weldwing.Game.Tests.Architecture;

public class ArchitectureMapTests
{
    static string Map()
    {
        // Climbs from the folder the tests run in; Parent is null above the root, which ends the
        // search in the throw.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "ARCHITECTURE.md"))) return File.ReadAllText(Path.Combine(dir.FullName, "ARCHITECTURE.md"));
        throw new FileNotFoundException("ARCHITECTURE.md is not above the test's folder.");
    }

    [Fact]
    public void EveryBehaviourClass_HasARowInTheMap()
    {
        var map = Map();
        // The row is matched as exact text, so a name with other spacing or without backticks
        // counts as missing.
        var missing = typeof(StaticList).Assembly.GetTypes()
            .Where(t => t.IsSubclassOf(typeof(Component)) && t.GetCustomAttribute<System.Runtime.CompilerServices.CompilerGeneratedAttribute>() is null)
            .Select(t => t.Name)
            .Where(name => !map.Contains($"| `{name}` |"))
            .Order(StringComparer.Ordinal)
            .ToList();
        Assert.True(missing.Count == 0, "ARCHITECTURE.md has no row for: " + string.Join(", ", missing));
    }
}
