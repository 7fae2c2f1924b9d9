using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Director;
using Weldwing.Game.Enemies;
using Weldwing.Game.Player;
using Weldwing.Game.Scenes.Director;
using Weldwing.Game.Scenes.Enemies;
using Weldwing.Game.Tests.Director;

namespace Weldwing.Game.Tests.Enemies;

/// <summary>
/// Enemies that fly to a point and stay there hold the wave open until they are shot down, and their
/// points reach the walls. In the real game scene, the bare ship pressed against a wall must still hit
/// one parked at the very edge of that side.
/// </summary>
[Collection(ProfileCollection.Name)]
public sealed class ParkedEnemyTests : IDisposable
{
    const float Edge = 20f;
    const float Depth = 40f;

    public void Dispose() => StaticList.Reset();

    /// <summary>Every variant of every type that parks for good: its point mover arrives once, or its gun never asks for a new point.</summary>
    static List<GameObject> Parkers(World world)
    {
        var found = new Dictionary<Material, GameObject>();
        foreach (var type in EnemyTemplates.Types)
            for (int n = 0; n < 12; n++)
            {
                var enemy = world.Spawn(type, new(0f, 0f, 60f), Rotation.Euler(0f, 180f, 0f));
                var look = enemy.GetComponent<EnemyHpCon>()?.OriginalMt;
                if (look is null || !Parks(enemy) || !found.TryAdd(look, enemy)) world.Destroy(enemy);
            }
        return [.. found.Values];
    }

    static bool Parks(GameObject enemy) =>
        enemy.GetComponent<Enemy6MoveCon>() is not null
        || enemy.GetComponent<Enemy2MoveCon>() is { moveID: 1f }
        || (enemy.GetComponent<EnemyG0MoveCon>() is not null && enemy.GetComponent<EnemyShotCon>() is { enemyID: 0 or 4 or 6 or 8 or 9 or 10 });

    [Fact]
    public void AnEnemyParkedAgainstEitherWall_CanBeShotDownByTheBareShip()
    {
        var probe = TestWorlds.GameScene(seed: 5);
        var kinds = Parkers(probe).Count;
        Assert.True(kinds >= 4, $"only {kinds} parking kinds found");

        for (int k = 0; k < kinds; k++)
            foreach (float side in new[] { 1f, -1f })
            {
                var world = TestWorlds.GameScene(seed: 5);
                world.FindWithTag(Tags.GameDirector)!.GetComponent<WaveCon>()!.Enabled = false;
                Layers.Configure(world.Physics);
                var ship = world.FindWithTag(Tags.Player)!;
                ship.GetComponent<PlayerHpCon>()!.mutekiDebag = true;
                var parkers = Parkers(world);
                for (int i = 0; i < parkers.Count; i++)
                    if (i != k) world.Destroy(parkers[i]);
                var parker = parkers[k];
                world.Steps(1);
                Park(parker, new(side * Edge, 0f, Depth));
                var hull = parker.GetComponent<EnemyHpCon>()!;
                int full = hull.currentHp;

                ship.GetComponent<PlayerCon>()!.Joystick!.Set(side, 0f);
                world.Advance(4f);

                Assert.True(hull.wasDefeat || hull.currentHp < full,
                    $"{parker.Name} ({hull.OriginalMt!.Name}) at x = {side * Edge} took no hit; the ship got to x = {ship.Transform.Position.X:F2}");
                Assert.True(parker.IsDestroyed || Vector3.Distance(parker.Transform.Position, new(side * Edge, 0f, Depth)) < 1e-3f);
            }
    }

    /// <summary>Puts the enemy on its point and lets it arrive there.</summary>
    static void Park(GameObject enemy, Vector3 at)
    {
        enemy.Transform.Position = at;
        if (enemy.GetComponent<Enemy6MoveCon>() is { } m6) m6.TargetPosition = at;
        if (enemy.GetComponent<Enemy2MoveCon>() is { } m2) m2.TargetPosition = at;
        if (enemy.GetComponent<EnemyG0MoveCon>() is { } g0) g0.TargetPosition = at;
    }
}
