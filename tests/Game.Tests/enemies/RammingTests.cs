/*
 * Tests what happens when an enemy rams something, by calling its contact callback directly
 * instead of letting bodies collide. Rammer builds the enemy with hull and rewards and returns a
 * delegate, made by Trigger or Collide, that hides which kind of contact the type listens to. The
 * tests pass the ship or another object to that delegate, then look at recorded hits, destruction
 * and rewards. The last test ignores contacts and measures how EnemyCon drifts.
 */
using Weldwing.Engine;
using Weldwing.Game.Tests.Director;
using Weldwing.Game.Director;
using Weldwing.Game.Enemies;

namespace Weldwing.Game.Tests.Enemies;

public sealed class RammingTests
{
    /// <summary>Builds a rammer with a full hull beside it and hands back its contact callback.</summary>
    static (EnemyField Field, GameObject Body, Action<GameObject> Touch) Rammer(string kind)
    {
        var field = new EnemyField();
        var body = field.World.Create("Rammer");
        body.Tag = Tags.Enemy;
        // The score, cubes and explosion are filled in so that a rewarded death would leave
        // traces. Without them, the later check for zeros would prove nothing.
        body.AddComponent(new EnemyHpCon { maxHp = 5, countScore = 100, countExpCube = 3, ExpCubeTemplate = EnemyField.Marker("Cube"), ExplosionTemplate = EnemyField.Marker("Boom") });
        // Enemy1Con is reached through a collision, the other three through a trigger. An unknown
        // name throws, so a mistyped test row cannot pass unnoticed.
        Action<GameObject> touch = kind switch
        {
            nameof(EnemyCon) => Trigger(body.AddComponent<EnemyCon>()),
            nameof(Enemy2Con) => Trigger(body.AddComponent<Enemy2Con>()),
            nameof(Enemy3Con) => Trigger(body.AddComponent<Enemy3Con>()),
            nameof(Enemy1Con) => Collide(body.AddComponent<Enemy1Con>()),
            _ => throw new ArgumentException(kind),
        };
        field.Steps(1);
        return (field, body, touch);
    }

    /// <summary>
    /// Reads the collider from the object itself, which is why the ramming test adds a BoxCollider
    /// to the ship before touching it.
    /// </summary>
    static Action<GameObject> Trigger(ITriggerEnter c) => o => c.OnTriggerEnter(o.GetComponent<Collider>()!);

    static Action<GameObject> Collide(ICollisionEnter c) => o => c.OnCollisionEnter(EnemyField.Bump(o));

    /// <summary>
    /// Reaching the ship's hit box rams too, so when that contact is dispatched before the one with the
    /// ship's body, the guard the ship raises after a landed hit cannot swallow the blow.
    /// </summary>
    [Theory]
    [InlineData(nameof(EnemyCon), false)]
    [InlineData(nameof(Enemy1Con), false)]
    [InlineData(nameof(Enemy2Con), false)]
    [InlineData(nameof(Enemy3Con), false)]
    [InlineData(nameof(EnemyCon), true)]
    [InlineData(nameof(Enemy1Con), true)]
    [InlineData(nameof(Enemy2Con), true)]
    [InlineData(nameof(Enemy3Con), true)]
    public void ARammerThatReachesTheShip_DealsTen_AndVanishesWithoutReward(string kind, bool hitBoxFirst)
    {
        var (field, body, touch) = Rammer(kind);
        field.ShipHull.GuardSeconds = 1f;
        field.Ship.AddComponent(new BoxCollider());
        field.HitBox.AddComponent(new BoxCollider { IsTrigger = true });
        if (hitBoxFirst) body.GetComponent<EnemyHpCon>()!.OnTriggerEnter(field.HitBox.GetComponent<Collider>()!);
        touch(field.Ship);
        // One hit of ten is expected in both orders. When the hit box comes first, the later
        // contact with the ship's body must not add a second.
        Assert.Equal([10], field.ShipHull.Hits);
        Assert.True(body.IsDestroyed);
        // One more step gives cubes or an explosion the chance to appear before they are counted.
        field.Steps(1);
        Assert.Equal((0, 0, 0), (field.Score.currentScore, field.Count("Cube"), field.Count("Boom")));
    }

    [Theory]
    [InlineData(nameof(EnemyCon))]
    [InlineData(nameof(Enemy1Con))]
    public void APlayerTaggedObjectWithoutAHull_OrAnythingElse_IsNotRammed(string kind)
    {
        var (field, body, touch) = Rammer(kind);
        touch(field.Thing(Tags.Player));
        var union = field.Thing(Tags.HitBoxU);
        // The log records any damage the union object receives, so an empty list shows that it was
        // not struck.
        var unionLog = union.AddComponent<DamageLog>();
        touch(union);
        Assert.False(body.IsDestroyed);
        Assert.Empty(unionLog.Hits);
    }

    [Fact]
    public void EnemyCon_EasesBackwardsAlongItsOwnAxis_TwoUnitsPerSecond()
    {
        var (field, body, _) = Rammer(nameof(EnemyCon));
        // A yaw of 90 degrees turns the enemy's forward axis to +X, so easing backwards for a
        // second should take X to -2 and leave Z at 30.
        body.Transform.SetPositionAndRotation(new(0f, 0f, 30f), Rotation.Euler(0f, 90f, 0f));
        field.World.Advance(1f);
        Assert.Equal(-2f, body.Transform.Position.X, 2);
        Assert.Equal(30f, body.Transform.Position.Z, 3);
    }
}
