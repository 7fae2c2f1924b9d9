using System.Numerics;
using System.Runtime.InteropServices;

namespace Weldwing.Game.Player;

/// <summary>How the pilot picks its stick: each plan's danger over the look ahead, and where it leads.</summary>
public sealed partial class Autopilot
{
    (float, float) Plan(Vector3 at, float goalX)
    {
        Reachable(at);
        courseCount = 0;
        Array.Fill(courseAt, -1);
        bool chased = near.Exists(t => t.Pursues);
        for (int i = 0; i < dangers.Length; i++)
        {
            int ix = i / SteerZ.Length, iz = i % SteerZ.Length;
            // A dash and halt, or a run that keeps going (walls stop it): the halt is no way out from a rammer.
            float cost = Danger(at, new(ix, iz, Leg.Halt));
            if (chased) cost = MathF.Min(cost, Danger(at, new(ix, iz, Leg.Run), cost));
            dangers[i] = cost;
            places[i] = Place(at, SteerX[ix], SteerZ[iz], goalX);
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
                int ix = i / SteerZ.Length, iz = i % SteerZ.Length;
                for (int j = 0; j < dangers.Length; j++)
                {
                    float limit = MathF.Min(dangers[i], best - places[i]);
                    if (limit <= 0f) break;
                    dangers[i] = MathF.Min(dangers[i], Danger(at, new(ix, iz, Leg.Turn, j / SteerZ.Length, j % SteerZ.Length), limit));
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
            float first = Times[0], last = Times[^1];
            float bx0 = t.At.X + t.Velocity.X * first, bx1 = t.At.X + t.Velocity.X * last;
            float bz0 = t.At.Z + t.Velocity.Z * first, bz1 = t.At.Z + t.Velocity.Z * last;
            near.Add(t with
            {
                From = Math.Max(0, (int)(s0 / PlanStep) - 2), To = Math.Min(Times.Length - 1, (int)(s1 / PlanStep) + 1),
                Path = (MathF.Min(bx0, bx1), MathF.Max(bx0, bx1), MathF.Min(bz0, bz1), MathF.Max(bz0, bz1)),
            });
        }
    }

    /// <summary>How a plan moves on after its first stick: halts after a dash, keeps going, or turns to a second stick and halts after a dash.</summary>
    enum Leg { Halt, Run, Turn }

    /// <summary>A plan: the first stick (indices into <see cref="SteerX"/> and <see cref="SteerZ"/>), how it goes on, and the second stick of a turn.</summary>
    readonly record struct Move(int X1, int Z1, Leg Leg, int X2 = 0, int Z2 = 0)
    {
        /// <summary>How long the first stick is held, and the second.</summary>
        public float First => Leg switch { Leg.Halt => Dash, Leg.Run => Horizon, _ => Turn };
        public float Then => Leg == Leg.Turn ? Dash : 0f;
    }

    /// <summary>How badly <paramref name="move"/> runs into what it sees; sooner is worse.</summary>
    /// <remarks>Every threat adds to it, so once it reaches <paramref name="limit"/> it returns what it has: no better than that.</remarks>
    float Danger(Vector3 at, Move move, float limit = float.MaxValue)
    {
        // The ship's course is the same against every threat, and its x follows from the stick's x parts
        // alone, its z from its z parts: each is worked out once a plan, with the span it stays in.
        int atX = Course(alongZ: false, at.X, move, out float loX, out float hiX);
        int atZ = Course(alongZ: true, at.Z, move, out float loZ, out float hiZ);
        float danger = 0f;
        foreach (ref readonly var t in CollectionsMarshal.AsSpan(near))
        {
            if (t.Kind == Motion.Straight)
            {
                if (Clear(t, loX, hiX, loZ, hiZ)) continue;
                danger += Worst(t, atX, atZ);
                if (danger >= limit) return danger;
                continue;
            }
            float worst = 0f, speed = t.Velocity.Length();
            int last = Math.Min(t.To, Times.Length - 1);
            if (t.Pursues && OutOfReach(t, speed * Times[last], loX, hiX, loZ, hiZ)) continue;
            var q = t.At;
            var heading = speed > 1e-3f ? t.Velocity / speed : Vector3.Zero;
            // The charger faces the ship at once; the arcing rammer turns a little each step and overshoots.
            float turn = speed < ChargerTop ? 1f : ArcTurn;
            var v = t.Velocity;
            float left = t.Left;
            for (int k = 0; k <= last; k++)
            {
                float time = Times[k], x = courses[atX + k], z = courses[atZ + k];
                // A rammer steers at wherever the ship goes; a homing shell at where it will be when its time runs out.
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
                else
                {
                    var to = new Vector3(x - q.X, 0f, z - q.Z);
                    float d = to.Length();
                    if (d > 1e-3f) heading = Vector3.Lerp(heading, to / d, turn);
                    float h = heading.Length();
                    if (h > 1e-3f) q += heading / h * speed * PlanStep;
                }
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
        var path = t.Path;
        float apartX = MathF.Max(path.MinX - hiX, loX - path.MaxX);
        float apartZ = MathF.Max(path.MinZ - hiZ, loZ - path.MaxZ);
        return apartX - halfX - t.Radius >= Margin || apartZ - halfZ - t.Radius >= Margin;
    }

    /// <summary>
    /// Whether a rammer, which moves <paramref name="reach"/> at most over the look ahead, stays a margin
    /// clear of the ship's course box along either axis at every moment, so that it adds nothing. A
    /// hundredth of a unit to spare covers the rounding of its steps.
    /// </summary>
    static bool OutOfReach(in Threat t, float reach, float loX, float hiX, float loZ, float hiZ)
    {
        float halfX = t.Body ? BodyX : HitX, halfZ = t.Body ? BodyZ : HitZ;
        float apartX = MathF.Max(t.At.X - hiX, loX - t.At.X) - reach, apartZ = MathF.Max(t.At.Z - hiZ, loZ - t.At.Z) - reach;
        return apartX - halfX - t.Radius >= Margin + 0.01f || apartZ - halfZ - t.Radius >= Margin + 0.01f;
    }

    /// <summary>
    /// What a threat on a straight course adds to a plan's danger: the worst of its moments, as the loop in
    /// <see cref="Danger"/> weighs them, several moments at once. Each moment is weighed exactly as one
    /// by one, and a maximum does not depend on the order, so the answer is the same.
    /// </summary>
    float Worst(in Threat t, int atX, int atZ)
    {
        int lanes = Vector<float>.Count, last = Math.Min(t.To, Times.Length - 1);
        var halfX = new Vector<float>(t.Body ? BodyX : HitX);
        var halfZ = new Vector<float>(t.Body ? BodyZ : HitZ);
        var radius = new Vector<float>(t.Radius);
        var margin = new Vector<float>(Margin);
        var after = new Vector<float>(t.After);
        var body = new Vector<float>(t.Body ? 3f : 1f);
        var worst = Vector<float>.Zero;
        var moments = Padded.AsSpan();
        var span = courses.AsSpan();
        for (int k = t.From; k <= last; k += lanes)
        {
            var time = new Vector<float>(moments[k..]);
            var qx = new Vector<float>(t.At.X) + new Vector<float>(t.Velocity.X) * time;
            var qz = new Vector<float>(t.At.Z) + new Vector<float>(t.Velocity.Z) * time;
            var gapX = Vector.Abs(qx - new Vector<float>(span[(atX + k)..])) - halfX - radius;
            var gapZ = Vector.Abs(qz - new Vector<float>(span[(atZ + k)..])) - halfZ - radius;
            var gap = Vector.Max(gapX, gapZ);
            var closeness = Vector<float>.One - gap / margin;
            var hit = Vector.LessThan(gap, Vector<float>.Zero);
            var weight = Vector.ConditionalSelect(hit, new Vector<float>(100f), new Vector<float>(60f) * closeness * closeness)
                * (new Vector<float>(1.5f) - time / new Vector<float>(Horizon)) * body;
            var counts = Vector.LessThan(gap, margin) & Vector.GreaterThanOrEqual(time, after)
                & Vector.LessThanOrEqual(new Vector<float>(k) + Lane, new Vector<float>(last));
            worst = Vector.Max(worst, Vector.ConditionalSelect(counts, weight, Vector<float>.Zero));
        }
        float most = 0f;
        for (int i = 0; i < lanes; i++) most = MathF.Max(most, worst[i]);
        return most;
    }

    /// <summary>The moments of the look ahead, one plan step apart.</summary>
    static readonly float[] Times = Moments();
    /// <summary>The moments with room after them for a last, partly used, batch of moments.</summary>
    static readonly float[] Padded = [.. Times, .. new float[Vector<float>.Count]];
    /// <summary>Each lane's place in a batch of moments.</summary>
    static readonly Vector<float> Lane = Lanes();
    /// <summary>Courses along one axis worked out this plan, one after another, with room after the last as after <see cref="Padded"/>.</summary>
    float[] courses = new float[64 * Times.Length];
    int courseCount;
    /// <summary>Where in <see cref="courses"/> each course of this plan starts, by axis and move (-1 until worked out), and the span it stays in.</summary>
    readonly int[] courseAt = new int[2 * Slots];
    readonly float[] courseLo = new float[2 * Slots], courseHi = new float[2 * Slots];
    /// <summary>Courses along one axis: one per stick and halt, one per stick and run, one per pair of sticks of a turn.</summary>
    static int Slots => (2 + SteerX.Length) * SteerX.Length;

    /// <summary>Where the ship is along x or z at each moment of a move, within its room; returns where the course starts in <see cref="courses"/>.</summary>
    int Course(bool alongZ, float start, Move move, out float min, out float max)
    {
        int s1 = alongZ ? move.Z1 : move.X1, s2 = alongZ ? move.Z2 : move.X2;
        int n = SteerX.Length;
        int slot = (alongZ ? Slots : 0) + move.Leg switch { Leg.Halt => s1, Leg.Run => n + s1, _ => (2 + s1) * n + s2 };
        if (courseAt[slot] < 0)
        {
            var steer = alongZ ? SteerZ : SteerX;
            float first = move.First, then = move.Then, a1 = steer[s1], a2 = move.Leg == Leg.Turn ? steer[s2] : 0f;
            if (courseCount + 2 * Times.Length + Vector<float>.Count > courses.Length) Array.Resize(ref courses, courses.Length * 2);
            courseAt[slot] = courseCount;
            // Moment by moment as one would work it out, several moments at once: each lane does the same sums.
            int lanes = Vector<float>.Count;
            var begin = new Vector<float>(first);
            var hold = new Vector<float>(then);
            var (least, most) = alongZ ? (new Vector<float>(minZ), new Vector<float>(FarZ)) : (new Vector<float>(minX), new Vector<float>(maxX));
            var low = new Vector<float>(float.MaxValue);
            var high = new Vector<float>(float.MinValue);
            for (int k = 0; k < Times.Length; k += lanes)
            {
                var time = new Vector<float>(Padded, k);
                var a = Vector.Min(time, begin);
                var b = Clamp(time - begin, Vector<float>.Zero, hold);
                var p = Clamp(new Vector<float>(start) + (new Vector<float>(a1) * a + new Vector<float>(a2) * b) * new Vector<float>(ShipSpeed), least, most);
                // Its z is judged a little ahead of its centre.
                if (alongZ) p += new Vector<float>(0.1f);
                p.CopyTo(courses, courseCount + k);
                var real = Vector.LessThan(new Vector<float>(k) + Lane, new Vector<float>(Times.Length));
                low = Vector.Min(low, Vector.ConditionalSelect(real, p, new Vector<float>(float.MaxValue)));
                high = Vector.Max(high, Vector.ConditionalSelect(real, p, new Vector<float>(float.MinValue)));
            }
            courseCount += Times.Length;
            float lo = float.MaxValue, hi = float.MinValue;
            for (int i = 0; i < lanes; i++) (lo, hi) = (MathF.Min(lo, low[i]), MathF.Max(hi, high[i]));
            (courseLo[slot], courseHi[slot]) = (lo, hi);
        }
        (min, max) = (courseLo[slot], courseHi[slot]);
        return courseAt[slot];
    }

    /// <summary>As <see cref="Math.Clamp(float, float, float)"/>, lane by lane.</summary>
    static Vector<float> Clamp(Vector<float> v, Vector<float> min, Vector<float> max) =>
        Vector.ConditionalSelect(Vector.LessThan(v, min), min, Vector.ConditionalSelect(Vector.GreaterThan(v, max), max, v));

    static Vector<float> Lanes()
    {
        var lanes = new float[Vector<float>.Count];
        for (int i = 0; i < lanes.Length; i++) lanes[i] = i;
        return new Vector<float>(lanes);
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
