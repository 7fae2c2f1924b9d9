using System.Numerics;
using System.Runtime.InteropServices;
using Weldwing.Engine;
using Weldwing.Game.Director;

namespace Weldwing.Game.Player;

/// <summary>
/// A stand-in player for unattended runs and tests: every frame it moves the scene's stick as a thumb
/// would. It watches every enemy shell and enemy, judges their courses from how they moved since the
/// last frame (a rammer as steering after the ship, a homing shell as homing, a mine or a bomb as the
/// ring of shards it bursts into), and tries a handful of stick positions over the
/// next second, with a turn half way when every straight dash is hemmed in: the one whose path stays
/// clear of them wins, and among safe ones the one that best heads for its aim: under the nearest free
/// block or module coming its way, else under an enemy ahead (rammers, then spinners, then the
/// nearest), weaving when the field is empty.
/// It keeps near the near wall. It reads only the world (positions, sizes and motions), so one seed
/// gives one run.
/// </summary>
public sealed class Autopilot : Component, IUpdate
{
    /// <summary>It sits near the near wall, so that even an enemy parked level with the ship's start is ahead of the nose.</summary>
    const float HomeZ = -5.5f, WeaveReach = 14f, WeavePeriod = 9f;
    /// <summary>Enemies closer ahead of the nose than this are too near to aim at; it never aims beyond the nose's reach.</summary>
    const float NoseRoom = 3f, AimReach = 16f;
    /// <summary>How far up the field it looks for free blocks to catch.</summary>
    const float CollectReach = 40f;
    /// <summary>How near an experience cube must pass for it to turn towards the ship (its reach without the magnet).</summary>
    const float CubeReach = 6f;
    /// <summary>The ship's hit box (half width, half length) and the room its body needs inside the walls.</summary>
    /// <summary>The ship's solid body (half width, half length): what an enemy's body meets.</summary>
    const float BodyX = 2.2f, BodyZ = 2.3f;
    const float HitX = 0.6f, HitZ = 1.3f, LimitX = 17.6f, NearZ = -5.6f, FarZ = Field.ShipFarZ;
    /// <summary>The inner faces of the side and near walls, and the half size of a welded block.</summary>
    const float WallX = 20f, WallNear = -8f, BlockHalf = 1.1f;
    /// <summary>How far ahead it looks, in steps of its plan, and the clearance it likes to keep.</summary>
    const float Horizon = 1.2f, PlanStep = 0.05f, Margin = 2.0f;
    /// <summary>A plan is a dash of this long and a halt, so that it never counts on running into a wall.</summary>
    const float Dash = 0.4f;
    /// <summary>The start of a two-leg plan, and the danger above which every straight dash counts as hemmed in.</summary>
    const float Turn = 0.2f, Trapped = 50f;
    /// <summary>Weights of the aim, of room at the sides, and of big enemies close ahead in the lane.</summary>
    const float GoalW = 0.15f, RoomW = 3f, EnemyW = 2f;
    const float ShipSpeed = 25f;
    /// <summary>The name both kinds of rammer carry: they steer at the ship and must be shot down before they arrive.</summary>
    const string Rammer = "Rammer";
    /// <summary>Rammers slower than this are chargers; the share of its heading an arcing rammer turns per plan step.</summary>
    const float ChargerTop = 13f, ArcTurn = 0.1f;

    /// <summary>
    /// What it shoots down first: a rammer has to be met nose-on while it is still far, and the spinners'
    /// spirals fill the field for as long as they live. Anything else goes nearest first.
    /// </summary>
    static readonly string[] FirstAims = [Rammer, "Spinner"];
    /// <summary>
    /// The kinds whose bodies ram: they hit the ship's whole body for ten points. Any other enemy hurts only
    /// through the hit box, for one, as a shell does; its sprayer variant shares the spinner's name.
    /// </summary>
    static readonly string[] Rams = [Rammer, "Spinner", "Hunter", "Weaver"];

    static readonly float[] SteerX = [-1f, -0.6f, -0.3f, 0f, 0.3f, 0.6f, 1f];
    static readonly float[] SteerZ = [-1f, 0f, 0.6f];

    readonly List<GameObject> seen = [];
    readonly List<Threat> threats = [];
    readonly List<Threat> near = [];
    readonly float[] dangers = new float[SteerX.Length * SteerZ.Length];
    readonly float[] places = new float[SteerX.Length * SteerZ.Length];
    readonly int[] order = new int[SteerX.Length * SteerZ.Length];
    readonly float[] totals = new float[SteerX.Length * SteerZ.Length];
    readonly Dictionary<int, Vector3> lastSeen = [];
    readonly Dictionary<int, Vector3> nowSeen = [];
    readonly Dictionary<int, float> sizes = [];
    /// <summary>When each timed shell was first seen.</summary>
    readonly Dictionary<int, float> born = [];
    readonly List<Collider> colliders = [];
    long lastStep = -1;
    // Where the ship itself can go, narrowed by the formation welded around it.
    float minX, maxX, minZ;
    // Where it wants to sit: at home, or up the field beside an enemy its nose cannot reach.
    float goalZ;
    // Whether that is within a wall's reach, where it would give up its room at the sides.
    bool atWall;

    /// <summary>How a threat is judged to move: on its course, steering after the ship as a rammer does, or homing as a homing shell does.</summary>
    enum Motion { Straight, Pursues, Homes }

    /// <summary>
    /// A body or shell and its motion. <paramref name="After"/> is, for a straight one, how long until it
    /// exists (a shard of a coming burst); for a homing shell, how long until it stops and starts homing,
    /// with <paramref name="Left"/> seconds then to reach the ship.
    /// </summary>
    readonly record struct Threat(Vector3 At, Vector3 Velocity, float Radius, bool Body, Motion Kind, float After = 0f, float Left = 0f)
    {
        public bool Pursues => Kind == Motion.Pursues;
        /// <summary>The first and last moments of the look ahead at which it can be near enough to matter.</summary>
        public int From { get; init; }
        public int To { get; init; } = int.MaxValue;
    }

    /// <summary>Puts a pilot into the scene <paramref name="world"/> has just loaded, with its answers to level-ups and specials.</summary>
    public static void Fly(World world)
    {
        var pilot = world.Create("Autopilot");
        pilot.AddComponent<Autopilot>();
        pilot.AddComponent<Progression.AutoChoiceCon>();
    }

    /// <summary>The stick it moves; without one it takes the first stick in the scene.</summary>
    public Joystick? Stick;

    public void Update()
    {
        var ship = FindWithTag(Tags.Player);
        if (ship is null || (Stick ??= FindStick()) is not { } stick) return;
        // Things move in physics steps: between them nothing new can be seen, and a motion is judged per step.
        long step = World.Clock.PhysicsSteps;
        if (step == lastStep) return;
        float dt = lastStep < 0 ? 0f : (step - lastStep) * Clock.FixedStep;
        lastStep = step;
        var at = ship.Transform.Position;
        Observe(dt);
        Reach(at);
        goalZ = HomeZ;
        var (rare, common) = Pickups(at);
        float goalX = rare ?? Collect(at) ?? Aim(at) ?? common ?? Weave();
        atWall = goalX < minX + 4f || goalX > maxX - 4f;
        var (sx, sz) = Plan(at, goalX);
        stick.Set(sx, sz);
    }

    void Reach(Vector3 at)
    {
        minX = -LimitX; maxX = LimitX; minZ = NearZ;
        World.FindAllWithTag(Tags.HitBoxU, seen);
        foreach (var block in seen) Hold(block.Transform.Position - at, BlockHalf);
        // A welded module wears the ship's tag.
        World.FindAllWithTag(Tags.Player, seen);
        foreach (var module in seen)
            if (module.Transform.Parent is null && module.GetComponent<PlayerHpCon>() is null) Hold(module.Transform.Position - at, Size(module));
        if (minX > maxX) minX = maxX = at.X;
        minZ = MathF.Min(minZ, FarZ);
    }

    /// <summary>Narrows the ship's room by a welded part <paramref name="d"/> from its centre, <paramref name="half"/> across, that the walls stop.</summary>
    void Hold(Vector3 d, float half)
    {
        minX = MathF.Max(minX, -WallX + half - d.X);
        maxX = MathF.Min(maxX, WallX - half - d.X);
        minZ = MathF.Max(minZ, WallNear + half - d.Z);
    }

    void Observe(float dt)
    {
        threats.Clear();
        nowSeen.Clear();
        Gather(Tags.EnemyShell, dt);
        Gather(Tags.Enemy, dt);
        lastSeen.Clear();
        foreach (var (k, v) in nowSeen) lastSeen[k] = v;
        foreach (var k in born.Keys)
            if (!nowSeen.ContainsKey(k)) born.Remove(k);
    }

    void Gather(string tag, float dt)
    {
        World.FindAllWithTag(tag, seen);
        foreach (var go in seen)
        {
            var p = go.Transform.Position;
            nowSeen[go.Serial] = p;
            var v = dt > 0f && dt < 0.2f && lastSeen.TryGetValue(go.Serial, out var before) ? (p - before) / dt : Vector3.Zero;
            v.Y = 0f;
            if (go.Name == Rammer) threats.Add(new Threat(p, v, Size(go), true, Motion.Pursues));
            else if (tag == Tags.Enemy) threats.Add(new Threat(p, v, Size(go), Array.IndexOf(Rams, go.Name) >= 0, Motion.Straight));
            else if (Fuses.TryGetValue(go.Name, out var fuse)) Timed(go, p, v, fuse);
            else threats.Add(new Threat(p, v, Size(go), false, Motion.Straight));
        }
    }

    /// <summary>
    /// Shells that change course a fixed time after they appear, named with how long that takes: a homing
    /// shell stops and then steers to reach the ship 1.5 s later; a mine or a bomb bursts into a ring of
    /// shards, evenly spread with the first along +z, at the speed their push gives them.
    /// </summary>
    static readonly Dictionary<string, (float Delay, int Shards, float Speed)> Fuses = new()
    {
        ["EnemyHoming"] = (1f, 0, 0f),
        ["EnemyMine"] = (1.5f, 12, 22.9f),
        ["EnemyBomb"] = (2.5f, 8, 26.7f),
    };
    /// <summary>How long a homing shell steers before it should reach the ship; the radius of a shard.</summary>
    const float HomingPeriod = 1.5f, ShardRadius = 0.3f;

    void Timed(GameObject go, Vector3 p, Vector3 v, (float Delay, int Shards, float Speed) fuse)
    {
        float now = (float)World.Clock.GameTime;
        if (!born.TryGetValue(go.Serial, out float first)) born[go.Serial] = first = now;
        float after = first + fuse.Delay - now;
        if (fuse.Shards == 0)
        {
            // Once it homes its own velocity is what it steers from; before, it drifts to a stop.
            threats.Add(after > 0f
                ? new Threat(p, v, Size(go), false, Motion.Homes, after, HomingPeriod)
                : new Threat(p, v, Size(go), false, Motion.Homes, 0f, HomingPeriod + after));
            return;
        }
        threats.Add(new Threat(p, v, Size(go), false, Motion.Straight));
        if (after <= 0f) return;
        var burst = p + v * after;
        for (int k = 0; k < fuse.Shards; k++)
        {
            float yaw = 2f * MathF.PI * k / fuse.Shards;
            var dir = new Vector3(MathF.Sin(yaw), 0f, MathF.Cos(yaw)) * fuse.Speed;
            threats.Add(new Threat(burst - dir * after, dir, ShardRadius, false, Motion.Straight, after));
        }
    }

    /// <summary>The reach of an object's colliders around its centre, in the plane.</summary>
    float Size(GameObject go)
    {
        if (sizes.TryGetValue(go.Serial, out var r)) return r;
        colliders.Clear();
        go.GetComponentsInChildren(colliders);
        r = 0.4f;
        foreach (var c in colliders)
        {
            var scale = c.Transform.LossyScale;
            float s = MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
            float half = c switch
            {
                SphereCollider sphere => sphere.Radius * s,
                BoxCollider box => 0.5f * MathF.Max(box.Size.X, MathF.Max(box.Size.Y, box.Size.Z)) * s,
                CapsuleCollider capsule => MathF.Max(capsule.Radius, 0.5f * capsule.Height) * s,
                _ => 0.5f * s,
            };
            var off = ((c.GameObject == go ? Vector3.Zero : c.Transform.LocalPosition) + c.Center) * go.Transform.LossyScale;
            r = MathF.Max(r, half + MathF.Sqrt(off.X * off.X + off.Z * off.Z));
        }
        sizes[go.Serial] = r;
        return r;
    }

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

    /// <summary>Free blocks and modules (tag "Union") on their way down the field, the nearest first.</summary>
    float? Collect(Vector3 at)
    {
        World.FindAllWithTag(Tags.Union, seen);
        GameObject? target = null;
        float best = float.MaxValue;
        foreach (var free in seen)
        {
            var p = free.Transform.Position;
            var v = free.GetComponent<Rigidbody>()?.Velocity ?? Vector3.Zero;
            if (p.Z > CollectReach || MathF.Abs(p.X) > LimitX + 1f || (v.Z > -0.5f && p.Z > at.Z + 6f)) continue;
            float d = p.Z - at.Z + 0.3f * MathF.Abs(p.X - at.X);
            if (d < best) { best = d; target = free; }
        }
        return target?.Transform.Position.X;
    }

    /// <summary>
    /// Cubes coming down the field, the nearest of each kind: heal and special cubes (rare) must be touched;
    /// experience cubes only need the ship within their reach, so only those out of it are worth a detour.
    /// </summary>
    (float? Rare, float? Common) Pickups(Vector3 at)
    {
        GameObject? rare = null, common = null;
        float bestRare = float.MaxValue, bestCommon = float.MaxValue;
        // By index: the list's enumerator is reached through its interface, a dispatch per object.
        var objects = World.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var go = objects[i];
            if (go.Layer != Layers.Cube || go.IsDestroyed || go.Transform.Parent is not null) continue;
            bool isRare = go.Name is "HealCube" or "SpecialCube";
            if (!isRare && go.Name != "ExpCube") continue;
            var p = go.Transform.Position;
            float dx = MathF.Abs(p.X - at.X);
            if (p.Z > CollectReach || p.Z < at.Z - 1f || (!isRare && dx < CubeReach)) continue;
            float d = p.Z - at.Z + 0.3f * dx;
            if (isRare && d < bestRare) { bestRare = d; rare = go; }
            else if (!isRare && d < bestCommon) { bestCommon = d; common = go; }
        }
        return (rare?.Transform.Position.X, common?.Transform.Position.X);
    }

    float? Aim(Vector3 at)
    {
        World.FindAllWithTag(Tags.Enemy, seen);
        GameObject? target = null;
        int rank = int.MaxValue;
        foreach (var enemy in seen)
        {
            float z = enemy.Transform.Position.Z;
            if (z <= at.Z + NoseRoom || z >= Field.EnemySpawnZ) continue;
            int r = Array.IndexOf(FirstAims, enemy.Name);
            if (r < 0) r = FirstAims.Length;
            if (r < rank || (r == rank && z < target!.Transform.Position.Z)) { target = enemy; rank = r; }
        }
        if (target is null) return null;
        var p = target.Transform.Position;
        // Parked beside a wall beyond the nose's reach: it flies up level with it, for the formation's side
        // barrels, but only once no enemy is left within reach: up the field is where spinners and rammers sweep.
        if (Beside(p) && !seen.Exists(e => !Beside(e.Transform.Position))) goalZ = MathF.Min(p.Z, FarZ);
        // Once every enemy left is out by the walls, it goes as far as its room lets it, or the wave waits on them.
        if (!seen.Exists(e => MathF.Abs(e.Transform.Position.X) <= AimReach)) return Math.Clamp(p.X, minX, maxX);
        return Math.Clamp(p.X, -AimReach, AimReach);
    }

    bool Beside(Vector3 p) => p.X < minX - 1.5f || p.X > maxX + 1.5f;

    float Weave() => WeaveReach * MathF.Sin(2f * MathF.PI * (float)World.Clock.GameTime / WeavePeriod);

    Joystick? FindStick()
    {
        foreach (var go in World.Objects)
            if (!go.IsDestroyed && go.GetComponent<Joystick>() is { } stick) return stick;
        return null;
    }
}
