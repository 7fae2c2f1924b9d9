using Weldwing.Desktop.Hosting;
using Weldwing.Engine;
using Weldwing.Game.Director;
using Weldwing.Game.Player;
using Weldwing.Game.Scenes.Director;

namespace Weldwing.Desktop.Replays;

/// <summary>
/// A recorded run played again: a world started as the recorded one was (seed, clock, profile, run
/// scene) with an <see cref="InputPlayer"/> in place of the host. The profile is the replay's own
/// in memory, so watching books nothing.
/// </summary>
sealed class ReplaySession
{
    ReplaySession(ReplayFile file, World world, InputPlayer player)
    {
        File = file;
        World = world;
        Player = player;
    }

    public ReplayFile File { get; }
    public World World { get; }
    public InputPlayer Player { get; }

    /// <summary>Reads and checks <paramref name="path"/>.</summary>
    /// <exception cref="ReplayRefusedException">The file cannot be played by this build; the message says why.</exception>
    public static ReplayFile Load(string path)
    {
        byte[] bytes;
        try { bytes = System.IO.File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { throw new ReplayRefusedException($"unreadable ({e.Message})"); }
        var file = ReplayFile.Decode(bytes);
        if (file.Header.BuildId != ReplayFile.CurrentBuild)
            throw new ReplayRefusedException("from another build of the game, whose runs this one cannot repeat");
        return file;
    }

    /// <summary>Builds the world of <paramref name="file"/>; the process-wide profile record takes the replay's values.</summary>
    public static ReplaySession Start(ReplayFile file, IAudioOutput audio)
    {
        var h = file.Header;
        StaticList.droneID = h.DroneId;
        StaticList.droneLevel = [.. h.DroneLevels];
        StaticList.highScore = h.HighScore;
        StaticList.countCoin = h.Coins;
        StaticList.countPlay = h.CountPlay;
        // The run scene loads the profile from its store: the store must hold the recorded values,
        // or the run would start with the first-launch drone and levels.
        var profile = ProfileStore.InMemory();
        Profile.Save(profile, Profile.LoadOrder);
        var world = GameSetup.CreateWorld(h.Seed, profile, audio);
        world.Clock.Restore(new ClockReading(h.GameTime, h.RealTime, h.Frames, h.PhysicsSteps));
        world.Scenes.LoadNow(SceneNames.Game);
        if (h.Autoplay) Autopilot.Fly(world);
        var player = new InputPlayer(file.Frames, file.FrameCount, file.Checkpoints);
        world.Tape = player;
        return new ReplaySession(file, world, player);
    }

    /// <summary>Plays one recorded frame; false once the recording is over.</summary>
    public bool Step()
    {
        if (Player.Finished) return false;
        World.Tick(0f);
        return true;
    }
}
