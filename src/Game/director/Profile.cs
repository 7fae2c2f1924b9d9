using Weldwing.Engine;

namespace Weldwing.Game.Director;

/// <summary>
/// The profile's keys in the profile store and the moves between the store and <see cref="StaticList"/>.
/// The drone levels live under "sideLevel[i]" although the field is <see cref="StaticList.droneLevel"/>.
/// </summary>
public static class Profile
{
    public const string HighScore = "highScore";
    public const string CountCoin = "countCoin";
    public const string CountPlay = "countPlay";
    public const string DroneID = "droneID";

    public static readonly string[] SideLevel = ["sideLevel[0]", "sideLevel[1]", "sideLevel[2]", "sideLevel[3]"];

    /// <summary>First-launch drone levels: drones 0 and 3 ready at level 1, drones 1 and 2 locked.</summary>
    public static readonly int[] SideLevelDefault = [1, 0, 0, 1];

    /// <summary>The order in which the menu loads every key.</summary>
    public static readonly string[] LoadOrder =
        [SideLevel[0], SideLevel[1], SideLevel[2], SideLevel[3], CountCoin, HighScore, CountPlay, DroneID];

    /// <summary>Raised after each key is written to the store, with the key (saves are checked by it).</summary>
    internal static event Action<string>? Saved;

    // The store StaticList was last loaded from; null until a scene loads the profile.
    static ProfileStore? loadedFrom;

    /// <summary>
    /// Loads the profile unless <see cref="StaticList"/> already holds this store's: a scene opened
    /// without the menu before it (a replay, a scene named on the command line) reads and books the
    /// stored profile, not the empty record of a fresh process.
    /// </summary>
    public static void EnsureLoaded(ProfileStore store)
    {
        if (!ReferenceEquals(loadedFrom, store)) Load(store);
    }

    /// <summary>Overwrites <see cref="StaticList"/> with every key, in <see cref="LoadOrder"/>; an absent key gives its default.</summary>
    /// <remarks>
    /// A hand-edited file cannot break the run: drone levels are held to 0..10 and an equipped drone
    /// outside 0..3 reads as drone 0, each with a log line; the file itself is left as it is.
    /// </remarks>
    public static void Load(ProfileStore store)
    {
        loadedFrom = store;
        foreach (var key in LoadOrder) LoadKey(store, key);
        for (int i = 0; i < SideLevel.Length; i++)
        {
            int level = StaticList.droneLevel[i];
            if (level is >= 0 and <= MaxDroneLevel) continue;
            StaticList.droneLevel[i] = Math.Clamp(level, 0, MaxDroneLevel);
            Log.Warning($"Profile key \"{SideLevel[i]}\" holds {level}; playing it as {StaticList.droneLevel[i]}.");
        }
        if (StaticList.droneID is < 0 or >= 4)
        {
            Log.Warning($"Profile key \"{DroneID}\" holds {StaticList.droneID}, no such drone; equipping drone 0.");
            StaticList.droneID = 0;
        }
    }

    public const int MaxDroneLevel = 10;

    /// <summary>
    /// Writes the named keys from <see cref="StaticList"/> in the order given and commits them as one
    /// change: a purchase or a booking reaches the disk whole or not at all.
    /// </summary>
    public static void Save(ProfileStore store, params ReadOnlySpan<string> keys)
    {
        foreach (var key in keys) SaveKey(store, key);
        store.Commit();
        foreach (var key in keys) Saved?.Invoke(key);
    }

    /// <summary>Forgets which store was loaded, as in a fresh process.</summary>
    internal static void Forget() => loadedFrom = null;

    static void LoadKey(ProfileStore store, string key)
    {
        switch (key)
        {
            case HighScore: StaticList.highScore = store.GetInt(key, 0); break;
            case CountCoin: StaticList.countCoin = store.GetFloat(key, 0f); break;
            case CountPlay: StaticList.countPlay = store.GetInt(key, 0); break;
            case DroneID: StaticList.droneID = store.GetInt(key, 0); break;
            default:
                int i = DroneIndex(key);
                StaticList.droneLevel[i] = store.GetInt(key, SideLevelDefault[i]);
                break;
        }
    }

    static void SaveKey(ProfileStore store, string key)
    {
        switch (key)
        {
            case HighScore: store.SetInt(key, StaticList.highScore); break;
            case CountCoin: store.SetFloat(key, StaticList.countCoin); break;
            case CountPlay: store.SetInt(key, StaticList.countPlay); break;
            case DroneID: store.SetInt(key, StaticList.droneID); break;
            default: store.SetInt(key, StaticList.droneLevel[DroneIndex(key)]); break;
        }
    }

    static int DroneIndex(string key)
    {
        int i = Array.IndexOf(SideLevel, key);
        return i >= 0 ? i : throw new ArgumentException($"\"{key}\" is not a profile key.", nameof(key));
    }
}
