namespace Weldwing.Desktop.Tests.Hosting;

/// <summary>The card offer in the real window: a level-up half a second into the run probe, then a click or a key.</summary>
[Collection(WindowCollection.Name)]
public class LevelUpWindowTests
{
    static readonly TimeSpan Timeout = TimeSpan.FromMinutes(2);

    static string Offer(Action<string> choose)
    {
        var noDisplay = GameProcess.NoDisplayReason();
        Skip.If(noDisplay is not null, noDisplay);
        Skip.IfNot(Xdotool.Available, "xdotool is not installed");
        var data = Directory.CreateTempSubdirectory("weldwing-window-");
        try
        {
            var game = GameProcess.Start("--scene", "ProbeLevelUp", "--data-dir", data.FullName, "--seed", "2");
            var window = Xdotool.WaitForWindow(game.Id, TimeSpan.FromSeconds(30));
            // The offer opens at 0.5 s and its last card settles about 1.4 s later; the software renderer may lag behind.
            Thread.Sleep(5000);
            choose(window);
            // The probe quits by itself half a second after the run resumes.
            var result = game.Finish(Timeout);
            Assert.Equal(0, result.ExitCode);
            return result.Errors;
        }
        finally { data.Delete(recursive: true); }
    }

    [SkippableFact]
    public void AClickOnACard_AppliesItsSkill_AndTheRunResumes()
    {
        // The first card's centre in pixels of the 540 × 960 window.
        var log = Offer(window => Xdotool.Click(window, 300, 412));

        Assert.Matches(@"Probe picked card 1 \(skill \d\); the run resumed at level 2\.", log);
    }

    [SkippableFact]
    public void KeyTwo_PicksTheMiddleCard()
    {
        var log = Offer(_ => Xdotool.Key("2"));

        Assert.Matches(@"Probe picked card 2 \(skill \d\); the run resumed at level 2\.", log);
    }

    [SkippableFact]
    public void TheArrowKeys_WalkTheStackedCards_AndEnterTakesTheFocusedOne()
    {
        // The first press shows the focus on the first card; the second walks down the stack.
        var log = Offer(_ =>
        {
            Xdotool.Key("Right");
            Xdotool.Key("Right");
            Xdotool.Key("Return");
        });

        Assert.Matches(@"Probe picked card 2 \(skill \d\); the run resumed at level 2\.", log);
    }
}
