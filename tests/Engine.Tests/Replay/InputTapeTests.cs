/*
 * Records a session of scripted input in one world, plays the tape into a second world built from
 * the same seed, and compares the two by state hash and checkpoints. Record drives a scene through
 * Feed and Tick with a recorder attached; Play attaches a player and ticks as many frames while
 * feeding it contrary input. A recorder or player has to be set as the world's Tape before the
 * first Tick, or the tape and the world's frames would not line up.
 */
using System.Numerics;

namespace Weldwing.Engine.Tests.Replay;

public class InputTapeTests
{
    // A scene whose state depends on every kind of input the tape carries: a button that spawns a
    // randomly placed marker, a stick that moves a mover, and a key that turns it.
    static World Scene(ulong seed)
    {
        var world = new World(seed);
        world.Scenes.Register("s", w =>
        {
            var button = w.Create("Button").AddComponent<Button>();
            // The position draws on the world's random generator, so a lost or extra click also
            // shifts the later draws, and the hash shows it.
            button.AddListener(() => w.Create("Marker").Transform.Position = new Vector3(w.Random.Range(-5f, 5f), 0, 0));
            var stick = w.Create("Stick").AddComponent<Joystick>();
            w.Create("Mover").AddComponent(new Probe
            {
                OnFixedUpdate = p =>
                {
                    // Movement accumulates, so one wrong stick value leaves the mover displaced in
                    // the steps that follow, even after the input is right again.
                    p.Transform.Position += new Vector3(stick.Horizontal, 0, stick.Vertical) * 0.1f;
                    if (w.Input.KeyHeld(Key.U)) p.Transform.Rotation *= Quaternion.CreateFromYawPitchRoll(0.05f, 0, 0);
                },
            });
        });
        world.Scenes.LoadNow("s");
        return world;
    }

    /// <summary>
    /// Uneven frame lengths, so that frames cover differing numbers of physics steps and the tape
    /// has to reproduce the timing as well as the input.
    /// </summary>
    static readonly float[] Deltas = [1 / 60f, 1 / 33f, 1 / 144f, 0.05f];

    // The host's part of one frame.
    static void Feed(World world, int frame, bool flip = false)
    {
        var stick = world.Find("Stick")!.GetComponent<Joystick>()!;
        float h = MathF.Sin(frame * 0.2f);
        stick.Set(flip ? -h : h, 0.5f);
        world.Input.SetKey(Key.U, frame % 17 == 0, frame % 40 < 10);
        if (frame % 25 == 3) world.Find("Button")!.GetComponent<Button>()!.Click();
    }

    static (InputRecorder Tape, ulong Hash, long StepAtFlip) Record(int frames, int flipAt = -1)
    {
        var world = Scene(3);
        var tape = new InputRecorder(world.Clock.PhysicsSteps);
        world.Tape = tape;
        long stepAtFlip = -1;
        for (int i = 0; i < frames; i++)
        {
            // Read before the frame is ticked: a checkpoint at or below this step was taken before
            // the flipped input could act.
            if (i == flipAt) stepAtFlip = world.Clock.PhysicsSteps;
            Feed(world, i, flip: i == flipAt);
            world.Tick(Deltas[i % Deltas.Length]);
        }
        return (tape, world.StateHash(), stepAtFlip);
    }

    static (InputPlayer Player, World World) Play(InputRecorder tape, IEnumerable<Checkpoint>? checkpoints = null)
    {
        var world = Scene(3);
        var player = new InputPlayer(tape.Frames.ToArray(), tape.FrameCount, checkpoints ?? tape.Checkpoints);
        world.Tape = player;
        for (int i = 0; i < tape.FrameCount; i++)
        {
            // The host keeps writing while a tape plays; none of it may reach the world.
            world.Find("Stick")!.GetComponent<Joystick>()!.Set(1, 1);
            world.Find("Button")!.GetComponent<Button>()!.Click();
            // One second matches none of the recorded deltas, so the final hash can agree only if
            // the player supplies the frame time itself.
            world.Tick(1f);
        }
        return (player, world);
    }

    [Fact]
    public void ATapePlayedIntoAFreshWorld_EndsInTheRecordedState_AndRefusesTheHost()
    {
        var (tape, hash, _) = Record(900);

        var (player, world) = Play(tape);

        Assert.True(tape.Checkpoints.Count >= 2);
        Assert.Equal(tape.Checkpoints.Count, player.CheckpointsPassed);
        Assert.Null(player.DesyncStep);
        Assert.True(player.Finished);
        Assert.Equal(hash, world.StateHash());
        // Feed clicks when frame % 25 is 3, at frames 3, 28 and so on to 878, which is 36 clicks
        // in 900 frames. The clicks made by Play would add hundreds more.
        Assert.Equal(36, world.Objects.Count(o => o.Name == "Marker"));
    }

    [Fact]
    public void OneFlippedFrame_IsFoundAtTheFirstCheckpointAfterIt()
    {
        var (plain, _, _) = Record(900);
        var (flipped, _, stepAtFlip) = Record(900, flipAt: 500);

        // The flipped tape is checked against the checkpoints of the plain run, so the two agree
        // up to frame 500 and differ from there.
        var (player, _) = Play(flipped, plain.Checkpoints);

        var firstAfter = plain.Checkpoints.First(c => c.Step > stepAtFlip);
        Assert.Equal(firstAfter.Step, player.DesyncStep);
        Assert.Equal(plain.Checkpoints.Count(c => c.Step <= stepAtFlip), player.CheckpointsPassed);
    }

    [Fact]
    public void ACutTape_ThrowsInsteadOfPlayingOn()
    {
        var (tape, _, _) = Record(60);
        var world = Scene(3);
        // Half the data with the full frame count, and no checkpoints, so the exception must come
        // from running out of data and not from a failed comparison.
        world.Tape = new InputPlayer(tape.Frames[..(tape.Frames.Length / 2)].ToArray(), tape.FrameCount, []);

        Assert.Throws<InvalidDataException>(() => { for (int i = 0; i < 60; i++) world.Tick(0); });
    }
}
