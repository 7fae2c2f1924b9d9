/*
 * Turns the card picked in an offer into its lasting effect on the run. SkillGet calls Apply once
 * per offer, after barring further taps and before the cards leave, so the effect lands while time
 * is still frozen. Upgrades are stored where they are used: on the ship's components, on the wave
 * component beside this one, or in this class's own counters.
 */
using Weldwing.Game.Director;
using Weldwing.Game.Player;

namespace Weldwing.Game.Progression;

/// <summary>What each card does. A capped counter rises only while it is below its cap, so a pick at the cap changes nothing.</summary>
public sealed partial class SkillManager
{
    /// <summary>
    /// An ID outside 0 to 6 and 11 to 33 matches no case and changes nothing, yet the offer still
    /// closes.
    /// </summary>
    void Apply(int id)
    {
        var shot = Player?.GetComponent<PlayerShotCon>();
        var move = Player?.GetComponent<PlayerCon>();
        var wave = GetComponent<WaveCon>();
        switch (id)
        {
            case >= FirstModuleID and <= LastModuleID: UnionMIns(id); break;
            // The pattern also fails on null, so without a ship the pick is spent with no effect.
            case 11: if (shot is { shotSpdUp: < 10 }) shot.shotSpdUp++; break;
            case 12: if (shot is { shotRpdUp: < 9 }) shot.shotRpdUp++; break;
            case 13: if (move is { moveSpdUp: < 10 }) move.moveSpdUp += 1f; break;
            case 14: Player?.GetComponent<PlayerHpCon>()?.HpUp(); break;
            case 15: if (shot is { shotTimes: < 2 }) shot.shotTimes++; break;
            case 16: Raise(ref expCubeZone, 10); break;
            case 17: if (wave is { countUnionWave: < 5 }) wave.countUnionWave++; break;
            case 18: if (wave is { countUnionTime: < 10 }) wave.countUnionTime++; break;
            case 19: reUnion = true; break;
            case 20: Raise(ref unionAtkUp, 10); break;
            case 21: Raise(ref unionSpdUp, 10); break;
            case 22: Raise(ref unionRpdUp, 10); break;
            case 23: Raise(ref spreadBreak, 4); break;
            case 24: Raise(ref spreadHold, 4); break;
            case 25: Raise(ref spreadBound, 4); break;
            case 26: Raise(ref leadAtkUp, 5); break;
            case 27: Raise(ref countMuzzle, 3); break;
            case 28: Raise(ref boundHpUp, 4); break;
            case 29: Raise(ref mutekiHold, 5); break;
            case 30: Raise(ref dropRateUp, 4); break;
            case 31: preShot = true; break;
            // Counts down, unlike the others: from 0, four picks reach -4 and a fifth does
            // nothing.
            case 32: if (unionSize > -4) unionSize--; break;
            case 33: moveFix = true; break;
        }
    }

    static void Raise(ref int counter, int cap)
    {
        if (counter < cap) counter++;
    }
}
