/*
 * Checks how DeviceSize turns a screen size into a camera viewport, first as a plain calculation
 * and then as a component in a running world. Viewports are fractions of the screen, centred, with
 * an inset on one axis at most.
 */
using Weldwing.Engine;
using Weldwing.Game.Menu;

namespace Weldwing.Game.Tests.Menu;

public sealed class ScreenFitTests
{
    /// <summary>
    /// The portrait rows fit an inset of |width / height - 0.5| per side: 1080 by 1920 gives
    /// 0.0625. The landscape rows fit |width / height - 2| / 4: 2560 by 1080 gives 0.092593. Square
    /// and zero sizes keep the full view.
    /// </summary>
    [Theory]
    [InlineData(1080, 2400, 0, 0.05f, 1, 0.9f)]
    [InlineData(1080, 1920, 0.0625f, 0, 0.875f, 1)]
    [InlineData(1080, 2160, 0, 0, 1, 1)]
    [InlineData(1920, 1080, 0, 0.055556f, 1, 0.888889f)]
    [InlineData(540, 960, 0.0625f, 0, 0.875f, 1)]
    [InlineData(2560, 1080, 0.092593f, 0, 0.814815f, 1)]
    [InlineData(1000, 1000, 0, 0, 1, 1)]
    [InlineData(0, 0, 0, 0, 1, 1)]
    public void Viewport_FitsTheScreenShape(int width, int height, float x, float y, float w, float h)
    {
        var view = DeviceSize.Fit(width, height);
        Assert.Equal(x, view.X, 5);
        Assert.Equal(y, view.Y, 5);
        Assert.Equal(w, view.Width, 5);
        Assert.Equal(h, view.Height, 5);
    }

    [Fact]
    public void WhenItStarts_ItSetsTheMainCameraViewport_AndLeavesOtherCamerasAlone()
    {
        var world = new World(services: new WorldServices { Screen = new Screen { Width = 1080, Height = 2400 } });
        Camera main = null!, other = null!;
        world.Build(() =>
        {
            // Created before the main camera, so taking the first camera found would fail the
            // test.
            other = world.Create("Minimap").AddComponent(new Camera { IsMain = false });
            main = world.Create("Main Camera").AddComponent(new Camera());
            world.Create("Fit").AddComponent<DeviceSize>();
        });
        world.Tick(MenuWorld.Frame);

        Assert.Equal(new ViewRect(0, 0.05f, 1, 0.9f), main.Viewport, new ViewComparer());
        Assert.Equal(ViewRect.Full, other.Viewport);
    }

    sealed class ViewComparer : IEqualityComparer<ViewRect>
    {
        public bool Equals(ViewRect a, ViewRect b) =>
            MathF.Abs(a.X - b.X) < 1e-5f && MathF.Abs(a.Y - b.Y) < 1e-5f && MathF.Abs(a.Width - b.Width) < 1e-5f && MathF.Abs(a.Height - b.Height) < 1e-5f;
        /// <summary>
        /// Nearly equal rectangles must share a hash, which a constant guarantees.
        /// </summary>
        public int GetHashCode(ViewRect v) => 0;
    }
}
