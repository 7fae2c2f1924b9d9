/*
 * Keeps a list of past positions per trail and turns it into ribbons. Sample runs once per frame
 * with the trails that are live: it records, expires and recycles histories. Draw then builds
 * triangles from whatever Sample kept, ending each ribbon at the object's current position, so
 * Sample must come first in the frame.
 */
using System.Numerics;
using Raylib_cs;
using Weldwing.Engine;

namespace Weldwing.Desktop.Rendering;

/// <summary>Remembers where each trail's object has been (in game time) and draws it as a fading, camera-facing ribbon.</summary>
sealed class TrailDrawer
{
    const int MaxPoints = 96;
    const float MinStep = 0.05f;

    sealed class History
    {
        public readonly List<(Vector3 Position, double Time)> Points = new(MaxPoints);
        /// <summary>
        /// The frame of the last Sample that included this trail; an older value marks it as gone.
        /// </summary>
        public long Seen;
    }

    readonly Dictionary<TrailRenderer, History> histories = [];
    readonly List<TrailRenderer> gone = [];
    // Histories of trails that have gone, kept for new ones: shells come and go by the hundred.
    readonly Stack<History> spare = [];
    long frame;

    public void Sample(List<TrailRenderer> trails, double now)
    {
        frame++;
        foreach (var trail in trails)
        {
            if (!histories.TryGetValue(trail, out var h)) histories[trail] = h = spare.Count > 0 ? spare.Pop() : new History();
            h.Seen = frame;
            var points = h.Points;
            var position = trail.Transform.Position;
            // Skips steps of 0.05 or less, so a resting object doesn't fill its list; Draw bridges
            // the gap to the live position.
            if (points.Count == 0 || Vector3.DistanceSquared(points[^1].Position, position) > MinStep * MinStep)
                points.Add((position, now));
            // Drops expired points but keeps the newest. With lifetime 1 at time 10, points from
            // 8, 8.5 and 9.5 leave only 9.5.
            int old = 0;
            while (old < points.Count - 1 && now - points[old].Time > trail.Lifetime) old++;
            if (points.Count - old > MaxPoints) old = points.Count - MaxPoints;
            if (old > 0) points.RemoveRange(0, old);
        }
        foreach (var (trail, h) in histories)
            if (h.Seen != frame) gone.Add(trail);
        // Removal waits until the loop over the dictionary is done. Points are cleared before
        // reuse, so a new trail doesn't start at an old one's path.
        foreach (var trail in gone)
        {
            var h = histories[trail];
            h.Points.Clear();
            spare.Push(h);
            histories.Remove(trail);
        }
        gone.Clear();
    }

    public void Draw(Vector3 cameraPosition, double now)
    {
        if (histories.Count == 0) return;
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        foreach (var (trail, h) in histories)
        {
            var points = h.Points;
            var head = trail.Transform.Position;
            int n = points.Count;
            if (n == 0) continue;
            // Each of the n points starts one segment of two triangles, so 6 * n vertices is the
            // upper bound.
            Rlgl.CheckRenderBatchLimit(6 * n);
            Rlgl.Begin(DrawMode.Triangles);
            var c = trail.Color;
            float life = MathF.Max(trail.Lifetime, 1e-3f);
            for (int i = 0; i < n; i++)
            {
                var a = points[i].Position;
                var b = i + 1 < n ? points[i + 1].Position : head;
                var segment = b - a;
                if (segment.LengthSquared() < 1e-8f) continue;
                // The side is perpendicular to both the segment and the line to the eye, which
                // turns the ribbon to the camera. It vanishes when the segment points at the eye,
                // and normalising it would then fail.
                var side = Vector3.Cross(segment, cameraPosition - a);
                if (side.LengthSquared() < 1e-8f) continue;
                side = Vector3.Normalize(side) * (trail.Width * 0.5f);
                // Scales both width and alpha: with lifetime 2, a point 0.5 seconds old keeps 0.75
                // of each. The head counts as new, at 1.
                float ka = 1f - Math.Clamp((float)(now - points[i].Time) / life, 0f, 1f);
                float kb = i + 1 < n ? 1f - Math.Clamp((float)(now - points[i + 1].Time) / life, 0f, 1f) : 1f;
                var sa = side * ka;
                var sb = side * kb;
                Vertex(a - sa, c, ka); Vertex(a + sa, c, ka); Vertex(b + sb, c, kb);
                Vertex(a - sa, c, ka); Vertex(b + sb, c, kb); Vertex(b - sb, c, kb);
            }
            Rlgl.End();
        }
        // Flushes while culling and depth writes are still off, since they apply when the batch is
        // drawn, not when it is queued.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    static void Vertex(Vector3 p, Engine.Color c, float fade)
    {
        // rlgl gives each vertex the colour set last, so the colour comes first.
        Rlgl.Color4f(c.R, c.G, c.B, c.A * fade);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
