using System.Numerics;
using System.Runtime.InteropServices;

namespace Weldwing.Game.Player;

/// <summary>How the pilot picks its stick: each plan's danger over the look ahead, and where it leads.</summary>
public sealed partial class Autopilot
{
    (float, float) Plan(Vector3 at, float goalX)
    {
        Reachable(at);
        courses.Clear();
        courseAt.Clear();
        bool chased = near.Exists(t => t.Pursues);
        for (int i = 0; i < dangers.Length; i++)
        {
            float sx = SteerX[i / SteerZ.Length], sz = SteerZ[i % SteerZ.Length];
            // A dash and halt, or a run that keeps going (walls stop it): the halt is no way out from a rammer.
            float cost = Danger(at, new(sx, sz, Dash, 0f, 0f, 0f));
            if (chased) cost = MathF.Min(cost, Danger(at, new(sx, sz, Horizon, 0f, 0f, 0f), cost));
            dangers[i] = cost;
            places[i] = Place(at, sx, sz, goalX);
        }
        // Hemmed in whichever way it dashes: a short start followed by a turn may still thread the gaps.
        // A plan is worth judging only while it can still beat the best so far, the most promising first.
        if (dangers.Min() > Trapped)
        {
            float best = float.MaxValue;
            for (int i = 0; i < dangers.Length; i++) best = MathF.Min(best, dangers[i] + places[i]);
            for (int i = 0; i < dangers.Length; i++) (order[i], totals[i]) = (i, dangers[i] + places[i]);
            Array.Sort(totals, order);
            foreach (int i in order)
            {
                float sx = SteerX[i / SteerZ.Length], sz = SteerZ[i % SteerZ.Length];
                for (int j = 0; j < dangers.Length; j++)
                {
                    float limit = MathF.Min(dangers[i], best - places[i]);
                    if (limit <= 0f) break;
                    dangers[i] = MathF.Min(dangers[i], Danger(at, new(sx, sz, Turn, SteerX[j / SteerZ.Length], SteerZ[j % SteerZ.Length], Dash), limit));
                    best = MathF.Min(best, dangers[i] + places[i]);
                }
            }
        }
        float bestCost = float.MaxValue, bx = 0f, bz = 0f;
        for (int i = 0; i < dangers.Length; i++)
        {
            float cost = dangers[i] + places[i];
            if (cost < bestCost) { bestCost = cost; bx = SteerX[i / SteerZ.Length]; bz = SteerZ[i % SteerZ.Length]; }
        }
        float hold = Math.Clamp((MathF.Max(goalZ, minZ) - at.Z) * 0.3f, -1f, 1f);
        if (bz == 0f) bz = hold;
        if (MathF.Abs(bx) < 0.01f) bx = Math.Clamp((goalX - at.X) * 0.5f, -0.3f, 0.3f);
        return (bx, bz);
    }

    /// <summary>What a stick costs apart from its danger: where the move leads after a moment, against where it wants to be.</summary>
    float Place(Vector3 at, float sx, float sz, float goalX)
    {
        float x = Math.Clamp(at.X + sx * ShipSpeed * 0.25f, minX, maxX);
        float z = Math.Clamp(at.Z + sz * ShipSpeed * 0.25f, minZ, FarZ);
        // Pinned at a wall it has one way out; it keeps some room on both sides, unless what it aims at
        // sits by a wall and nothing could reach it there.
        float room = MathF.Min(x - minX, maxX - x);
        return GoalW * MathF.Abs(x - goalX) + 0.25f * MathF.Abs(z - MathF.Max(goalZ, minZ))
            + (room < 4f && (near.Count > 0 || !atWall) ? RoomW * (4f - room) : 0f) + EnemyW * Crowd(x, z);
    }

    /// <summary>Keeps the threats that could reach the ship within the horizon.</summary>
    void Reachable(Vector3 at)
    {
        near.Clear();
        big.Clear();
        bool chased = false;
        foreach (ref readonly var t in CollectionsMarshal.AsSpan(threats))
        {
            if (t.Radius >= 0.8f) big.Add(t);
            if (!t.Pursues) continue;
            float d = MathF.Sqrt((t.At.X - at.X) * (t.At.X - at.X) + (t.At.Z - at.Z) * (t.At.Z - at.Z));
            if (d - t.Radius - BodyZ - Margin < (t.Velocity.Length() + ShipSpeed) * Horizon) { near.Add(t); chased = true; }
        }
        // However it moves, a plan keeps the ship this near where it is now: a straight course that never
        // comes that near (with the sizes and the margin) cannot touch it.
        float reach = ShipSpeed * (chased ? Horizon : Turn + Dash);
        foreach (ref readonly var t in CollectionsMarshal.AsSpan(threats))
        {
            if (t.Pursues) continue;
            if (t.Kind == Motion.Homes) { near.Add(t); continue; }
            // When its course is within that reach: |p + v s| < keep, a quadratic in s.
            float px = t.At.X - at.X, pz = t.At.Z - at.Z, vv = t.Velocity.X * t.Velocity.X + t.Velocity.Z * t.Velocity.Z;
            // The box a threat must enter to count (see Danger) lies within this circle round the ship.
            float ax = t.Radius + (t.Body ? BodyX : HitX) + Margin, az = t.Radius + (t.Body ? BodyZ : HitZ) + Margin;
            float keep = reach + MathF.Max(ax, az);
            float pv = px * t.Velocity.X + pz * t.Velocity.Z, c = px * px + pz * pz - keep * keep;
            float s0, s1;
            if (vv < 1e-6f)
            {
                if (c >= 0f) continue;
                (s0, s1) = (0f, Horizon);
            }
            else
            {
                float disc = pv * pv - vv * c;
                if (disc <= 0f) continue;
                float root = MathF.Sqrt(disc);
                (s0, s1) = ((-pv - root) / vv, (-pv + root) / vv);
            }
            s0 = MathF.Max(s0, t.After);
            if (s1 < PlanStep || s0 > Horizon || s0 > s1) continue;
            // A step's worth either side, so rounding never loses a moment.
            near.Add(t with { From = Math.Max(0, (int)(s0 / PlanStep) - 2), To = Math.Min(Times.Length - 1, (int)(s1 / PlanStep) + 1) });
        }
    }

    /// <summary>A stick held for <paramref name="First"/> seconds, then another for <paramref name="Then"/> seconds, then a halt.</summary>
    readonly record struct Move(float X1, float Z1, float First, float X2, float Z2, float Then);

    /// <summary>How badly <paramref name="move"/> runs into what it sees; sooner is worse.</summary>
    /// <remarks>Every threat adds to it, so once it reaches <paramref name="limit"/> it returns what it has: no better than that.</remarks>
    float Danger(Vector3 at, Move move, float limit = float.MaxValue)
    {
        // The ship's course is the same against every threat, and its x follows from the stick's x parts
        // alone, its z from its z parts: each is worked out once a plan, with the span it stays in.
        int atX = Course(alongZ: false, at.X, move.X1, move.First, move.X2, move.Then, out float loX, out float hiX);
        int atZ = Course(alongZ: true, at.Z, move.Z1, move.First, move.Z2, move.Then, out float loZ, out float hiZ);
        float danger = 0f;
        foreach (ref readonly var t in CollectionsMarshal.AsSpan(near))
        {
            if (t.Kind == Motion.Straight && Clear(t, loX, hiX, loZ, hiZ)) continue;
            float worst = 0f, speed = t.Velocity.Length();
            var q = t.At;
            var heading = speed > 1e-3f ? t.Velocity / speed : Vector3.Zero;
            // The charger faces the ship at once; the arcing rammer turns a little each step and overshoots.
            float turn = speed < ChargerTop ? 1f : ArcTurn;
            var v = t.Velocity;
            float left = t.Left;
            int last = Math.Min(t.To, Times.Length - 1);
            for (int k = t.Kind == Motion.Straight ? t.From : 0; k <= last; k++)
            {
                float time = Times[k], x = courses[atX + k], z = courses[atZ + k];
                if (time < t.After && t.Kind == Motion.Straight) continue;
                // A rammer steers at wherever the ship goes; a homing shell at where it will be when its time
                // runs out; anything else keeps its course.
                if (t.Kind == Motion.Homes)
                {
                    if (time <= t.After) q = t.At + t.Velocity * time;
                    else
                    {
                        if (time - PlanStep < t.After) v = Vector3.Zero;
                        v += Ordnance.EnemyHomingShellCon.Steering(new Vector3(x - q.X, 0f, z - q.Z), v, left) * PlanStep;
                        q += v * PlanStep;
                        left -= PlanStep;
                    }
                }
                else if (t.Pursues)
                {
                    var to = new Vector3(x - q.X, 0f, z - q.Z);
                    float d = to.Length();
                    if (d > 1e-3f) heading = Vector3.Lerp(heading, to / d, turn);
                    float h = heading.Length();
                    if (h > 1e-3f) q += heading / h * speed * PlanStep;
                }
                else q = t.At + t.Velocity * time;
                // A ramming body meets the ship's whole body; a shell or any other enemy needs the hit box.
                float gapX = MathF.Abs(q.X - x) - (t.Body ? BodyX : HitX) - t.Radius;
                float gapZ = MathF.Abs(q.Z - z) - (t.Body ? BodyZ : HitZ) - t.Radius;
                float gap = MathF.Max(gapX, gapZ);
                if (gap >= Margin) continue;
                float closeness = 1f - gap / Margin;
                float weight = (gap < 0f ? 100f : 60f * closeness * closeness) * (1.5f - time / Horizon) * (t.Body ? 3f : 1f);
                worst = MathF.Max(worst, weight);
                // Nothing later weighs more than a hit now.
                if (gap < 0f) break;
            }
            danger += worst;
            if (danger >= limit) return danger;
        }
        return danger;
    }

    /// <summary>
    /// Whether a threat that keeps its course stays a margin clear of the ship's course box along either
    /// axis over the whole look ahead: both courses are straight, so it is then clear at every step.
    /// </summary>
    static bool Clear(in Threat t, float loX, float hiX, float loZ, float hiZ)
    {
        float halfX = t.Body ? BodyX : HitX, halfZ = t.Body ? BodyZ : HitZ;
        float first = Times[0], last = Times[^1];
        float ax = t.At.X + t.Velocity.X * first, bx = t.At.X + t.Velocity.X * last;
        float az = t.At.Z + t.Velocity.Z * first, bz = t.At.Z + t.Velocity.Z * last;
        float apartX = MathF.Max(MathF.Min(ax, bx) - hiX, loX - MathF.Max(ax, bx));
        float apartZ = MathF.Max(MathF.Min(az, bz) - hiZ, loZ - MathF.Max(az, bz));
        return apartX - halfX - t.Radius >= Margin || apartZ - halfZ - t.Radius >= Margin;
    }

    /// <summary>The moments of the look ahead, one plan step apart.</summary>
    static readonly float[] Times = Moments();
    /// <summary>Courses along one axis worked out this plan, one after another, and where each starts.</summary>
    readonly List<float> courses = [];
    readonly Dictionary<(bool AlongZ, float S1, float First, float S2, float Then), (int At, float Lo, float Hi)> courseAt = [];

    /// <summary>Where the ship is along x or z at each moment of a move, within its room; returns where the course starts in <see cref="courses"/>.</summary>
    int Course(bool alongZ, float start, float s1, float first, float s2, float then, out float min, out float max)
    {
        var key = (alongZ, s1, first, s2, then);
        if (!courseAt.TryGetValue(key, out var found))
        {
            found = (courses.Count, float.MaxValue, float.MinValue);
            foreach (float time in Times)
            {
                float a = MathF.Min(time, first), b = Math.Clamp(time - first, 0f, then);
                // Its z is judged a little ahead of its centre.
                float p = alongZ ? Math.Clamp(start + (s1 * a + s2 * b) * ShipSpeed, minZ, FarZ) + 0.1f
                    : Math.Clamp(start + (s1 * a + s2 * b) * ShipSpeed, minX, maxX);
                courses.Add(p);
                found = (found.At, MathF.Min(found.Lo, p), MathF.Max(found.Hi, p));
            }
            courseAt[key] = found;
        }
        (min, max) = (found.Lo, found.Hi);
        return found.At;
    }
    /// <summary>The threats big enough to crowd the lane.</summary>
    readonly List<Threat> big = [];

    static float[] Moments()
    {
        var times = new List<float>();
        for (float time = PlanStep; time <= Horizon; time += PlanStep) times.Add(time);
        return [.. times];
    }

    /// <summary>How closely big enemies stand ahead of (<paramref name="x"/>, <paramref name="z"/>): what parks close fires and rams at short notice.</summary>
    float Crowd(float x, float z)
    {
        float crowd = 0f;
        foreach (ref readonly var t in CollectionsMarshal.AsSpan(big))
        {
            float dx = MathF.Abs(t.At.X - x), dz = t.At.Z - z;
            if (dz > -2f && dz < 14f && dx < 5f) crowd += (5f - dx) / 5f * (14f - dz) / 14f;
        }
        return crowd;
    }
}
