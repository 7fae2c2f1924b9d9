/*
 * Feeds the same contact pairs to a ContactLog in different orders and checks that the callbacks
 * come out in one sequence. Heard builds a new world for each call, reports pairs by collider
 * index with Overlap, closes the step with EndStep and only then calls Dispatch, which raises the
 * callbacks.
 */
using System.Numerics;
using Weldwing.Engine;

namespace Weldwing.Engine.Tests.Physics;

public class ContactOrderTests
{
    // The library may report one step's pairs in any order, and either way round; the callbacks of a
    // seeded run must not follow it.
    static List<string> Heard(params (int A, int B)[] reported)
    {
        var world = new World();
        var heard = new List<string>();
        var colliders = new List<Collider>();
        for (int i = 0; i < 4; i++)
        {
            // Balls 100 apart keep the world's own step from adding contacts to the hand-fed ones.
            var body = PhysicsScene.Ball(world, "ball" + i, new Vector3(i * 100, 0, 0), trigger: true);
            var name = body.GameObject.Name;
            body.GameObject.AddComponent(new ContactProbe { OnEnter = other => heard.Add(name + "<" + other.GameObject.Name) });
            colliders.Add(body.GetComponent<Collider>()!);
        }
        world.Step();
        var log = new ContactLog();
        foreach (var (a, b) in reported) log.Overlap(colliders[a], colliders[b]);
        log.EndStep();
        log.Dispatch();
        return heard;
    }

    [Fact]
    public void PairsReportedInAnyOrder_AreHeardInOneOrder()
    {
        var expected = Heard((0, 1), (0, 3), (2, 3));

        // Three pairs, each heard by both of its objects, give six entries.
        Assert.Equal(6, expected.Count);
        Assert.Equal(expected, Heard((3, 2), (1, 0), (3, 0)));
        Assert.Equal(expected, Heard((0, 3), (2, 3), (1, 0)));
    }
}
