/*
 * Checks that WallCon and DestroyFlorCon remove whatever reaches them. The tests call the trigger
 * and collision handlers directly, so no real contact has to be arranged, then run one frame and
 * look at which objects are gone. Both kinds must behave alike, so each test runs once for either.
 */
using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Stage;

namespace Weldwing.Game.Tests.Stage;

public sealed class BackdropKillVolumeTests
{
    /// <summary>
    /// Any kind other than "Wall" yields the floor component. The result is a plain Component,
    /// which the tests cast to the handler interface they want to call.
    /// </summary>
    static Component Volume(World world, string kind)
    {
        var go = world.Create("Kill");
        go.AddComponent(new BoxCollider { IsTrigger = true });
        return kind == "Wall" ? go.AddComponent<WallCon>() : go.AddComponent<DestroyFlorCon>();
    }

    static GameObject Body(World world, string name)
    {
        var go = world.Create(name);
        go.AddComponent(new Rigidbody());
        return go;
    }

    [Theory]
    [InlineData("Wall")]
    [InlineData("Floor")]
    public void WhateverEntersOrHitsIt_IsRemoved(string kind)
    {
        var world = new World();
        var volume = Volume(world, kind);
        var entering = Body(world, "Shell").AddComponent(new SphereCollider { IsTrigger = true });
        var hitting = Body(world, "Scrap").AddComponent(new BoxCollider());
        var bystander = Body(world, "Enemy").AddComponent(new BoxCollider());

        ((ITriggerEnter)volume).OnTriggerEnter(entering);
        ((ICollisionEnter)volume).OnCollisionEnter(new Collision(hitting, Vector3.Zero, Vector3.Zero));
        world.Tick(1f / 60f);

        Assert.True(entering.GameObject.IsDestroyed);
        Assert.True(hitting.GameObject.IsDestroyed);
        Assert.False(bystander.GameObject.IsDestroyed);
    }

    [Theory]
    [InlineData("Wall")]
    [InlineData("Floor")]
    public void APartThatTouches_TakesItsWholeBodyWithIt(string kind)
    {
        var world = new World();
        var volume = Volume(world, kind);
        var enemy = Body(world, "Enemy");
        // The collider sits on a child and the Rigidbody on its parent. Removal has to climb to
        // the body, or an enemy would lose one part and fly on.
        var part = world.Create("Hull", enemy.Transform).AddComponent(new BoxCollider());

        ((ITriggerEnter)volume).OnTriggerEnter(part);
        world.Tick(1f / 60f);

        Assert.True(enemy.IsDestroyed);
    }
}
