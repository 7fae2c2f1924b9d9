using System.Numerics;
using Raylib_cs;

namespace Weldwing.Desktop.Interface;

/// <summary>
/// Where an interface node sits on screen: its pivot in window pixels, pixels per reference unit
/// (y grows up in reference units, down on screen), its size and pivot in its own units.
/// </summary>
readonly record struct UiFrame(Vector2 Pivot, Vector2 Scale, Vector2 Size, Vector2 PivotPoint)
{
    /// <summary>A canvas: the reference area scaled uniformly to fit <paramref name="area"/> and centred in it.</summary>
    public static UiFrame ForCanvas(float referenceWidth, float referenceHeight, Rectangle area)
    {
        float s = MathF.Min(area.Width / referenceWidth, area.Height / referenceHeight);
        var centre = new Vector2(area.X + area.Width / 2f, area.Y + area.Height / 2f);
        return new UiFrame(centre, new Vector2(s), new Vector2(referenceWidth, referenceHeight), new Vector2(0.5f));
    }

    /// <summary>A child placed by a rectangle: local position from the parent's anchor point, scaled about its own pivot.</summary>
    public UiFrame Child(Engine.UiRect? rect, Vector3 localPosition, Vector3 localScale)
    {
        var offset = new Vector2(localPosition.X, localPosition.Y);
        if (rect is not null) offset += (rect.Anchor - PivotPoint) * Size;
        var pivot = Pivot + new Vector2(offset.X * Scale.X, -offset.Y * Scale.Y);
        var scale = Scale * new Vector2(localScale.X, localScale.Y);
        return rect is null ? new UiFrame(pivot, scale, Size, PivotPoint) : new UiFrame(pivot, scale, rect.Size, rect.Pivot);
    }

    public Rectangle Rect
    {
        get
        {
            float w = Size.X * Scale.X, h = Size.Y * Scale.Y;
            float left = Pivot.X - PivotPoint.X * w;
            float top = Pivot.Y - (1 - PivotPoint.Y) * h;
            if (w < 0) { left += w; w = -w; }
            if (h < 0) { top += h; h = -h; }
            return new Rectangle(left, top, w, h);
        }
    }

    /// <summary>Pixels per reference unit vertically (text sizes follow it).</summary>
    public float TextScale => MathF.Abs(Scale.Y);
}
