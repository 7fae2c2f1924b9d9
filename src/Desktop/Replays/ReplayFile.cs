/*
 * Turns a run into one byte array and back. Encode takes chunks that Chunk.Of has already
 * deflated, writes them between the header and the checkpoints, and seals the result with a hash.
 * Decode works from the outside in: magic, version and hash are checked first, and only then does
 * Read parse the body, field by field, in the order Encode wrote it. No field carries a name or
 * tag, so the two methods must change together. Whatever Read rejects through the exceptions
 * Decode filters for reaches callers as a ReplayRefusedException.
 */
using System.IO.Compression;
using System.Security.Cryptography;
using Weldwing.Engine;

namespace Weldwing.Desktop.Replays;

/// <summary>
/// A recorded run on disk: a versioned header, the frames in deflated chunks (each flush adds one),
/// the checkpoints, the summary once the run has ended, and a SHA-256 of all of it, last.
/// </summary>
sealed class ReplayFile
{
    public const ushort Version = 1;
    public const string Extension = ".wwr";
    /// <summary>
    /// Applies to a chunk's packed and raw length alike, 67,108,864 bytes each, and is checked
    /// before either buffer is allocated.
    /// </summary>
    const int MaxChunkBytes = 64 << 20;
    const int MaxChunks = 100_000;
    const int MaxCheckpoints = 1_000_000;
    static ReadOnlySpan<byte> Magic => "WWRP"u8;

    public required ReplayHeader Header { get; init; }
    public required int FrameCount { get; init; }
    /// <summary>The encoded frames, inflated.</summary>
    public required byte[] Frames { get; init; }
    public required IReadOnlyList<Checkpoint> Checkpoints { get; init; }
    public ReplaySummary? Summary { get; init; }

    /// <summary>The build whose simulation recorded a run: the game and engine assemblies' module ids.</summary>
    public static string CurrentBuild { get; } =
        $"{typeof(World).Assembly.ManifestModule.ModuleVersionId:N}.{typeof(Game.Director.StaticList).Assembly.ManifestModule.ModuleVersionId:N}";

    /// <summary>One chunk of frames, deflated once so that later flushes only copy it.</summary>
    public readonly record struct Chunk(int FrameCount, int RawLength, byte[] Deflated)
    {
        public static Chunk Of(ReadOnlySpan<byte> frames, int frameCount)
        {
            using var packed = new MemoryStream();
            // The inner using ends the deflate stream before ToArray runs, because its last bytes
            // reach the memory stream only on disposal.
            using (var deflate = new DeflateStream(packed, CompressionLevel.Fastest, leaveOpen: true)) deflate.Write(frames);
            return new Chunk(frameCount, frames.Length, packed.ToArray());
        }
    }

    public static byte[] Encode(ReplayHeader header, IReadOnlyList<Chunk> chunks, IReadOnlyList<Checkpoint> checkpoints, ReplaySummary? summary)
    {
        using var buffer = new MemoryStream();
        using (var w = new BinaryWriter(buffer, System.Text.Encoding.UTF8, leaveOpen: true))
        {
            w.Write(Magic);
            w.Write(Version);
            w.Write(header.BuildId);
            w.Write(header.Seed);
            w.Write(header.StartedUtc.Ticks);
            w.Write(header.GameTime);
            w.Write(header.RealTime);
            w.Write(header.Frames);
            w.Write(header.PhysicsSteps);
            w.Write(header.DroneId);
            w.Write(header.DroneLevels.Length);
            foreach (var level in header.DroneLevels) w.Write(level);
            w.Write(header.HighScore);
            w.Write(header.Coins);
            w.Write(header.CountPlay);
            w.Write(header.Autoplay);
            w.Write(chunks.Count);
            foreach (var c in chunks)
            {
                w.Write(c.FrameCount);
                // Both lengths are stored: the packed one tells the reader how far to read, the
                // raw one how large an array to inflate into.
                w.Write(c.RawLength);
                w.Write(c.Deflated.Length);
                w.Write(c.Deflated);
            }
            w.Write(checkpoints.Count);
            foreach (var c in checkpoints) { w.Write(c.Step); w.Write(c.Hash); }
            w.Write(summary.HasValue);
            if (summary is { } s)
            {
                w.Write(s.Score);
                w.Write(s.Wave);
                w.Write(s.Level);
                w.Write(s.Cleared);
                w.Write(s.Frames);
                w.Write(s.GameSeconds);
            }
        }
        // GetBuffer exposes the whole backing array, which can be longer than what was written, so
        // the span is cut to Length before hashing.
        buffer.Write(SHA256.HashData(buffer.GetBuffer().AsSpan(0, (int)buffer.Length)));
        return buffer.ToArray();
    }

    /// <summary>Reads a replay file.</summary>
    /// <exception cref="ReplayRefusedException">The file is damaged, cut short, from a newer version, or not a replay; the message says which.</exception>
    public static ReplayFile Decode(byte[] bytes, bool headerOnly = false)
    {
        // The shortest input let through is 38 bytes: 4 of magic, 2 of version and 32 of hash.
        // This also keeps the later offsets within the array.
        if (bytes.Length < Magic.Length + 2 + SHA256.HashSizeInBytes || !bytes.AsSpan(0, Magic.Length).SequenceEqual(Magic))
            throw new ReplayRefusedException("not a replay file");
        ushort version = BitConverter.ToUInt16(bytes, Magic.Length);
        // Version is judged before the hash, so a file from a newer format is reported as such
        // even if its checksum is laid out differently.
        if (version > Version) throw new ReplayRefusedException($"made by a newer version of the game (format {version}; this one reads {Version})");
        if (version < 1) throw new ReplayRefusedException($"an unknown format ({version})");
        int body = bytes.Length - SHA256.HashSizeInBytes;
        if (!SHA256.HashData(bytes.AsSpan(0, body)).AsSpan().SequenceEqual(bytes.AsSpan(body)))
            throw new ReplayRefusedException("damaged or cut short (its checksum does not match)");
        // The reader sees only the bytes between version and hash. For a 100-byte file, body is 68
        // and the window is 62 bytes from offset 6, so a count that runs too far hits the end of
        // the stream instead of reading into the hash.
        try { return Read(new BinaryReader(new MemoryStream(bytes, Magic.Length + 2, body - Magic.Length - 2, writable: false)), headerOnly); }
        catch (Exception e) when (e is EndOfStreamException or InvalidDataException or ArgumentOutOfRangeException or IOException)
        {
            throw new ReplayRefusedException("damaged (its contents do not parse)");
        }
    }

    static ReplayFile Read(BinaryReader r, bool headerOnly)
    {
        // C# evaluates the arguments in the order written here, so this order is the file's byte
        // order and must match Encode.
        var header = new ReplayHeader(
            BuildId: r.ReadString(),
            Seed: r.ReadUInt64(),
            StartedUtc: new DateTime(r.ReadInt64(), DateTimeKind.Utc),
            GameTime: r.ReadDouble(),
            RealTime: r.ReadDouble(),
            Frames: r.ReadInt64(),
            PhysicsSteps: r.ReadInt64(),
            DroneId: r.ReadInt32(),
            DroneLevels: ReadLevels(r),
            HighScore: r.ReadInt32(),
            Coins: r.ReadSingle(),
            CountPlay: r.ReadInt32(),
            Autoplay: r.ReadBoolean());
        int chunkCount = Bounded(r.ReadInt32(), MaxChunks);
        int frameCount = 0;
        using var frames = new MemoryStream();
        for (int i = 0; i < chunkCount; i++)
        {
            int n = Bounded(r.ReadInt32(), int.MaxValue);
            int raw = Bounded(r.ReadInt32(), MaxChunkBytes);
            int packed = Bounded(r.ReadInt32(), MaxChunkBytes);
            var deflated = r.ReadBytes(packed);
            // ReadBytes returns a shorter array at the end of the stream rather than throwing,
            // hence the explicit check.
            if (deflated.Length != packed) throw new EndOfStreamException();
            frameCount = checked(frameCount + n);
            // The packed bytes had to be read anyway to reach the checkpoints and summary, which a
            // header-only read still returns; only inflating is skipped.
            if (headerOnly) continue;
            using var inflate = new DeflateStream(new MemoryStream(deflated), CompressionMode.Decompress);
            var chunk = new byte[raw];
            inflate.ReadExactly(chunk);
            frames.Write(chunk);
        }
        int checkpointCount = Bounded(r.ReadInt32(), MaxCheckpoints);
        var checkpoints = new List<Checkpoint>(checkpointCount);
        for (int i = 0; i < checkpointCount; i++) checkpoints.Add(new Checkpoint(r.ReadInt64(), r.ReadUInt64()));
        ReplaySummary? summary = r.ReadBoolean()
            ? new ReplaySummary(r.ReadInt32(), r.ReadInt32(), r.ReadInt32(), r.ReadBoolean(), r.ReadInt64(), r.ReadDouble())
            : null;
        return new ReplayFile { Header = header, FrameCount = frameCount, Frames = frames.ToArray(), Checkpoints = checkpoints, Summary = summary };
    }

    static int[] ReadLevels(BinaryReader r)
    {
        var levels = new int[Bounded(r.ReadInt32(), 16)];
        for (int i = 0; i < levels.Length; i++) levels[i] = r.ReadInt32();
        return levels;
    }

    /// <summary>
    /// With int.MaxValue as the limit, as for a chunk's frame count, only negative numbers are
    /// turned down.
    /// </summary>
    static int Bounded(int n, int max) => n >= 0 && n <= max ? n : throw new InvalidDataException("A count is out of range.");
}
