using Weldwing.Desktop.Hosting;
using Weldwing.Desktop.Replays;
using Weldwing.Engine;
using Weldwing.Game.Scenes.Director;

namespace Weldwing.Desktop.Tests.Replays;

/// <summary>
/// A run recorded the way the window host plays one: the host writes the stick before each tick,
/// frames come in a fixed list of uneven lengths, and the recorder follows every frame.
/// </summary>
static class RecordedRun
{
    static readonly float[] Deltas = [1 / 60f, 1 / 58f, 1 / 75f, 1 / 30f, 1 / 144f, 1 / 60f, 0.021f];

    /// <summary>Records <paramref name="frames"/> frames of the run scene into <paramref name="folder"/>.</summary>
    /// <param name="flipAt">A frame whose stick input is reversed, for a run that must part from the plain one.</param>
    /// <returns>The file, and the physics step count when the flipped frame began.</returns>
    /// <param name="profile">The player's profile; the first-launch one when null.</param>
    public static (string Path, long StepAtFlip) Record(string folder, ulong seed, int frames, int flipAt = -1, ProfileStore? profile = null)
    {
        long stepAtFlip = -1;
        var world = GameSetup.CreateWorld(seed, profile ?? ProfileStore.InMemory(), new SilentAudio());
        var recorder = new RunRecorder(world, new ReplayLibrary(folder), autoplay: false);
        world.Scenes.LoadNow(SceneNames.Game);
        for (int i = 0; i < frames; i++)
        {
            var (h, v) = Stick(i);
            if (i == flipAt) { (h, v) = (-h, -v); stepAtFlip = world.Clock.PhysicsSteps; }
            FindStick(world)?.Set(h, v);
            world.Tick(Deltas[i % Deltas.Length]);
            recorder.AfterFrame();
        }
        recorder.Close();
        return (recorder.LastPath!, stepAtFlip);
    }

    // Sweeps that cross the field both ways, so the ship meets shells and blocks.
    static (float, float) Stick(int frame) => (MathF.Sin(frame * 0.031f), 0.6f * MathF.Sin(frame * 0.017f + 1f));

    static Joystick? FindStick(World world)
    {
        foreach (var go in world.Objects)
            if (!go.IsDestroyed && go.GetComponent<Joystick>() is { } j) return j;
        return null;
    }
}
