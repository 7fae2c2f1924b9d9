using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Scenes.Art;
using Weldwing.Game.Scenes.Enemies;
using Weldwing.Game.Scenes.Ordnance;
using Weldwing.Game.Scenes.Progression;
using Weldwing.Game.Scenes.Stage;

namespace Weldwing.Desktop.Probe;

/// <summary>
/// A look book under the game's own camera, light and fog: every enemy model, every enemy shell,
/// the pick-ups, and each explosion and the hit spark going off again and again. The pieces hold
/// still; nothing plays. Shows at a glance whether every role reads apart from the others.
/// Its busy form adds hundreds of still shells and sets off blasts all over the field, a load for the frame figures.
/// </summary>
static class LookScene
{
    public const string Name = "ProbeLook";
    public const string BusyName = "ProbeLookBusy";
    const int BusyShells = 700, BusyBlasts = 24;

    public static void Register(World world)
    {
        world.Scenes.Register(Name, w => Build(w, busy: false));
        world.Scenes.Register(BusyName, w => Build(w, busy: true));
    }

    static readonly Func<GameObject, EnemyModels.Model>[] Models =
    [
        EnemyModels.Slider, EnemyModels.Weaver, EnemyModels.Hunter, EnemyModels.Scout, EnemyModels.Spinner, EnemyModels.Sprayer,
        EnemyModels.Gunner, EnemyModels.Blade, EnemyModels.Arrow, EnemyModels.Bomber, EnemyModels.Miner, EnemyModels.Sniper,
        EnemyModels.Rammer, EnemyModels.Charger, EnemyModels.Battery, EnemyModels.Homer, EnemyModels.Lancer, EnemyModels.Escort,
    ];

    static readonly Template[] Shells =
    [
        EnemyShellTemplates.Normal, EnemyShellTemplates.Heavy, EnemyShellTemplates.Light, EnemyShellTemplates.Second,
        EnemyShellTemplates.Rail, EnemyShellTemplates.Sword, EnemyShellTemplates.Debris, EnemyShellTemplates.Missile,
        EnemyShellTemplates.Homing, EnemyShellTemplates.BombFragment, EnemyShellTemplates.MineFragment,
        EnemyShellTemplates.Bomb, EnemyShellTemplates.Mine,
    ];

    static void Build(World world, bool busy)
    {
        var camera = world.Create("Main Camera");
        camera.Transform.SetPositionAndRotation(new Vector3(0f, 100f, -35f), Rotation.Euler(61f, 0f, 0f));
        camera.AddComponent(new Camera { FieldOfView = 45f, Background = Color.Hex(0x07101F) });
        var light = world.Create("Directional Light");
        light.Transform.LocalRotation = Rotation.Euler(50f, -30f, 0f);
        light.AddComponent(new Light { Intensity = 1.1f });
        world.Render.Skybox = Skies.Create()[3];
        world.Render.FogColor = Palette.Tint(Palette.Role.Fog);
        world.Render.FogTop = -4f;
        world.Render.FogDepth = 160f;

        for (float z = -30f; z < 110f; z += BackdropTemplates.TileLength) Still(world.Spawn(BackdropTemplates.FloorTile, new Vector3(0, -3f, z), Quaternion.Identity));
        Still(world.Spawn(BackdropTemplates.Obstacles()[2], new Vector3(0, -70f, 60f), Quaternion.Identity));

        for (int i = 0; i < Models.Length; i++)
        {
            var root = world.Create("Model");
            root.Transform.SetPositionAndRotation(new Vector3(-15f + 6f * (i % 6), 0f, 64f - 8f * (i / 6)), Rotation.Euler(0f, 180f, 0f));
            Models[i](root);
        }
        for (int i = 0; i < Shells.Length; i++)
        {
            bool pitched = Shells[i] == EnemyShellTemplates.Rail || Shells[i] == EnemyShellTemplates.Sword;
            var at = new Vector3(-15f + 5f * (i % 7), 0f, 36f - 7f * (i / 7));
            Still(world.Spawn(Shells[i], at, Rotation.Euler(pitched ? 90f : 0f, 180f, 0f)));
        }
        Template[] pickups = [PickupTemplates.ExpCube, PickupTemplates.HealCube, PickupTemplates.SpecialCube, PickupTemplates.UnionBlock];
        for (int i = 0; i < pickups.Length; i++)
            Still(world.Spawn(pickups[i], new Vector3(-12f + 8f * i, 0f, 14f), Quaternion.Identity));

        if (busy)
            for (int i = 0; i < BusyShells; i++)
                Still(world.Spawn(Shells[i % 4], new Vector3(world.Random.Range(-19f, 19f), 0f, world.Random.Range(-6f, 68f)), Quaternion.Identity));
        world.Create("Blasts").AddComponent(new Blasts { extra = busy ? BusyBlasts : 0 });
    }

    /// <summary>Leaves only the looks of <paramref name="go"/> and its children running.</summary>
    static void Still(GameObject go)
    {
        var all = new List<Component>();
        go.GetComponentsInChildren(all);
        foreach (var c in all)
            if (c is not (MeshRenderer or TrailRenderer or ParticleBurst)) c.Enabled = false;
    }

    /// <summary>Sets off each explosion and a hit in a row near the camera, and <see cref="extra"/> more about the field, every 1.2 seconds.</summary>
    sealed class Blasts : Component, IUpdate
    {
        double next;
        public int extra;

        public void Update()
        {
            if (Time.GameTime < next) return;
            next = Time.GameTime + 1.2;
            for (int i = 0; i < Effects.Explosions.Count; i++)
                Spawn(Effects.Explosions[i], new Vector3(-15f + 9f * i, 0f, 2f), Quaternion.Identity);
            Spawn(Effects.Hit, new Vector3(15f, 0f, 14f), Quaternion.Identity);
            for (int i = 0; i < extra; i++)
            {
                var at = new Vector3(Random.Range(-18f, 18f), 0f, Random.Range(0f, 66f));
                Spawn(i % 3 == 0 ? Effects.Explosion : Effects.Hit, at, Quaternion.Identity);
            }
        }
    }
}
