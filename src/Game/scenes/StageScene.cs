using System.Numerics;
using Weldwing.Engine;

namespace Weldwing.Game;

/// <summary>
/// Builds the field's walls, kill volumes, backdrop and sky, and adds the backdrop service to the director.
/// </summary>
/// <remarks>
/// The field is held in by solid walls around x −20…20, z −8…70. Beyond them, a shell of kill volumes
/// (near, far, both sides, above, and the removing floor below) takes away whatever gets out. Its near,
/// far and side faces sit just outside the camera's view of the field, so strays vanish off screen, and
/// the beacons at |x| = 22 pass between the walls and the side volumes. The backdrop lives far below
/// and to the side, in two volumes of its own that nothing from the field reaches.
/// </remarks>
public static class StageScene
{
    /// <summary>Walls: 15 high from y −5, 1 thick.</summary>
    const float WallBottom = -5f, WallHeight = 15f;
    /// <summary>The kill shell's inner faces.</summary>
    const float KillX = 32f, KillNear = -26f, KillFar = 96f, KillTop = 20f, KillFloor = -8f;
    const float KillOuterX = 50f, KillOuterNear = -44f, KillOuterFar = 116f;
    const float KillThickness = KillOuterX - KillX;
    /// <summary>The floor grid, laid a little beyond what the camera sees at both ends since its tiles slide.</summary>
    const float FloorY = -3f, FloorNear = -30f, FloorFar = 110f;

    public static void Build(World world, GameObject director)
    {
        var skies = Skies.Create();
        world.Render.Skybox = skies[0];
        director.AddComponent(new BackCon
        {
            Obstract = BackdropTemplates.Obstacles(),
            SkyObs = [BackdropTemplates.SkyObstacle],
            SkyBox = skies,
        });

        BuildWalls(world);
        BuildKillVolumes(world);
        BuildBackdropVolumes(world, director);

        var beacons = world.Create("BeaconGenerator");
        beacons.AddComponent(new BeaconCon { BeaconTemplate = BackdropTemplates.Beacon });

        for (float z = FloorNear; z < FloorFar; z += BackdropTemplates.TileLength)
            world.Spawn(BackdropTemplates.FloorTile, new Vector3(0, FloorY, z), Quaternion.Identity);
    }

    static void BuildWalls(World world)
    {
        const float near = -9f, far = 71f;
        float centreZ = (near + far) / 2, length = far - near;
        Wall(world, "WallLeft", new Vector3(-20.5f, 0, centreZ), new Vector3(1, WallHeight, length), rail: true);
        Wall(world, "WallRight", new Vector3(20.5f, 0, centreZ), new Vector3(1, WallHeight, length), rail: true);
        Wall(world, "WallNear", new Vector3(0, 0, near + 0.5f), new Vector3(42, WallHeight, 1), rail: false);
        Wall(world, "WallFar", new Vector3(0, 0, far - 0.5f), new Vector3(42, WallHeight, 1), rail: false);
    }

    static void Wall(World world, string name, Vector3 at, Vector3 size, bool rail)
    {
        var wall = world.Create(name);
        wall.Tag = Tags.Wall;
        wall.Transform.Position = at;
        wall.AddComponent(new BoxCollider { Size = size, Center = new Vector3(0, WallBottom + WallHeight / 2, 0) });
        if (rail)
            wall.AddComponent(new MeshRenderer { Shape = Shape.Box, Size = new Vector3(0.3f, 0.3f, size.Z), Offset = new Vector3(0, -0.6f, 0), Material = Rail });
    }

    static void BuildKillVolumes(World world)
    {
        float spanZ = KillOuterFar - KillOuterNear, midZ = (KillOuterFar + KillOuterNear) / 2;
        float spanY = KillTop - KillFloor, midY = (KillTop + KillFloor) / 2;
        var across = 2 * KillOuterX;
        Kill<WallCon>(world, "KillNear", new Vector3(0, midY, (KillOuterNear + KillNear) / 2), new Vector3(across, spanY, KillNear - KillOuterNear));
        Kill<WallCon>(world, "KillFar", new Vector3(0, midY, (KillFar + KillOuterFar) / 2), new Vector3(across, spanY, KillOuterFar - KillFar));
        Kill<WallCon>(world, "KillLeft", new Vector3(-KillX - KillThickness / 2, midY, midZ), new Vector3(KillThickness, spanY, spanZ));
        Kill<WallCon>(world, "KillRight", new Vector3(KillX + KillThickness / 2, midY, midZ), new Vector3(KillThickness, spanY, spanZ));
        Kill<WallCon>(world, "KillTop", new Vector3(0, KillTop + 4, midZ), new Vector3(across, 8, spanZ));
        Kill<DestroyFlorCon>(world, "KillFloor", new Vector3(0, KillFloor - 2, midZ), new Vector3(across, 4, spanZ));
    }

    static void Kill<T>(World world, string name, Vector3 at, Vector3 size) where T : Component, new()
    {
        var volume = world.Create(name);
        volume.Transform.Position = at;
        volume.AddComponent(new BoxCollider { IsTrigger = true, Size = size });
        volume.AddComponent<T>();
    }

    /// <summary>
    /// Obstacles fly from z = 500 deep under the field and leave the first volume behind the ship. The
    /// sky obstacle starts at z = 100, outside both, and sweeps through the second, to the right and
    /// below the field, so it changes the sky as it arrives and is removed as it goes.
    /// </summary>
    static void BuildBackdropVolumes(World world, GameObject director)
    {
        Backdrop(world, director, "BackdropVolume", new Vector3(0, -145, 250), new Vector3(160, 230, 600));
        Backdrop(world, director, "SkyVolume", new Vector3(50, -25, 20), new Vector3(40, 30, 120));
    }

    static void Backdrop(World world, GameObject director, string name, Vector3 at, Vector3 size)
    {
        var volume = world.Create(name);
        volume.Transform.Position = at;
        volume.AddComponent(new BoxCollider { IsTrigger = true, Size = size });
        volume.AddComponent(new BackTriggerCon { GameDirector = director });
    }

    static readonly Material Rail = new("WallRail", Color.Hex(0x40E0FF)) { Emission = Color.Hex(0x20A0D0) };
}
