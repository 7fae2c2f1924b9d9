/*
 * Checks Easing.Evaluate, which maps progress from 0 to 1 onto an eased value, directly and with
 * no world or tween involved. Single points pin down the shape of a curve, and the end points are
 * checked for the curves that settle at 1. InOutFlash has its own test because its flash count
 * decides where it ends.
 */
namespace Weldwing.Engine.Tests.Tweens;

public class EasingTests
{
    /// <summary>
    /// OutQuad is 1 - (1 - t)², so t = 0.25 gives 1 - 0.5625 = 0.4375. Default is expected to match
    /// it at the midpoint.
    /// </summary>
    [Theory]
    [InlineData(Ease.Default, 0.5f, 0.75f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.OutQuad, 0.25f, 0.4375f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.Linear, 0.3f, 0.3f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289322f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70710677f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.14644662f)]
    public void Curves_HaveTheirKnownValues(Ease ease, float t, float expected)
    {
        Assert.Equal(expected, Easing.Evaluate(ease, t), 5);
    }

    [Theory]
    [InlineData(Ease.Default)]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.InSine)]
    [InlineData(Ease.OutSine)]
    [InlineData(Ease.InOutSine)]
    [InlineData(Ease.InQuad)]
    [InlineData(Ease.OutQuad)]
    [InlineData(Ease.InOutQuad)]
    [InlineData(Ease.OutBack)]
    public void EveryCurve_RunsFromZeroToOne_AndClampsProgressOutsideIt(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 5);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 5);
        Assert.Equal(0f, Easing.Evaluate(ease, -1f), 5);
        Assert.Equal(1f, Easing.Evaluate(ease, 2f), 5);
    }

    [Fact]
    public void OutBack_OvershootsTheEndBeforeSettling()
    {
        Assert.True(Easing.Evaluate(Ease.OutBack, 0.7f) > 1f);
    }

    /// <summary>
    /// Each flash is one leg of equal length, either there or back. With 2 flashes, t = 0.25 is
    /// halfway up (0.5) and t = 0.75 halfway down; a third leg goes up again and so ends at 1.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f)]
    [InlineData(1f, 0.5f, 0.5f)]
    [InlineData(1f, 1f, 1f)]
    [InlineData(2f, 0.25f, 0.5f)]
    [InlineData(2f, 0.5f, 1f)]
    [InlineData(2f, 0.75f, 0.5f)]
    [InlineData(2f, 1f, 0f)]
    [InlineData(3f, 1f / 3f, 1f)]
    [InlineData(3f, 2f / 3f, 0f)]
    [InlineData(3f, 1f, 1f)]
    public void InOutFlash_GoesToTheEndAndBackOncePerFlash_EndingAtOneForOddCountsAndZeroForEven(float flashes, float t, float expected)
    {
        Assert.Equal(expected, Easing.Evaluate(Ease.InOutFlash, t, flashes), 4);
    }
}
