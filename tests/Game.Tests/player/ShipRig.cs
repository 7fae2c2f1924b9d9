using Weldwing.Engine;
using Weldwing.Game.Tests.Director;
using Weldwing.Game.Director;
using Weldwing.Game.Player;
using Weldwing.Game.Scenes.Ship;

namespace Weldwing.Game.Tests.Player;

/// <summary>
/// A run reduced to the ship: a seeded world, a director, a plain hud and the real ship, with the
/// equipped drone set in the profile. Disposing restores the profile.
/// </summary>
sealed class ShipRig : IDisposable
{
    public ShipRig(int drone = 0, int level = 1, ulong seed = 7)
    {
        StaticList.Reset();
        StaticList.droneID = drone;
        StaticList.droneLevel[drone] = level;
        World = new World(seed);
        Director = World.Create("GameDirector");
        Director.Tag = Tags.GameDirector;
        Director.AddComponent<ScoreCon>();
        Director.AddComponent<GameOverCon>();
        Hud = PlainHud(World);
        Ship = ShipScene.Build(World, Hud);
        Move = Ship.GetComponent<PlayerCon>()!;
        Hull = Ship.GetComponent<PlayerHpCon>()!;
        Gun = Ship.GetComponent<PlayerShotCon>()!;
        Body = Ship.GetComponent<Rigidbody>()!;
        World.Tick(0f);
    }

    public World World { get; }
    public GameObject Director { get; }
    public GameHud Hud { get; }
    public GameObject Ship { get; }
    public PlayerCon Move { get; }
    public PlayerHpCon Hull { get; }
    public PlayerShotCon Gun { get; }
    public Rigidbody Body { get; }
    public SilentAudio Audio => (SilentAudio)World.Services.Audio;

    /// <summary>Runs <paramref name="count"/> frames of one physics step each.</summary>
    public void Steps(int count)
    {
        for (int i = 0; i < count; i++) World.Tick(Clock.FixedStep);
    }

    /// <summary>Runs <paramref name="seconds"/> of play at sixty frames a second.</summary>
    public void Seconds(float seconds) => World.Advance(seconds);

    public int Shown(GameObject[] row) => row.Count(o => o.ActiveSelf);

    public void Dispose() => StaticList.Reset();

    static GameHud PlainHud(World world)
    {
        var hud = new GameHud();
        for (int i = 0; i < 10; i++)
        {
            hud.HpFrame[i] = world.Create($"HpFrame{i}");
            hud.Hp[i] = world.Create($"Hp{i}");
        }
        hud.HpUI = world.Create("HpUI");
        hud.HpUI.AddComponent(new Image { FillAmount = 0f });
        hud.Joystick = world.Create("Joystick").AddComponent<Joystick>();
        return hud;
    }
}
