/*
 * Pins down the layout arithmetic of UiFrame, which turns rects given in reference units with y up
 * into screen pixels with y down. Each test starts from ForCanvas, the root frame for a window,
 * and derives nested frames with Child from an anchor, pivot, position and scale. The expected
 * numbers can all be worked out by hand.
 */
using System.Numerics;
using Weldwing.Desktop.Interface;
using Weldwing.Engine;
using Rectangle = Raylib_cs.Rectangle;

namespace Weldwing.Desktop.Tests.Interface;

public class UiFrameTests
{
    /// <summary>
    /// A UiRect is a component, so each one gets a world and an object of its own just to exist;
    /// position and scale are passed to Child instead.
    /// </summary>
    static UiRect Rect(Vector2 size, Vector2 anchor, Vector2 pivot)
    {
        var world = new World();
        var rect = world.Create("rect").AddComponent<UiRect>();
        rect.Size = size;
        rect.Anchor = anchor;
        rect.Pivot = pivot;
        return rect;
    }

    /// <summary>
    /// The scale is the smaller of width / 720 and height / 1280. For 1920 × 1080 that is 1080 /
    /// 1280 = 0.84375, making the area 607.5 wide and leaving (1920 - 607.5) / 2 = 656.25 on the
    /// left.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0.75f, 0, 0)]
    [InlineData(1080, 1920, 1.5f, 0, 0)]
    [InlineData(1920, 1080, 0.84375f, 656.25f, 0)]
    [InlineData(720, 1600, 1f, 0, 160)]
    public void Canvas_FitsTheReferenceAreaUniformly_AndCentresIt(int width, int height, float scale, float left, float top)
    {
        var rect = UiFrame.ForCanvas(720, 1280, new Rectangle(0, 0, width, height)).Rect;

        Assert.Equal(left, rect.X, 3);
        Assert.Equal(top, rect.Y, 3);
        Assert.Equal(720 * scale, rect.Width, 3);
        Assert.Equal(1280 * scale, rect.Height, 3);
    }

    [Fact]
    public void Child_IsPlacedFromTheParentsAnchor_ByItsPivot_WithYUp()
    {
        var canvas = UiFrame.ForCanvas(720, 1280, new Rectangle(0, 0, 540, 960));
        var topLeft = Rect(new Vector2(100, 50), anchor: new Vector2(0, 1), pivot: new Vector2(0, 1));

        // At scale 0.75 the offset of 10 becomes 7.5 pixels, and the -10 in y moves the rect down
        // from the top edge because y points up.
        var rect = canvas.Child(topLeft, new Vector3(10, -10, 0), Vector3.One).Rect;

        Assert.Equal(7.5f, rect.X, 3);
        Assert.Equal(7.5f, rect.Y, 3);
        Assert.Equal(75, rect.Width, 3);
        Assert.Equal(37.5f, rect.Height, 3);
    }

    [Fact]
    public void Scale_GrowsARectAboutItsPivot_AndCarriesToChildren()
    {
        var canvas = UiFrame.ForCanvas(720, 1280, new Rectangle(0, 0, 720, 1280));
        var panel = canvas.Child(Rect(new Vector2(200, 100), new Vector2(0.5f), new Vector2(0.5f)), new Vector3(0, 100, 0), new Vector3(2, 2, 1));
        var inner = panel.Child(Rect(new Vector2(50, 50), new Vector2(1, 0.5f), new Vector2(1, 0.5f)), Vector3.Zero, Vector3.One);

        // The canvas centre is (360, 640), and 100 up gives 540. Doubled to 400 × 200 about that
        // point, the panel starts at 360 - 200 = 160 and 540 - 100 = 440.
        Assert.Equal(new Vector2(360, 540), panel.Pivot);
        Assert.Equal(160, panel.Rect.X, 3);
        Assert.Equal(440, panel.Rect.Y, 3);
        // The inner rect hangs on the panel's right edge, 160 + 400 = 560, and inherits the
        // doubling, so 50 becomes 100.
        Assert.Equal(560, inner.Rect.X + inner.Rect.Width, 3);
        Assert.Equal(100, inner.Rect.Width, 3);
    }

    [Fact]
    public void ObjectWithoutRect_SharesItsParentsArea_ShiftedByItsPosition()
    {
        var canvas = UiFrame.ForCanvas(720, 1280, new Rectangle(0, 0, 720, 1280));

        var plain = canvas.Child(null, new Vector3(20, 0, 0), Vector3.One).Rect;

        Assert.Equal(20, plain.X, 3);
        Assert.Equal(720, plain.Width, 3);
    }
}
