using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Director;
using Weldwing.Game.Stage;
using static Weldwing.Game.Scenes.Art.Palette;

namespace Weldwing.Game.Scenes.Stage;

/// <summary>
/// Builds the field's walls, kill volumes, backdrop and sky, and adds the backdrop service to the director.
/// </summary>
/// <remarks>
/// The field is held in by solid walls, 4 thick, whose inner faces stand at x = ±20, z = −8 and z = 70;
/// a fifth, that only the ship meets, stops the ship itself at z = 42, short of the enemies' entry line.
/// Beyond them a shell of kill volumes (near, far, both sides, above, and the removing floor below)
/// takes away whatever gets out; its near, far and side faces sit just outside the camera's view of the
/// field, so strays vanish off screen. Scenery (obstacles, the sky obstacle, beacons) meets only the
/// backdrop volumes: the first holds the obstacles' road deep below and the beacons' lanes beside the
/// field, the second, off to the right and below, is swept by the sky obstacle.
/// </remarks>
public static class StageScene
{
    const float FieldHalfWidth = 20f, FieldNear = -8f, FieldFar = 70f;
    const float WallThickness = 4f, WallBottom = -5f, WallHeight = 15f;
    /// <summary>The kill shell's inner faces, then its outer ones.</summary>
    const float KillX = 32f, KillNear = -26f, KillFar = 96f, KillTop = 20f, KillFloor = -8f;
    const float KillOuterX = 50f, KillOuterNear = BackdropNear - 6f, KillOuterFar = 116f;
    /// <summary>
    /// Where scenery leaves the backdrop volume and is removed. The kill shell reaches past it, so a beacon,
    /// the one piece of scenery at the field's own height, is never found beyond the shell on its way out.
    /// </summary>
    const float BackdropNear = -50f;
    /// <summary>The floor grid, laid a little beyond what the camera sees at both ends since its tiles slide.</summary>
    const float FloorY = -3f, FloorNear = -30f, FloorFar = 110f;
    /// <summary>How far below the floor the backdrop is wholly lost in the fog: past the deepest obstacle ground.</summary>
    const float FogDepth = 160f;

    public static void Build(World world, GameObject director)
    {
        var skies = Skies.Create();
        world.Render.Skybox = skies[0];
        // Below the floor grid the backdrop drains of colour and sinks into the dark with depth.
        world.Render.FogColor = Tint(Role.Fog);
        world.Render.FogTop = FloorY - 1f;
        world.Render.FogDepth = FogDepth;
        director.AddComponent(new BackCon
        {
            Obstract = BackdropTemplates.Obstacles(),
            SkyObs = [BackdropTemplates.SkyObstacle],
            SkyBox = skies,
        });

        BuildWalls(world);
        BuildKillVolumes(world);
        // Obstacles and beacons leave this behind the camera; beacons fit in it from x −44 to 44, the sky obstacle (x 45 to 55) does not.
        Backdrop(world, director, "BackdropVolume", Span(new(-44, -260, BackdropNear), new(44, 10, 550)));
        // The sky obstacle starts at z 100, so it enters this at z 85 and leaves it, removed, behind the camera.
        Backdrop(world, director, "SkyVolume", Span(new(40, -40, -40), new(70, -10, 80)));

        var beacons = world.Create("BeaconGenerator");
        beacons.AddComponent(new BeaconCon { BeaconTemplate = BackdropTemplates.Beacon });

        for (float z = FloorNear; z < FloorFar; z += BackdropTemplates.TileLength)
            world.Spawn(BackdropTemplates.FloorTile, new Vector3(0, FloorY, z), Quaternion.Identity);
    }

    static void BuildWalls(World world)
    {
        const float outerX = FieldHalfWidth + WallThickness;
        const float nearZ = FieldNear - WallThickness, farZ = FieldFar + WallThickness;
        const float top = WallBottom + WallHeight;
        Wall(world, "WallLeft", Span(new(-outerX, WallBottom, nearZ), new(-FieldHalfWidth, top, farZ)), new Vector3(-FieldHalfWidth, -0.6f, 0));
        Wall(world, "WallRight", Span(new(FieldHalfWidth, WallBottom, nearZ), new(outerX, top, farZ)), new Vector3(FieldHalfWidth, -0.6f, 0));
        Wall(world, "WallNear", Span(new(-outerX, WallBottom, nearZ), new(outerX, top, FieldNear)), null);
        Wall(world, "WallFar", Span(new(-outerX, WallBottom, FieldFar), new(outerX, top, farZ)), null);
        var shipWall = Volume(world, "ShipWall", Span(new(-outerX, WallBottom, Field.ShipFarZ), new(outerX, top, Field.ShipFarZ + WallThickness)), Layers.ShipWall, trigger: false);
        shipWall.GetComponent<BoxCollider>()!.Friction = 0f;
        // A faint line on the floor shows the player where the ship stops.
        shipWall.AddComponent(new MeshRenderer
        {
            Shape = Shape.Box,
            Size = new Vector3(2 * FieldHalfWidth, 0.1f, 0.25f),
            Offset = new Vector3(0, -0.6f - (WallBottom + top) / 2, -WallThickness / 2),
            Material = ShipLimit,
        });
    }

    /// <summary>A solid wall; the side walls show a lit rail along their inner foot.</summary>
    static void Wall(World world, string name, (Vector3 centre, Vector3 size) box, Vector3? rail)
    {
        var wall = Volume(world, name, box, Layers.Wall, trigger: false);
        wall.Tag = Tags.Wall;
        // A contact grips with the larger friction of the pair: frictionless walls let the ship and the
        // blocks slide along them at the speed they are steered.
        wall.GetComponent<BoxCollider>()!.Friction = 0f;
        if (rail is { } r)
            wall.AddComponent(new MeshRenderer
            {
                Shape = Shape.Box,
                Size = new Vector3(0.3f, 0.3f, box.size.Z),
                Offset = new Vector3(r.X - box.centre.X, r.Y - box.centre.Y, 0),
                Material = Rail,
            });
    }

    static void BuildKillVolumes(World world)
    {
        Kill<WallCon>(world, "KillNear", Span(new(-KillOuterX, KillFloor, KillOuterNear), new(KillOuterX, KillTop, KillNear)));
        Kill<WallCon>(world, "KillFar", Span(new(-KillOuterX, KillFloor, KillFar), new(KillOuterX, KillTop, KillOuterFar)));
        Kill<WallCon>(world, "KillLeft", Span(new(-KillOuterX, KillFloor, KillOuterNear), new(-KillX, KillTop, KillOuterFar)));
        Kill<WallCon>(world, "KillRight", Span(new(KillX, KillFloor, KillOuterNear), new(KillOuterX, KillTop, KillOuterFar)));
        Kill<WallCon>(world, "KillTop", Span(new(-KillOuterX, KillTop, KillOuterNear), new(KillOuterX, KillTop + 8, KillOuterFar)));
        Kill<DestroyFlorCon>(world, "KillFloor", Span(new(-KillOuterX, KillFloor - 4, KillOuterNear), new(KillOuterX, KillFloor, KillOuterFar)));
    }

    static void Kill<T>(World world, string name, (Vector3, Vector3) box) where T : Component, new() =>
        Volume(world, name, box, Layers.KillVolume, trigger: true).AddComponent<T>();

    static void Backdrop(World world, GameObject director, string name, (Vector3, Vector3) box) =>
        Volume(world, name, box, Layers.Backdrop, trigger: true).AddComponent(new BackTriggerCon { GameDirector = director });

    static GameObject Volume(World world, string name, (Vector3 centre, Vector3 size) box, int layer, bool trigger)
    {
        var go = world.Create(name);
        go.Layer = layer;
        go.Transform.Position = box.centre;
        go.AddComponent(new BoxCollider { IsTrigger = trigger, Size = box.size });
        return go;
    }

    /// <summary>The centre and size of the box between two corners.</summary>
    static (Vector3 centre, Vector3 size) Span(Vector3 min, Vector3 max) => ((min + max) / 2, max - min);

    static readonly Material Rail = Mt(Role.WallRail);
    static readonly Material ShipLimit = new("ShipLimit", Tint(Role.WallRail).WithAlpha(0.35f)) { Emission = Glow(Role.WallRail), Transparent = true };
}
