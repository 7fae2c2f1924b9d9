using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Player;
using Weldwing.Game.Scenes.Enemies;

namespace Weldwing.Game.Tests.Integration;

/// <summary>A rammer's touch ends the run whatever the hull, so the pilot must keep out of its way.</summary>
[Collection(ProfileCollection.Name)]
public sealed class PilotRammerTests
{
    /// <summary>
    /// Held near a side wall with its guns silent, it cannot shoot the rammer down and has one side to
    /// flee to: only its flying keeps it whole.
    /// </summary>
    [Fact]
    public void APilotWithoutGuns_OutflysARammerFromTheOpenSide_OnMostSeeds()
    {
        var rammed = new List<ulong>();
        for (ulong seed = 1; seed <= 5; seed++)
        {
            using var rig = new RunRig(seed);
            rig.World.Advance(1f);
            rig.Ship.GetComponent<PlayerShotCon>()!.banShot = true;
            var at = rig.Ship.Transform.Position;
            rig.Ship.Transform.Position = at with { X = 15f };
            rig.World.Spawn(EnemyTemplates.Rammer, new Vector3(-5f, 0f, at.Z + 12f), Rotation.Euler(0f, 120f, 0f));
            rig.World.Advance(6f);
            if (rig.Hull.currentHp < rig.Hull.maxHp) rammed.Add(seed);
        }
        Assert.True(rammed.Count <= 1, $"rammed on seeds: {string.Join(", ", rammed)}");
    }
}
