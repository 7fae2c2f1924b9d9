using System.Numerics;
using Raylib_cs;

namespace Weldwing.Desktop.Input;

/// <summary>
/// Where the keyboard focus goes among the controls on the screen (in screen pixels, y down): an arrow
/// goes to the nearest control ahead that lines up with the focused one (their extents across the
/// arrow overlap), so a row of buttons under a wide field is not jumped over; only when none lines up
/// does it take the nearest one ahead at a slant. Tab walks every control in reading order.
/// </summary>
static class FocusOrder
{
    /// <summary>The control to go to from <paramref name="from"/> along <paramref name="direction"/> (a unit axis), or -1 when there is none.</summary>
    public static int Step(IReadOnlyList<Rectangle> rects, int from, Vector2 direction)
    {
        var origin = Centre(rects[from]);
        int best = -1;
        bool bestLined = false;
        float bestAlong = 0, bestAcross = 0;
        for (int i = 0; i < rects.Count; i++)
        {
            if (i == from) continue;
            var d = Centre(rects[i]) - origin;
            float along = Vector2.Dot(d, direction);
            if (along <= 1f) continue;
            float across = MathF.Abs(d.X * direction.Y - d.Y * direction.X);
            bool lined = LinesUp(rects[from], rects[i], direction);
            if (best >= 0 && !Better(lined, along, across, bestLined, bestAlong, bestAcross, rects[i], rects[best])) continue;
            (best, bestLined, bestAlong, bestAcross) = (i, lined, along, across);
        }
        return best;
    }

    static bool Better(bool lined, float along, float across, bool bestLined, float bestAlong, float bestAcross, Rectangle r, Rectangle bestRect)
    {
        if (lined != bestLined) return lined;
        if (!lined)
        {
            float score = along + 2f * across, bestScore = bestAlong + 2f * bestAcross;
            if (score != bestScore) return score < bestScore;
        }
        else
        {
            if (along != bestAlong) return along < bestAlong;
            if (across != bestAcross) return across < bestAcross;
        }
        return ReadsBefore(r, bestRect);
    }

    /// <summary>The control after <paramref name="from"/> in reading order (or before it, <paramref name="back"/>), round the end; the first with none.</summary>
    public static int Next(IReadOnlyList<Rectangle> rects, int from, bool back)
    {
        if (rects.Count == 0) return -1;
        var order = Reading(rects);
        int at = from < 0 ? -1 : order.IndexOf(from);
        if (at < 0) return order[back ? ^1 : 0];
        return order[(at + (back ? order.Count - 1 : 1)) % order.Count];
    }

    /// <summary>Rows top to bottom (controls whose middles lie within half the smaller one's height), each left to right.</summary>
    static List<int> Reading(IReadOnlyList<Rectangle> rects)
    {
        var byTop = Enumerable.Range(0, rects.Count).OrderBy(i => Centre(rects[i]).Y).ThenBy(i => rects[i].X).ToList();
        var order = new List<int>(rects.Count);
        for (int start = 0; start < byTop.Count;)
        {
            var first = rects[byTop[start]];
            int end = start + 1;
            while (end < byTop.Count && SameRow(first, rects[byTop[end]])) end++;
            order.AddRange(byTop.GetRange(start, end - start).OrderBy(i => rects[i].X));
            start = end;
        }
        return order;
    }

    static bool SameRow(Rectangle a, Rectangle b) => MathF.Abs(Centre(a).Y - Centre(b).Y) < MathF.Min(a.Height, b.Height) / 2;

    static bool ReadsBefore(Rectangle a, Rectangle b) => SameRow(a, b) ? a.X < b.X : Centre(a).Y < Centre(b).Y;

    static bool LinesUp(Rectangle a, Rectangle b, Vector2 direction) => direction.X == 0
        ? a.X < b.X + b.Width && b.X < a.X + a.Width
        : a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    static Vector2 Centre(Rectangle r) => new(r.X + r.Width / 2, r.Y + r.Height / 2);
}
