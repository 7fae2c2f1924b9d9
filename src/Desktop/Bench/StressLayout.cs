using System.Numerics;
using Weldwing.Engine;

namespace Weldwing.Desktop.Bench;

/// <summary>
/// The physics stress scene as plain data, drawn from one seed, with the rules that move it: shells
/// fly forward through a zigzagging enemy wave and wrap back to the ship; a welded formation glides
/// from side to side between the field's walls. Both benchmarked worlds are built and driven from it.
/// </summary>
sealed class StressLayout
{
    /// <summary>Shells in the headline run; the sweep runs other counts.</summary>
    public const int ShellCount = 1000;
    public const int EnemyCount = 60;
    public const int BlockCount = 40;
    public const float ShellRadius = 0.25f;
    public const float ShellSpeed = 60f;
    public const float WrapZ = 70f;
    public const float Cell = 2f;
    public const float BlockSize = 1.9f;
    public static readonly Vector3 EnemySize = new(2f, 2f, 2f);

    /// <summary>Centres and sizes of the four boundary walls and the floor kill volume.</summary>
    public static readonly (Vector3 Center, Vector3 Size)[] Walls =
    [
        (new(-26, 0, 30), new(4, 10, 92)),
        (new(26, 0, 30), new(4, 10, 92)),
        (new(0, 0, -18), new(56, 10, 4)),
        (new(0, 0, 78), new(56, 10, 4)),
    ];

    public static readonly (Vector3 Center, Vector3 Size) Floor = (new(0, -30, 30), new(60, 4, 100));

    public StressLayout(ulong seed, int shellCount = ShellCount)
    {
        var random = new GameRandom(seed);
        for (int i = 0; i < shellCount; i++)
        {
            float x = random.Range(-18f, 18f);
            Shells.Add((new Vector3(x, 0, random.Range(2f, WrapZ)), new Vector3(random.Range(-3f, 3f), 0, ShellSpeed)));
        }
        for (int i = 0; i < EnemyCount; i++)
            Enemies.Add((random.Range(-16f, 16f), random.Range(30f, 60f), random.Range(0f, 6.28f)));
        var cells = new HashSet<(int, int)> { (0, 0) };
        var members = new List<(int X, int Z)> { (0, 0) };
        (int, int)[] sides = [(1, 0), (-1, 0), (0, 1), (0, -1)];
        while (Blocks.Count < BlockCount)
        {
            int parent = random.Range(0, members.Count - 1);
            var (dx, dz) = sides[random.Range(0, 3)];
            var cell = (members[parent].X + dx, members[parent].Z + dz);
            if (Math.Abs(cell.Item1) > 5 || Math.Abs(cell.Item2) > 4 || !cells.Add(cell)) continue;
            Blocks.Add((new Vector3(cell.Item1 * Cell, 0, cell.Item2 * Cell), parent));
            members.Add(cell);
        }
    }

    public List<(Vector3 Position, Vector3 Velocity)> Shells { get; } = [];
    /// <summary>Entry x and z and a phase per enemy.</summary>
    public List<(float X, float Z, float Phase)> Enemies { get; } = [];
    /// <summary>Block positions relative to the ship, and the index of the member each is welded to (0 = the ship).</summary>
    public List<(Vector3 Offset, int Parent)> Blocks { get; } = [];

    public static Vector3 ShipVelocity(int step)
    {
        float t = step * Clock.FixedStep;
        return new Vector3(8f * MathF.Cos(t), 0, 4f * MathF.Cos(t * 0.7f));
    }

    public Vector3 EnemyPosition(int enemy, int step)
    {
        var (x, z, phase) = Enemies[enemy];
        float t = step * Clock.FixedStep;
        return new Vector3(x + 5f * MathF.Sin(t * 0.9f + phase), 0, z - 3f * MathF.Abs(MathF.Sin(t * 0.2f + phase)));
    }

    /// <summary>Where a shell that passed the far end starts again: beside the ship, at its own lane.</summary>
    public Vector3 WrapPosition(int shell, Vector3 ship) => new(Shells[shell].Position.X * 0.5f + ship.X, 0, ship.Z + 6f);
}
