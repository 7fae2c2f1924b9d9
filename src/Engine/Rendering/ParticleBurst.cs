using System.Numerics;

namespace Weldwing.Engine;

/// <summary>
/// A burst of pieces thrown from where its object was when it woke: sparks, debris, a flash or a
/// shock ring (one piece that does not fly). Each piece's path is a function of its age alone, so a
/// burst costs no state, no random draws and no work in the simulation; the renderer works out
/// every piece when it draws them, all in one instanced draw per look.
/// </summary>
/// <remarks>
/// Pieces leave at <see cref="Speed"/> and slow evenly to rest over <see cref="Lifetime"/>, growing or
/// shrinking from <see cref="StartSize"/> to <see cref="EndSize"/>; a transparent or additive look
/// fades out as well. The burst draws nothing once its life is over; its object's own removal
/// (usually a delayed destroy in the template) is what takes it away.
/// </remarks>
public sealed class ParticleBurst : Component
{
    public Shape Shape { get; set; } = Shape.Box;
    public Material? Material { get; set; }
    public int Count { get; set; } = 1;
    public float Lifetime { get; set; } = 0.5f;
    /// <summary>Seconds of game time after waking before the burst shows.</summary>
    public float Delay { get; set; }
    /// <summary>Starting speed in units per second; each piece takes between half and all of it.</summary>
    public float Speed { get; set; }
    public Vector3 StartSize { get; set; } = new(0.3f);
    public Vector3 EndSize { get; set; }
    /// <summary>Pieces fly in the plane of play (with a little lift) rather than in every direction.</summary>
    public bool Flat { get; set; } = true;
    /// <summary>Pieces point along their flight, for streaks; otherwise they tumble at <see cref="Spin"/>.</summary>
    public bool Streak { get; set; }
    /// <summary>Degrees per second a tumbling piece turns.</summary>
    public float Spin { get; set; }
    /// <summary>Follows its object instead of staying where it woke.</summary>
    public bool Follow { get; set; }

    /// <summary>Game time at which it woke.</summary>
    public double BornAt { get; private set; }
    /// <summary>Where it woke; pieces fly from here unless it follows its object.</summary>
    public Vector3 Origin { get; private set; }
    /// <summary>Sets each burst's pattern apart, taken from where it woke so that no random draw is spent.</summary>
    public uint Seed { get; private set; }

    protected internal override void Awake()
    {
        BornAt = Time.GameTime;
        Origin = Transform.Position;
        Seed = Hash(BitConverter.SingleToUInt32Bits(Origin.X) * 73856093u ^ BitConverter.SingleToUInt32Bits(Origin.Z) * 19349663u ^ (uint)Count);
    }

    /// <summary>How far through its life the burst is at <paramref name="now"/>: below 0 not yet shown, above 1 over.</summary>
    public float Progress(double now) => (float)((now - BornAt - Delay) / Math.Max(Lifetime, 1e-4f));

    /// <summary>Piece <paramref name="index"/> at <paramref name="progress"/>: its offset from the origin, size and turn.</summary>
    public void Piece(int index, float progress, out Vector3 offset, out Vector3 size, out Quaternion rotation)
    {
        uint h = Hash(Seed + (uint)index * 2654435761u);
        float a = Unit(h), b = Unit(Hash(h)), c = Unit(Hash(h + 1u));
        float yaw = (index + 0.8f * a) / Math.Max(Count, 1) * MathF.Tau;
        Vector3 heading = Flat
            ? Vector3.Normalize(new Vector3(MathF.Sin(yaw), 0.25f * (b - 0.3f), MathF.Cos(yaw)))
            : Sphere(yaw, 2f * b - 1f);
        float speed = Speed * (0.5f + 0.5f * c);
        // Slowing evenly from speed to rest over the life: distance = v L (u - u²/2).
        float u = Math.Clamp(progress, 0f, 1f);
        offset = heading * (speed * Lifetime * (u - 0.5f * u * u));
        size = Vector3.Lerp(StartSize, EndSize, 1f - (1f - u) * (1f - u));
        if (Streak && speed > 0f)
            rotation = Look(heading);
        else
            rotation = Quaternion.CreateFromAxisAngle(Sphere(b * MathF.Tau, 2f * a - 1f), (Spin * Lifetime * u + 360f * c) * (MathF.PI / 180f));
    }

    static Vector3 Sphere(float angle, float z)
    {
        float r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(r * MathF.Cos(angle), z, r * MathF.Sin(angle));
    }

    // Turns +z onto the heading.
    static Quaternion Look(Vector3 heading)
    {
        float yaw = MathF.Atan2(heading.X, heading.Z);
        float pitch = -MathF.Asin(Math.Clamp(heading.Y, -1f, 1f));
        return Quaternion.CreateFromYawPitchRoll(yaw, pitch, 0f);
    }

    static float Unit(uint h) => (h & 0xFFFFFF) / 16777216f;

    static uint Hash(uint x)
    {
        x ^= x >> 16;
        x *= 0x7FEB352Du;
        x ^= x >> 15;
        x *= 0x846CA68Bu;
        x ^= x >> 16;
        return x;
    }
}
