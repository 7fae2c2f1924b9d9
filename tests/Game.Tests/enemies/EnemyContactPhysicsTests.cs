using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Tests.Director;
using Weldwing.Game.Director;
using Weldwing.Game.Enemies;
using Weldwing.Game.Scenes.Enemies;
using Weldwing.Game.Scenes.Ship;

namespace Weldwing.Game.Tests.Enemies;

/// <summary>The contact rules met through the physics world itself, under the game's layer matrix: walls, the ship's body and hit box.</summary>
public sealed class EnemyContactPhysicsTests
{
    /// <summary>Walls as the stage has them and a ship with its body and hit box; which collider registers first decides the order of same-step contacts.</summary>
    static EnemyField Arena(Vector3 ship, bool hitBoxFirst = false)
    {
        var field = new EnemyField(seed: 2, ship: ship);
        Layers.Configure(field.World.Physics);
        foreach (float x in new[] { -20.5f, 20.5f })
        {
            var wall = field.World.Create("Wall");
            wall.Tag = Tags.Wall;
            wall.Layer = Layers.Wall;
            wall.Transform.Position = new(x, 0f, 30f);
            wall.AddComponent(new BoxCollider { Size = new(1f, 15f, 80f) });
        }
        field.Ship.Layer = Layers.Player;
        field.HitBox.Layer = Layers.HitBoxP;
        field.Ship.AddComponent(new Rigidbody { Mass = 10f, UseGravity = false, Constraints = Constraints.FreezeRotation | Constraints.FreezePositionY });
        if (hitBoxFirst) HitBox(field);
        field.Ship.AddComponent(new BoxCollider { Size = ShipScene.BodySize });
        if (!hitBoxFirst) HitBox(field);
        return field;
    }

    static void HitBox(EnemyField field) => field.HitBox.AddComponent(new BoxCollider { IsTrigger = true, Size = ShipScene.HitBoxSize });

    [Fact]
    public void ASlidersTriggerMeetsTheWall_AndTurnsItIntoADiagonal()
    {
        var field = Arena(ship: new(0f, 0f, -40f));
        var slider = field.World.Spawn(EnemyTemplates.Enemy0, new(10f, 0f, 50f), Enemy0GeneCon.MemberRotation);
        var mover = slider.GetComponent<Enemy0MoveCon>()!;
        mover.moveID = 1f;
        field.Seconds(1.5f);
        Assert.Equal(4f, mover.moveID);
        Assert.InRange(mover.entryX, 17f, 20f);
        Assert.True(slider.Transform.Position.Z < 50f);
    }

    [Fact]
    public void AWeaverCollidesWithBothWalls_ZigzaggingDownTheField()
    {
        var field = Arena(ship: new(0f, 0f, -40f));
        var weaver = Variant(field, EnemyTemplates.Weaver, new(0f, 0f, 55f), w => w.GetComponent<Enemy1MoveCon>()!.moveID == 3f);
        var mover = weaver.GetComponent<Enemy1MoveCon>()!;
        var turns = new List<float>();
        float last = mover.moveID;
        for (int i = 0; i < 600; i++)
        {
            field.Steps(1);
            if (mover.moveID != last) { turns.Add(weaver.Transform.Position.X); last = mover.moveID; }
        }
        Assert.True(turns.Count >= 2);
        Assert.True(turns[0] > 15f && turns[1] < -15f);
        Assert.True(weaver.Transform.Position.Z < 55f);
    }

    /// <summary>Spawns a type until the variant drawn is the one wanted; the others are removed at once.</summary>
    static GameObject Variant(EnemyField field, Template type, Vector3 at, Func<GameObject, bool> wanted)
    {
        while (true)
        {
            var go = field.World.Spawn(type, at, Rotation.Euler(0f, 180f, 0f));
            if (wanted(go)) return go;
            field.World.Destroy(go);
            field.Steps(1);
        }
    }

    /// <summary>The charger homes without a ram: reaching the ship costs one point and it stays on the field.</summary>
    [Fact]
    public void AChargerThatReachesTheShip_StrikesItForOne_AndStays()
    {
        var field = Arena(ship: new(0f, 0f, 0f));
        var charger = Variant(field, EnemyTemplates.Rammer, new(0f, 0f, 30f), r => r.GetComponent<Enemy5MoveCon>() is not null);
        Assert.Null(charger.GetComponent<EnemyCon>());
        field.Seconds(4f);
        Assert.False(charger.IsDestroyed);
        Assert.Equal([1], field.ShipHull.Hits);
        Assert.Equal(0, field.Score.currentScore);
    }

    public static TheoryData<string, string> Rammers => new()
    {
        { nameof(EnemyTemplates.Rammer), nameof(Enemy4MoveCon) },
        { nameof(EnemyTemplates.Weaver), nameof(Enemy1MoveCon) },
        { nameof(EnemyTemplates.Hunter), nameof(Enemy2MoveCon) },
        { nameof(EnemyTemplates.Spinner), nameof(Enemy3MoveCon) },
    };

    /// <summary>
    /// Arriving on top of the ship, a rammer enters its body and its hit box in the same step; the ship's
    /// guard after a landed hit must not let a one-point touch swallow the ram, whichever comes first.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rammers))]
    public void ARammerMeetingTheShipsBodyAndHitBoxInOneStep_StillLandsItsTen(string type, string mover)
    {
        for (int offset = 0; offset < 8; offset++)
        {
            var field = Arena(ship: new(0f, 0f, 0f), hitBoxFirst: offset % 2 == 0);
            field.ShipHull.GuardSeconds = 1f;
            var template = type switch
            {
                nameof(EnemyTemplates.Rammer) => EnemyTemplates.Rammer,
                nameof(EnemyTemplates.Weaver) => EnemyTemplates.Weaver,
                nameof(EnemyTemplates.Hunter) => EnemyTemplates.Hunter,
                _ => EnemyTemplates.Spinner,
            };
            var rammer = Variant(field, template, new(0.2f * offset, 0f, 0.3f * offset), r => r.Components.Any(c => c.GetType().Name == mover));
            field.Steps(2);
            Assert.True(rammer.IsDestroyed, $"offset {offset}");
            Assert.Equal([10], field.ShipHull.Hits);
        }
    }

    /// <summary>A solid enemy meets a union with one collider, so one contact is one point of damage.</summary>
    [Fact]
    public void AWeaverRunningIntoAUnion_HurtsItOnce()
    {
        var field = Arena(ship: new(0f, 0f, -40f));
        var union = field.World.Create("Union");
        union.Tag = Tags.HitBoxU;
        union.Layer = Layers.Formation;
        union.Transform.Position = new(8f, 0f, 55f);
        union.AddComponent(new BoxCollider { Size = new(1.6f) });
        var log = union.AddComponent<DamageLog>();
        Variant(field, EnemyTemplates.Weaver, new(0f, 0f, 55f), w => w.GetComponent<Enemy1MoveCon>()!.moveID == 3f);
        field.Seconds(1.5f);
        Assert.Equal([1], log.Hits);
    }

    [Fact]
    public void AnEnemyDriftingOntoTheShip_HurtsItByOneThroughTheHitBox()
    {
        var field = Arena(ship: new(0f, 0f, 0f));
        var arrow = field.World.Spawn(EnemyTemplates.Enemy6, new(0f, 0f, 20f), Rotation.Euler(0f, 180f, 0f));
        field.Seconds(2f);
        Assert.Equal([1], field.ShipHull.Hits);
        Assert.False(arrow.IsDestroyed);
    }
}
