using System.Diagnostics;
using System.Text.Json;
using Weldwing.Engine;
using Weldwing.Game.Menu;

namespace Weldwing.Desktop.Hosting;

/// <summary>
/// Runs the loop without window or sound, in frames of exactly 1/60 s as fast as it can, and prints
/// one JSON line. Everything but <c>wallSeconds</c> (last) depends only on the scene, seed and length.
/// </summary>
static class HeadlessHost
{
    public const float FrameTime = 1f / 60f;

    public static int Run(HostOptions options)
    {
        ulong seed = options.Seed ?? 1;
        using var log = GameSetup.StartLog(options.DataDir is null ? null : DataDirectory.Resolve(options.DataDir));
        // Without a data folder a headless run leaves the player's profile alone.
        var profile = options.DataDir is null ? ProfileStore.InMemory() : ProfileStore.Open(DataDirectory.Resolve(options.DataDir));
        var clock = Stopwatch.StartNew();
        var world = GameSetup.Create(options, seed, profile, new SilentAudio());
        bool quit = false;
        world.Services.Quit = () => quit = true;

        long frames = (long)MathF.Round(options.Seconds / FrameTime);
        for (long i = 0; i < frames && !quit; i++) world.Tick(FrameTime);

        Console.Out.WriteLine(Summary(options.Scene, seed, world, clock.Elapsed.TotalSeconds));
        return 0;
    }

    // FNV-1a over every live object's name and exact pose, in creation order: equal hashes mean
    // the two runs ended in the same state, bit for bit.
    static string StateHash(World world)
    {
        ulong hash = 14695981039346656037UL;
        void Mix(uint v) { for (int i = 0; i < 4; i++) { hash ^= (v >> (8 * i)) & 0xFF; hash *= 1099511628211UL; } }
        void MixFloat(float f) => Mix(BitConverter.SingleToUInt32Bits(f));
        foreach (var go in world.Objects)
        {
            if (go.IsDestroyed) continue;
            var rn = go.Transform.Root.GameObject.Name;
            if (rn.StartsWith("Explosion") || rn == "HitFX") continue;
            foreach (char c in go.Name) Mix(c);
            var p = go.Transform.Position;
            var q = go.Transform.Rotation;
            MixFloat(p.X); MixFloat(p.Y); MixFloat(p.Z);
            MixFloat(q.X); MixFloat(q.Y); MixFloat(q.Z); MixFloat(q.W);
        }
        return hash.ToString("x16", System.Globalization.CultureInfo.InvariantCulture);
    }

    static string Summary(string scene, ulong seed, World world, double wallSeconds)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("scene", scene);
            json.WriteNumber("seed", seed);
            json.WriteNumber("gameSeconds", Math.Round(world.Clock.GameTime, 4));
            json.WriteNumber("frames", world.Clock.Frames);
            json.WriteNumber("physicsSteps", world.Clock.PhysicsSteps);
            json.WriteNumber("objects", world.ObjectCount);
            json.WriteNumber("nonFx", world.Objects.Count(o => !o.IsDestroyed && !(o.Transform.Root.GameObject.Name.StartsWith("Explosion") || o.Transform.Root.GameObject.Name == "HitFX")));
            json.WriteString("currentScene", world.Scenes.Current);
            json.WriteString("state", StateHash(world));
            json.WriteStartObject("log");
            json.WriteNumber("info", Log.Count(LogLevel.Info));
            json.WriteNumber("warning", Log.Count(LogLevel.Warning));
            json.WriteNumber("error", Log.Count(LogLevel.Error));
            json.WriteEndObject();
            json.WriteNumber("wallSeconds", Math.Round(wallSeconds, 3));
            json.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }
}
