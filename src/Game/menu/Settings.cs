using Weldwing.Engine;

namespace Weldwing.Game.Menu;

/// <summary>
/// The player's settings: their keys in the settings store, their defaults and their steps. The host
/// reads the sound, window and input ones every frame; the game reads the rest where it needs them.
/// </summary>
public static class Settings
{
    public const string FileName = "settings.json";

    public const string MasterVolume = "masterVolume";
    public const string MusicVolume = "musicVolume";
    public const string EffectsVolume = "effectsVolume";
    public const string Mute = "mute";
    public const string Fullscreen = "fullscreen";
    public const string VSync = "vsync";
    public const string Shake = "screenShake";
    public const string Bloom = "bloom";
    public const string DeadZone = "stickDeadZone";
    public const string Sensitivity = "stickSensitivity";
    public const string SafePalette = "safePalette";
    public const string Language = "language";
    public const string WindowX = "windowX";
    public const string WindowY = "windowY";
    public const string WindowWidth = "windowWidth";
    public const string WindowHeight = "windowHeight";

    public const int Japanese = 0, English = 1;

    /// <summary>Volumes are tenths, 0..10.</summary>
    public const int VolumeSteps = 10;
    /// <summary>Dead zone in hundredths of the stick's reach.</summary>
    public static readonly int[] DeadZones = [5, 10, 15, 20, 30];
    /// <summary>Sensitivity in tenths: the stick's reading is multiplied by it (and kept within reach).</summary>
    public static readonly int[] Sensitivities = [6, 8, 10, 12, 15];

    static readonly Dictionary<string, int> Defaults = new()
    {
        [MasterVolume] = 8,
        [MusicVolume] = 7,
        [EffectsVolume] = 8,
        [Mute] = 0,
        [Fullscreen] = 0,
        [VSync] = 0,
        [Shake] = 1,
        [Bloom] = 0,
        [DeadZone] = 10,
        [Sensitivity] = 10,
        [SafePalette] = 0,
        [Language] = Japanese,
    };

    public static int Get(ProfileStore store, string key) => store.GetInt(key, Defaults.GetValueOrDefault(key));

    public static bool On(ProfileStore store, string key) => Get(store, key) != 0;

    /// <summary>Stores and saves a setting (nothing is written when it already has that value).</summary>
    public static void Set(ProfileStore store, string key, int value)
    {
        if (store.HasKey(key) && store.GetInt(key, value + 1) == value) return;
        store.SetInt(key, value);
        store.Commit();
    }

    /// <summary>A volume setting as a factor 0..1.</summary>
    public static float Volume(ProfileStore store, string key) => Math.Clamp(Get(store, key), 0, VolumeSteps) / (float)VolumeSteps;

    /// <summary>The value after <paramref name="current"/> in <paramref name="steps"/>, wrapping round; the first when it is not one of them.</summary>
    public static int Next(int[] steps, int current)
    {
        int i = Array.IndexOf(steps, current);
        return steps[(i + 1) % steps.Length];
    }
}
