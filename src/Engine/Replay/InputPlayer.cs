namespace Weldwing.Engine;

/// <summary>
/// Feeds a world the frames an <see cref="InputRecorder"/> took, in place of the host, and compares
/// the world's state hash with the recorded one at every checkpoint.
/// </summary>
/// <remarks>
/// The world must start as the recorded one did: same seed, clock reading and scene. The host's
/// clicks are refused and its input is overwritten each frame. After the last frame every tick is
/// empty and <see cref="Finished"/> is set.
/// </remarks>
public sealed class InputPlayer : IInputTape
{
    readonly BinaryReader reader;
    readonly Dictionary<long, ulong> expected = [];
    readonly TapeFrame frame = new();
    readonly int frameCount;

    /// <exception cref="InvalidDataException">from <see cref="World.Tick"/> when the frames are damaged.</exception>
    public InputPlayer(byte[] frames, int frameCount, IEnumerable<Checkpoint> checkpoints)
    {
        reader = new BinaryReader(new MemoryStream(frames, writable: false));
        this.frameCount = frameCount;
        foreach (var c in checkpoints) expected[c.Step] = c.Hash;
    }

    public int FramesPlayed { get; private set; }
    public int CheckpointsPassed { get; private set; }
    /// <summary>The first physics step whose state differs from the recording, if any.</summary>
    public long? DesyncStep { get; private set; }
    public bool Finished => FramesPlayed >= frameCount;

    public float BeginFrame(World world, float realDelta)
    {
        if (Finished) return 0f;
        try { frame.Read(reader); }
        catch (EndOfStreamException) { throw new InvalidDataException("The recording ends before its last frame."); }
        FramesPlayed++;
        frame.Apply(world, serial => Find(world, serial));
        return frame.Delta;
    }

    public void AfterStep(World world)
    {
        long step = world.Clock.PhysicsSteps;
        if (!expected.TryGetValue(step, out var hash)) return;
        if (hash == world.StateHash()) CheckpointsPassed++;
        else DesyncStep ??= step;
    }

    public bool HostClick(Button button) => false;

    // Objects stay in creation order, so serials rise along the list.
    static GameObject? Find(World world, int serial)
    {
        var objects = world.Objects;
        int lo = 0, hi = objects.Count - 1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >>> 1;
            int s = objects[mid].Serial;
            if (s == serial) return objects[mid];
            if (s < serial) lo = mid + 1; else hi = mid - 1;
        }
        return null;
    }
}
