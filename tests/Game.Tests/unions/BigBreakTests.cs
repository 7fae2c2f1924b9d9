/*
 * Breaks the first block of a welded chain and checks that three or more blocks leave one BigBreak
 * object, which carries a ScreenShake if the shake setting is on.
 */
using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Menu;
using Weldwing.Game.Unions;

namespace Weldwing.Game.Tests.Unions;

public sealed class BigBreakTests
{
    [Theory]
    [InlineData(2, true, 0, false)]
    [InlineData(3, true, 1, true)]
    [InlineData(5, true, 1, true)]
    [InlineData(5, false, 1, false)]
    public void AChainOfThreeOrMoreMarksOneBigBreak_ShakingOnlyWhenTheSettingAllows(int blocks, bool shake, int marks, bool shakes)
    {
        var rig = new UnionRig();
        Settings.Set(rig.World.Services.Settings, Settings.Shake, shake ? 1 : 0);
        rig.Skills.moveFix = true;
        // Blocks stand 2.05 apart (z 3.35, 5.40, 7.45 and on), so driving the ship forward welds
        // the whole row.
        var chain = Enumerable.Range(0, blocks).Select(i => rig.Block(new Vector3(0, 0, 3.35f + 2.05f * i))).ToList();
        rig.Drive(new Vector3(0, 0, 5), 10);
        Assert.All(chain, b => Assert.True(b.GetComponent<UnionCon>()!.makeHold));

        chain[0].GetComponent<UnionHpCon>()!.Break();
        // The break travels along the chain over several steps; the two extra leave time for the
        // mark to appear.
        rig.Steps(blocks + 2);

        var shown = rig.Named("BigBreak");
        Assert.Equal(marks, shown.Count);
        Assert.Equal(shakes, shown.Any(o => o.GetComponent<ScreenShake>() is not null));
    }
}
