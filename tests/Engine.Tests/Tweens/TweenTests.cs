/*
 * Checks tweens and sequences that drive a transform, or the alpha of UI components, as the
 * world's clock advances. A tween is set up through chained calls and starts once the world ticks;
 * the tests then read the target's value, IsDone and the completions collected in events. A
 * sequence takes tweens over as steps and plays them in turn. Ease, relative mode and a sequence's
 * steps must be settled before the first tick, and the last test lists setups that throw.
 */
using System.Numerics;

namespace Weldwing.Engine.Tests.Tweens;

public class TweenTests
{
    readonly World world = new();
    readonly Transform target;
    readonly List<string> events = [];

    public TweenTests() => target = world.Create("Target").Transform;

    [Fact]
    public void AMove_ReachesItsEndOnTheFrameItsDurationIsUp_AndCompletesOnce()
    {
        var tween = target.TweenMove(new Vector3(10, 0, 0), 1f).OnComplete(() => events.Add("done"));

        world.Advance(0.5f);
        // No ease is set, so the default curve applies: at half the time it has covered 0.75 of
        // the 10 units.
        Assert.Equal(7.5f, target.Position.X, 3);
        // 30 frames have run, and 29 more stop one short of the 60 that make up the second. The
        // single Tick after them is the frame that must complete the tween.
        world.Advance(29 * Frames.At60);
        Assert.False(tween.IsDone);
        world.Tick(Frames.At60);

        Assert.True(tween.IsDone);
        Assert.Equal(new Vector3(10, 0, 0), target.Position);
        world.Advance(1f);
        Assert.Equal(["done"], events);
    }

    [Fact]
    public void ARelativeMove_AfterADelay_StartsFromWhereTheTargetIsWhenTheDelayEnds()
    {
        target.TweenLocalMove(new Vector3(0, 0, -10), 10f).SetRelative().SetDelay(1f).SetEase(Ease.Linear);
        world.Advance(0.5f);
        // Moved during the delay, so the tween must start from 5 and not from 0. Once it runs, 5
        // of its 10 s cover half of the -10 offset: 5 - 5 = 0.
        target.LocalPosition = new Vector3(0, 0, 5);
        world.Advance(0.5f);
        Assert.Equal(5f, target.LocalPosition.Z, 3);

        world.Advance(5f);

        Assert.Equal(0f, target.LocalPosition.Z, 3);
    }

    /// <summary>
    /// Each play lasts 1 s, so 1.25 is a quarter into the second play. That is 0.25 for Restart but
    /// 0.75 for Yoyo, whose second play runs backwards; at 2.25 the third play runs forwards again.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 0.5f, 0.5f)]
    [InlineData(LoopType.Restart, 1.25f, 0.25f)]
    [InlineData(LoopType.Restart, 1.75f, 0.75f)]
    [InlineData(LoopType.Yoyo, 1.25f, 0.75f)]
    [InlineData(LoopType.Yoyo, 1.75f, 0.25f)]
    [InlineData(LoopType.Yoyo, 2.25f, 0.25f)]
    public void Loops_RestartFromTheStart_OrPlayBackAndForth(LoopType type, float at, float x)
    {
        target.TweenMove(Vector3.UnitX, 1f).SetEase(Ease.Linear).SetLoops(-1, type);

        world.Advance(at);

        Assert.Equal(x, target.Position.X, 3);
    }

    [Theory]
    [InlineData(LoopType.Restart, 2, 1f)]
    [InlineData(LoopType.Yoyo, 2, 0f)]
    [InlineData(LoopType.Yoyo, 3, 1f)]
    public void FiniteLoops_CompleteAfterEveryPlay_AtTheEndOfTheLastOne(LoopType type, int loops, float endX)
    {
        var tween = target.TweenMove(Vector3.UnitX, 0.5f).SetLoops(loops, type).OnComplete(() => events.Add("done"));

        // Stops 0.05 s before the last play ends, so a tween that finished after an earlier play
        // would be caught; the next 0.1 s passes the end. With Yoyo an even count finishes back at
        // the start, an odd one at the target.
        world.Advance(0.5f * loops - 0.05f);
        Assert.False(tween.IsDone);
        world.Advance(0.1f);

        Assert.Equal(["done"], events);
        Assert.Equal(endX, target.Position.X, 4);
    }

    [Fact]
    public void AnEndlessTween_NeverCompletes()
    {
        var tween = target.TweenScale(new Vector3(1.2f, 1.2f, 0), 1f).SetEase(Ease.InOutFlash).SetLoops(-1, LoopType.Yoyo).SetUnscaled();

        // Thirty plays of 1 s must neither complete the tween nor push X outside 1 to 1.2.
        world.Advance(30f);

        Assert.False(tween.IsDone);
        Assert.InRange(target.LocalScale.X, 1f, 1.2f);
    }

    [Fact]
    public void ASequence_PlaysStepsAndIntervalsInTurn_ThenCompletes()
    {
        var sequence = world.Sequence()
            .Append(target.TweenLocalMove(new Vector3(-300, 200, 0), 1f).SetEase(Ease.Linear).OnComplete(() => events.Add("in")))
            .AppendInterval(1f)
            .Append(target.TweenLocalMove(new Vector3(550, 200, 0), 1f).SetEase(Ease.Linear).OnComplete(() => events.Add("out")))
            .OnComplete(() => events.Add("sequence"));

        // Steps lie end to end: a move from 0 to 1 s, a pause from 1 to 2 s, a move from 2 to 3 s.
        // At 1.5 s the pause is running and the first move's end value must hold.
        world.Advance(1.5f);
        Assert.Equal(new Vector3(-300, 200, 0), target.LocalPosition);
        world.Advance(1f);
        // Halfway from -300 to 550 is -300 + 425 = 125. The second move must read its start when
        // its turn comes; a start taken at creation, from x = 0, would give 275 here.
        Assert.Equal(125f, target.LocalPosition.X, 2);
        world.Advance(0.5f);

        Assert.True(sequence.IsDone);
        Assert.Equal(new Vector3(550, 200, 0), target.LocalPosition);
        Assert.Equal(["in", "out", "sequence"], events);
    }

    [Fact]
    public void AnUnscaledSequence_WithADelay_RunsWhileTimeIsFrozen()
    {
        world.Clock.TimeScale = 0;
        // Delay, move and pause add up to 1.5 s, so 1.4 s falls just short. Only the sequence is
        // marked unscaled; its steps run on the sequence's time and may not be marked themselves.
        var sequence = world.Sequence().Append(target.TweenMove(Vector3.UnitX, 0.5f)).AppendInterval(0.5f).SetDelay(0.5f).SetUnscaled();

        world.Advance(1.4f);
        Assert.False(sequence.IsDone);
        world.Advance(0.1f);

        Assert.True(sequence.IsDone);
        Assert.Equal(Vector3.UnitX, target.Position);
    }

    [Fact]
    public void KillWithCompletion_JumpsToTheEndAndReports_AndPlainKillJustStops()
    {
        var sequence = world.Sequence()
            .Append(target.TweenMove(Vector3.UnitX, 1f).OnComplete(() => events.Add("first")))
            .Append(target.TweenMove(Vector3.UnitY, 1f).OnComplete(() => events.Add("second")))
            .OnComplete(() => events.Add("sequence"));
        var other = world.Create("Other").Transform;
        var stopped = other.TweenMove(Vector3.UnitZ, 1f).OnComplete(() => events.Add("stopped"));
        world.Advance(0.5f);

        // The kill comes during the first step, yet both steps and then the sequence must report
        // in playing order, and the target must end where the last step would leave it.
        sequence.Kill(complete: true);
        stopped.Kill();
        // Read after the kill, so the later comparison shows that a stopped tween no longer moves
        // its target.
        var stoppedAt = other.Position;
        world.Advance(1f);

        Assert.Equal(["first", "second", "sequence"], events);
        Assert.Equal(Vector3.UnitY, target.Position);
        Assert.True(stopped.IsDone);
        Assert.Equal(stoppedAt, other.Position);
    }

    [Fact]
    public void ATweenWhoseTargetIsDestroyed_EndsWithoutItsCompletion()
    {
        var tween = target.TweenMove(Vector3.UnitX, 1f).OnComplete(() => events.Add("done"));
        world.Advance(0.5f);

        world.Destroy(target.GameObject);
        world.Advance(1f);

        // IsDone says only that the tween is over, which also holds after a kill or a lost target.
        // Code that depends on the end being reached has to use OnComplete.
        Assert.True(tween.IsDone);
        Assert.Empty(events);
    }

    [Fact]
    public void ASequenceWhoseNextStepLostItsTarget_EndsWithoutItsCompletion()
    {
        var banner = world.Create("Banner").Transform;
        var sequence = world.Sequence()
            .Append(target.TweenMove(Vector3.UnitX, 0.5f))
            .AppendInterval(0.5f)
            .Append(banner.TweenMove(Vector3.UnitX, 0.5f).OnComplete(() => events.Add("banner")))
            .OnComplete(() => events.Add("sequence"));
        // 0.7 s lies in the pause from 0.5 to 1 s, so the banner's step has not begun when its
        // target goes. The sequence must then end without reporting, rather than skip the step and
        // complete.
        world.Advance(0.7f);

        world.Destroy(banner.GameObject);
        world.Advance(1f);

        Assert.True(sequence.IsDone);
        Assert.Empty(events);
    }

    [Fact]
    public void Fades_DriveTheAlphaOfGroupsImagesAndLabels()
    {
        var go = world.Create("Panel");
        var group = go.AddComponent<CanvasGroup>();
        var image = go.AddComponent<Image>();
        var label = go.AddComponent<Label>();

        group.TweenFade(0f, 1f).SetEase(Ease.Linear);
        image.TweenFade(0.5f, 1f).SetEase(Ease.Linear);
        label.TweenFade(0f, 0.5f);
        world.Advance(1f);

        // The comparison is exact, so a fade has to land on its end value and not merely near it.
        // The label's fade is over at 0.5 s and its alpha must stay put for the rest.
        Assert.Equal((0f, 0.5f, 0f), (group.Alpha, image.Color.A, label.Color.A));
        // The call compiles for a Button, so the refusal can come only at run time.
        Assert.Throws<ArgumentException>(() => go.AddComponent<Button>().TweenFade(0f, 1f));
    }

    /// <summary>
    /// Each entry pairs a name with a setup to run on that case's own world and target. Besides bad
    /// numbers, the entries cover two states that limit a tween: having joined a sequence, after
    /// which it may not turn endless or unscaled or join another, and having started, which the 0.1
    /// s Tick brings about.
    /// </summary>
    public static TheoryData<string, Action<World, Transform>> InvalidCombinations => new()
    {
        { "negative duration", (_, t) => t.TweenMove(Vector3.One, -1f) },
        { "zero loops", (_, t) => t.TweenMove(Vector3.One, 1f).SetLoops(0) },
        { "loops below -1", (_, t) => t.TweenMove(Vector3.One, 1f).SetLoops(-2) },
        { "negative delay", (_, t) => t.TweenMove(Vector3.One, 1f).SetDelay(-1f) },
        { "endless step", (w, t) => w.Sequence().Append(t.TweenMove(Vector3.One, 1f).SetLoops(-1)) },
        { "endless after joining", (w, t) => { var m = t.TweenMove(Vector3.One, 1f); w.Sequence().Append(m); m.SetLoops(-1); } },
        { "unscaled step", (w, t) => w.Sequence().Append(t.TweenMove(Vector3.One, 1f).SetUnscaled()) },
        { "unscaled after joining", (w, t) => { var m = t.TweenMove(Vector3.One, 1f); w.Sequence().Append(m); m.SetUnscaled(); } },
        { "step in two sequences", (w, t) => { var m = t.TweenMove(Vector3.One, 1f); w.Sequence().Append(m); w.Sequence().Append(m); } },
        { "sequence in itself", (w, _) => { var s = w.Sequence(); s.Append(s); } },
        { "looping sequence", (w, _) => w.Sequence().SetLoops(2) },
        { "eased sequence", (w, _) => w.Sequence().SetEase(Ease.Linear) },
        { "negative interval", (w, _) => w.Sequence().AppendInterval(-1f) },
        { "change after start", (w, t) => { var m = t.TweenMove(Vector3.One, 1f); w.Tick(0.1f); m.SetEase(Ease.Linear); } },
        { "relative after start", (w, t) => { var m = t.TweenMove(Vector3.One, 1f); w.Tick(0.1f); m.SetRelative(); } },
        { "started step", (w, t) => { var m = t.TweenMove(Vector3.One, 1f); w.Tick(0.1f); w.Sequence().Append(m); } },
        { "growing after start", (w, t) => { var s = w.Sequence().AppendInterval(1f); w.Tick(0.1f); s.AppendInterval(1f); } },
    };

    [Theory]
    [MemberData(nameof(InvalidCombinations))]
    public void InvalidCombinations_Throw(string what, Action<World, Transform> build)
    {
        var thrown = Record.Exception(() => build(world, target));

        // Derived types such as ArgumentOutOfRangeException count as well. The exception is
        // recorded first so that the failure message can name the entry and what it threw, if
        // anything.
        Assert.True(thrown is ArgumentException or InvalidOperationException, $"{what}: {thrown?.GetType().Name ?? "nothing thrown"}");
    }
}
