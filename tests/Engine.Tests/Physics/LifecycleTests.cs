/*
 * Checks what happens to contacts, velocity and collider ownership when objects, colliders or
 * bodies leave the physics world and come back. The scenes come from PhysicsScene, and contacts
 * are read from the Heard list of a ContactProbe, whose entries look like "enter:ball". Changes
 * are made between steps or inside a callback, and later steps show whether the engine reports a
 * stale contact or misses a new one. Ownership and body counts are mostly asserted with no step in
 * between, so those changes must take effect at once.
 */
using System.Numerics;
using Weldwing.Engine;

namespace Weldwing.Engine.Tests.Physics;

public class LifecycleTests
{
    [Fact]
    public void DestroyingObjectsInsideTheirOwnCallback_IsSafe_AndNoLaterCallbackReachesThem()
    {
        // The shells fly side by side at 0.2 units a step and reach the enemy's face at z 4
        // together, so three contacts compete in one step. The first callback destroys both
        // parties, which must silence the other two shells.
        var world = new World();
        var enemy = PhysicsScene.Box(world, "enemy", new Vector3(0, 0, 5), new Vector3(2, 2, 2), trigger: true);
        var enemyProbe = enemy.GameObject.AddComponent<ContactProbe>();
        var shells = new List<ContactProbe>();
        for (int i = 0; i < 3; i++)
        {
            var shell = PhysicsScene.Ball(world, "shell" + i, new Vector3(i * 0.5f - 0.5f, 0, 0), 0.2f, trigger: true);
            shell.Velocity = new Vector3(0, 0, 10);
            var probe = shell.GameObject.AddComponent<ContactProbe>();
            probe.OnEnter = other =>
            {
                world.Destroy(probe.GameObject);
                world.Destroy(other.GameObject);
            };
            // A second probe on the same shell, added after the one that destroys it, shows that
            // the remaining components of a destroyed object are skipped too.
            shell.GameObject.AddComponent<ContactProbe>();
            shells.Add(probe);
        }
        world.Step(60);

        var first = Assert.Single(shells, p => p.Heard.Count > 0);
        Assert.Equal(["enter:enemy"], first.Heard);
        Assert.Empty(first.GameObject.GetComponents()[1].Heard);
        Assert.Equal(["enter:" + first.GameObject.Name], enemyProbe.Heard);
        // Four bodies less one shell and the enemy; the static enemy box counts as a body as well.
        Assert.Equal(2, world.Physics.BodyCount);
    }

    [Fact]
    public void ADeactivatedCollider_LeavesAtOnceWithoutAnExit_AndEntersAgainWhenReactivated()
    {
        var world = new World();
        var volume = PhysicsScene.Box(world, "volume", Vector3.Zero, new Vector3(4, 4, 4), trigger: true);
        var probe = volume.GameObject.AddComponent<ContactProbe>();
        var ball = PhysicsScene.Ball(world, "ball", Vector3.Zero);
        world.Step();
        ball.GameObject.SetActive(false);
        world.Step(3);
        Assert.Equal(["enter:ball"], probe.Heard);
        ball.GameObject.SetActive(true);
        world.Step();
        Assert.Equal(["enter:ball", "enter:ball"], probe.Heard);
    }

    [Fact]
    public void ABodyOutOfTheWorld_KeepsItsVelocityForItsReturn()
    {
        var world = new World();
        var ball = PhysicsScene.Ball(world, "ball", Vector3.Zero);
        ball.Velocity = new Vector3(1, 2, 3);
        world.Step();
        ball.GameObject.SetActive(false);
        Assert.Equal(new Vector3(1, 2, 3), ball.Velocity);
        world.Step(5);
        ball.GameObject.SetActive(true);
        world.Step();
        // Only the steps before and after the absence move the ball: 2 × 0.02 × (1, 2, 3) = (0.04,
        // 0.08, 0.12). The five steps in between add nothing.
        Assert.Equal(new Vector3(1, 2, 3) * 2 * Clock.FixedStep, ball.Transform.Position.Round(5));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADisabledCollider_MeetsNothing_UntilEnabledAgain(bool disabledFromTheStart)
    {
        var world = new World();
        var go = world.Create("volume");
        var volume = new BoxCollider { Size = new Vector3(4, 4, 4), IsTrigger = true, Enabled = !disabledFromTheStart };
        go.AddComponent(volume);
        var probe = go.AddComponent<ContactProbe>();
        PhysicsScene.Ball(world, "ball", Vector3.Zero);
        world.Step();
        volume.Enabled = false;
        world.Step(2);
        // Disabling gives no exit, so a collider that was enabled at first still shows just its
        // one enter. Enabling it again over the same ball then counts as a new enter.
        Assert.Equal(disabledFromTheStart ? [] : ["enter:ball"], probe.Heard);
        volume.Enabled = true;
        world.Step(2);
        Assert.Equal(disabledFromTheStart ? ["enter:ball"] : ["enter:ball", "enter:ball"], probe.Heard);
    }

    [Fact]
    public void ARigidbodyThatGoes_HandsItsCollidersToTheBodyAbove_OrLeavesThemStatic()
    {
        var world = new World();
        var root = world.Create("root");
        var rootBody = root.AddComponent(new Rigidbody { UseGravity = false });
        var arm = world.Create("arm", root.Transform);
        arm.Transform.LocalPosition = new Vector3(2, 0, 0);
        var armBody = arm.AddComponent(new Rigidbody { UseGravity = false });
        var armCollider = arm.AddComponent(new SphereCollider());
        Assert.Same(armBody, armCollider.AttachedRigidbody);

        armBody.Enabled = false;
        Assert.Same(rootBody, armCollider.AttachedRigidbody);
        rootBody.Velocity = new Vector3(0, 0, 5);
        world.Step(10);
        // The arm rides on the root's body: 10 steps × 0.02 × 5 moves it 1 along z, while its
        // local x of 2 stays.
        Assert.Equal(new Vector3(2, 0, 1), arm.Transform.Position.Round(4));

        world.Destroy(rootBody);
        Assert.Null(armCollider.AttachedRigidbody);
        // The collider outlives both bodies above it as a static one, which is the one body
        // counted here.
        Assert.Equal(1, world.Physics.BodyCount);
        armBody.Enabled = true;
        Assert.Same(armBody, armCollider.AttachedRigidbody);
    }

    [Fact]
    public void SceneClear_EmptiesThePhysicsWorld()
    {
        var world = new World();
        PhysicsScene.Ball(world, "ball", Vector3.Zero);
        PhysicsScene.Box(world, "wall", Vector3.One, Vector3.One);
        Assert.Equal(2, world.Physics.BodyCount);
        world.Clear();
        Assert.Equal(0, world.Physics.BodyCount);
        // Using the world again after Clear shows that it still takes new bodies and forces.
        PhysicsScene.Ball(world, "again", Vector3.Zero).AddForce(Vector3.UnitX, ForceMode.VelocityChange);
        world.Step();
        Assert.Equal(1, world.Physics.BodyCount);
    }
}

static class ComponentLists
{
    /// <summary>
    /// Returns only the ContactProbes, in the order of the object's component list, so index 1 is
    /// the second probe added.
    /// </summary>
    public static List<ContactProbe> GetComponents(this GameObject go) => go.Components.OfType<ContactProbe>().ToList();
}
