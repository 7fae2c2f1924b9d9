/*
 * Checks how a world finds objects by tag and by name as they are retagged, switched off or
 * destroyed. xUnit builds a new instance of the class for each test, so each starts with a fresh
 * world, which Tagged fills in call order. That order matters: an object joins the end of a tag's
 * list when it takes the tag, keeps its place while inactive, and loses it by retagging or
 * destruction.
 */
namespace Weldwing.Engine.Tests.Core;

public class TagTests
{
    readonly World world = new();

    GameObject Tagged(string name, string tag)
    {
        var go = world.Create(name);
        go.Tag = tag;
        return go;
    }

    [Fact]
    public void FindWithTag_ReturnsTheLiveObjectThatTookTheTagEarliest()
    {
        var ship = Tagged("Ship", "Player");
        var module = Tagged("Module", "Player");

        Assert.Same(ship, world.FindWithTag("Player"));
        // Switching the ship off hides it without giving up its place, so the module answers until
        // the ship is active again.
        ship.SetActive(false);
        Assert.Same(module, world.FindWithTag("Player"));
        ship.SetActive(true);
        Assert.Same(ship, world.FindWithTag("Player"));
        world.Destroy(ship);
        Assert.Same(module, world.FindWithTag("Player"));
        Assert.Null(world.FindWithTag("Nobody"));
    }

    [Fact]
    public void Retagging_MovesAnObjectToTheEndOfItsNewTag_AndOutOfItsOldOne()
    {
        var a = Tagged("A", "Union");
        var b = Tagged("B", "HitBoxU");
        var found = new List<GameObject>();

        // The older object takes this tag after b, so the list reads [b, a], where creation order
        // would give [a, b].
        a.Tag = "HitBoxU";

        world.FindAllWithTag("HitBoxU", found);
        Assert.Equal([b, a], found);
        Assert.Equal(0, world.CountWithTag("Union"));
        a.Tag = "Union";
        Assert.Equal(1, world.CountWithTag("Union"));
        Assert.Equal(1, world.CountWithTag("HitBoxU"));
    }

    [Fact]
    public void CountsAndLists_SkipInactiveAndDestroyedObjects_ButKeepTheirPlaces()
    {
        var parent = world.Create("Squad");
        var inSquad = Tagged("InSquad", "Enemy");
        inSquad.Transform.SetParent(parent.Transform);
        var loose = Tagged("Loose", "Enemy");
        var found = new List<GameObject>();

        // An inactive parent hides InSquad too, which leaves only Loose in the count.
        parent.SetActive(false);
        Assert.Equal(1, world.CountWithTag("Enemy"));
        parent.SetActive(true);
        world.Destroy(loose);
        world.FindAllWithTag("Enemy", found);

        Assert.Equal([inSquad], found);
        // Destroying the parent takes its child along, so the count falls from 1 to 0.
        world.Destroy(parent);
        Assert.Equal(0, world.CountWithTag("Enemy"));
    }

    [Fact]
    public void ThousandsOfShellsComingAndGoing_KeepTheIndexExactAndInOrder()
    {
        var random = new GameRandom(7);
        var alive = new List<GameObject>();
        var found = new List<GameObject>();
        for (int frame = 0; frame < 60; frame++)
        {
            for (int i = 0; i < 100; i++) alive.Add(Tagged($"Shell{frame}.{i}", "EnemyShell"));
            for (int i = 0; i < 60 && alive.Count > 0; i++)
            {
                int pick = random.Range(0, alive.Count - 1);
                world.Destroy(alive[pick]);
                alive.RemoveAt(pick);
            }
            // Frames 0, 10, 20, 30, 40 and 50 each retag one shell, hence the 6 expected below.
            // With 60 × (100 − 60) shells surviving, alive ends at 2400 − 6 = 2394.
            if (frame % 10 == 0 && alive.Count > 0) { alive[0].Tag = "Shell"; alive.RemoveAt(0); }
            world.Tick(0.005f);
        }

        world.FindAllWithTag("EnemyShell", found);

        Assert.Equal(alive, found);
        Assert.Equal(alive.Count, world.CountWithTag("EnemyShell"));
        Assert.Equal(6, world.CountWithTag("Shell"));
    }

    [Fact]
    public void Find_ByName_SkipsInactiveAndDestroyedObjects()
    {
        var first = world.Create("Panel");
        var second = world.Create("Panel");

        first.SetActive(false);
        Assert.Same(second, world.Find("Panel"));
        world.Destroy(second);
        Assert.Null(world.Find("Panel"));
    }
}
