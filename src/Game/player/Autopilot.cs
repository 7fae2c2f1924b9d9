using System.Numerics;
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
public sealed partial class Autopilot : Component, IUpdate
{
    /// <summary>It sits near the near wall, so that even an enemy parked level with the ship's start is ahead of the nose.</summary>
    const float HomeZ = -5.5f, WeaveReach = 14f, WeavePeriod = 9f;
    /// <summary>Enemies closer ahead of the nose than this are too near to aim at; it never aims beyond the nose's reach.</summary>
    const float NoseRoom = 3f, AimReach = 16f;
    /// <summary>How far up the field it looks for free blocks to catch.</summary>
    const float CollectReach = 40f;
    /// <summary>How near an experience cube must pass for it to turn towards the ship (its reach without the magnet).</summary>
    const float CubeReach = 6f;
    /// <summary>The ship's solid body (half width, half length): what an enemy's body meets.</summary>
    const float BodyX = 2.2f, BodyZ = 2.3f;
    /// <summary>The ship's hit box (half width, half length) and the room its body needs inside the walls.</summary>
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
    /// <summary>Where each shell and enemy was at the last step, and where it is now.</summary>
    Dictionary<int, Vector3> lastSeen = [], nowSeen = [];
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
        World.FindAllWithTag(Tags.Pickup, seen);
        foreach (var go in seen)
        {
            if (go.Transform.Parent is not null) continue;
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
