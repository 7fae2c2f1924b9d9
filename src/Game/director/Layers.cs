using Weldwing.Engine;
using Weldwing.Game.Stage;

namespace Weldwing.Game.Director;

/// <summary>
/// The game's collision layers and the one matrix of which layers meet (collide or trigger each other).
/// Layers 9, 14 and 25 are set by code when union blocks and modules come loose and attach; templates put
/// every other collider on the layer named for it here. Default (0) and unnamed layers meet everything.
/// </summary>
public static class Layers
{
    public const int Default = 0;
    /// <summary>The ship's own solid collider, on its root object (tag "Player"): what captures unions and picks up cubes.</summary>
    public const int Player = 8;
    /// <summary>A free union module (tag "Union" once it has come loose), and modules before their first capture.</summary>
    public const int FreeModule = 9;
    /// <summary>A free union block and its gun parts; a free block that wears out stays here as scrap.</summary>
    public const int FreeUnion = 10;
    /// <summary>Every player-side shell and its pulses.</summary>
    public const int PlayerShell = 11;
    /// <summary>Every enemy shell, bomb, mine and fragment.</summary>
    public const int EnemyShell = 12;
    /// <summary>Enemy and boss bodies, their hulls and trigger volumes.</summary>
    public const int Enemy = 13;
    /// <summary>An attached union block; one that breaks stays here as scrap.</summary>
    public const int Formation = 14;
    /// <summary>The ship's hit box child (tag "HitBoxP").</summary>
    public const int HitBoxP = 15;
    /// <summary>The field's boundary walls (tag "Wall"); at least 4 units thick so a formation at top speed cannot pass.</summary>
    public const int Wall = 16;
    /// <summary>Kill volumes outside the walls and under the field, and the volumes that erase player shells.</summary>
    public const int KillVolume = 17;
    /// <summary>Experience, heal and special cubes (their own trigger volumes).</summary>
    public const int Cube = 18;
    /// <summary>A cube's pick-up range child; it never meets kill volumes, which would remove the range alone.</summary>
    public const int PickupRange = 19;
    /// <summary>Backdrop obstacles, the sky obstacle and beacons.</summary>
    public const int Scenery = 20;
    /// <summary>The drone barrier and the special bomb, which clear enemy fire.</summary>
    public const int Sweeper = 21;
    /// <summary>The backdrop volume that recycles scenery.</summary>
    public const int Backdrop = 22;
    /// <summary>The wall across the field that holds the ship short of where enemies enter; nothing else meets it.</summary>
    public const int ShipWall = 23;
    /// <summary>A union module on its way in from behind the near wall: it passes the walls until its first capture.</summary>
    public const int IncomingModule = 24;
    /// <summary>
    /// An attached union module (tag "Player"). Apart from the blocks only because it picks up cubes:
    /// a grown formation's blocks would otherwise meet every cube's wide range each step, to no end.
    /// </summary>
    public const int FormationModule = 25;

    /// <summary>Each named layer and the named layers it meets; every pair is listed from both sides.</summary>
    internal static readonly (int Layer, int[] Meets)[] Matrix =
    [
        (Player, [FreeModule, FreeUnion, IncomingModule, Enemy, Wall, Cube, PickupRange, ShipWall]),
        (FreeModule, [Player, FreeModule, FreeUnion, Enemy, Formation, FormationModule, Wall, KillVolume]),
        (FreeUnion, [Player, FreeModule, FreeUnion, Enemy, Formation, FormationModule, Wall, KillVolume]),
        (PlayerShell, [Enemy, KillVolume]),
        (EnemyShell, [Formation, FormationModule, HitBoxP, KillVolume, Sweeper]),
        (Enemy, [Player, FreeModule, FreeUnion, PlayerShell, Formation, FormationModule, HitBoxP, Wall, KillVolume, Sweeper]),
        (Formation, [FreeModule, FreeUnion, IncomingModule, EnemyShell, Enemy, Wall, KillVolume]),
        (FormationModule, [FreeModule, FreeUnion, IncomingModule, EnemyShell, Enemy, Wall, KillVolume, Cube, PickupRange]),
        (HitBoxP, [EnemyShell, Enemy]),
        (Wall, [Player, FreeModule, FreeUnion, Enemy, Formation, FormationModule]),
        (KillVolume, [FreeModule, FreeUnion, IncomingModule, PlayerShell, EnemyShell, Enemy, Formation, FormationModule, Cube]),
        (Cube, [Player, FormationModule, KillVolume]),
        (PickupRange, [Player, FormationModule]),
        (Scenery, [Backdrop]),
        (Sweeper, [EnemyShell, Enemy]),
        (Backdrop, [Scenery]),
        (ShipWall, [Player]),
        (IncomingModule, [Player, Formation, FormationModule, KillVolume]),
    ];

    /// <summary>Layers whose trigger bodies are shells, swept each step; no two of them meet.</summary>
    internal static readonly int[] Shells = [PlayerShell, EnemyShell];

    /// <summary>Sets the game's matrix and shell layers on <paramref name="physics"/>, replacing whatever it had.</summary>
    /// <remarks>Takes effect at the physics world's next step.</remarks>
    public static void Configure(PhysicsWorld physics)
    {
        physics.ResetLayers();
        foreach (var layer in Shells) physics.SetShellLayer(layer, true);
        foreach (var (a, _) in Matrix)
            foreach (var (b, _) in Matrix)
                physics.SetLayersMeet(a, b, false);
        foreach (var (a, meets) in Matrix)
            foreach (var b in meets)
                physics.SetLayersMeet(a, b, true);
    }
}
