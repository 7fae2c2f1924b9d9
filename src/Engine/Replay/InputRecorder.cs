namespace Weldwing.Engine;

/// <summary>
/// Records a run as it is played: every frame's time and the host's input, and the world's state
/// hash every <see cref="CheckpointSteps"/> physics steps, for <see cref="InputPlayer"/> to feed back.
/// </summary>
public sealed class InputRecorder : IInputTape
{
    public const int CheckpointSteps = 300;

    readonly MemoryStream bytes = new();
    readonly BinaryWriter writer;
    readonly List<int> clicks = [];
    readonly List<Checkpoint> checkpoints = [];
    TapeFrame current = new();
    TapeFrame previous = new();

    /// <param name="startStep">The world's physics step count when the run began.</param>
    public InputRecorder(long startStep)
    {
        StartStep = startStep;
        writer = new BinaryWriter(bytes);
    }

    public long StartStep { get; }
    public int FrameCount { get; private set; }
    public IReadOnlyList<Checkpoint> Checkpoints => checkpoints;

    /// <summary>The encoded frames so far; valid until the next frame is recorded.</summary>
    public ReadOnlySpan<byte> Frames => bytes.GetBuffer().AsSpan(0, (int)bytes.Length);

    public float BeginFrame(World world, float realDelta)
    {
        current.Capture(world, realDelta);
        current.Clicks.AddRange(clicks);
        clicks.Clear();
        current.Write(writer, previous);
        (previous, current) = (current, previous);
        FrameCount++;
        return realDelta;
    }

    public void AfterStep(World world)
    {
        long step = world.Clock.PhysicsSteps;
        if ((step - StartStep) % CheckpointSteps == 0) checkpoints.Add(new Checkpoint(step, world.StateHash()));
    }

    public bool HostClick(Button button)
    {
        clicks.Add(button.GameObject.Serial);
        return true;
    }
}
