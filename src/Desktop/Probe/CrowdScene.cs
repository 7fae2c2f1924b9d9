/*
 * Builds a stress scene on demand: Register ties Build to the scene's name, and Build sets up
 * camera, light and sky before filling the field with bodies. The bodies share a few materials
 * made once, while shape, size and trail follow from the loop index. Each body carries a Drift,
 * which slides it toward -z and sends it back to the far end, so the number on the field stays
 * constant.
 */
using System.Numerics;
using Weldwing.Engine;

namespace Weldwing.Desktop.Probe;

/// <summary>
/// A load probe of the desktop host: about a thousand small moving spheres and cubes (some
/// transparent, some with trails) over a camera looking down the field, to measure drawing cost.
/// </summary>
static class CrowdScene
{
    public const string Name = "ProbeCrowd";
    const int Count = 1000;

    public static void Register(World world) => world.Scenes.Register(Name, Build);

    static void Build(World world)
    {
        var camera = world.Create("Main Camera");
        camera.Transform.Position = new Vector3(0, 60, -20);
        camera.Transform.Rotation = Rotation.Euler(65, 0, 0);
        camera.AddComponent<Camera>();
        world.Create("Light").AddComponent<Light>().Transform.Rotation = Rotation.Euler(50, -30, 0);
        world.Render.Skybox = new Material("CrowdSky", Color.Hex(0x304060)) { SkyTop = Color.Hex(0x050814) };

        Material[] looks =
        [
            new("Shell", Color.Hex(0xFFD040)) { Emission = Color.Hex(0x604000) },
            new("Enemy", Color.Hex(0xE04040)),
            new("Cube", Color.Hex(0x40E0A0)) { Emission = Color.Hex(0x106040) },
            new("Glass", Color.Hex(0x80C0FF, 0.4f)) { Transparent = true },
        ];
        // Shape repeats every 3 and material every 4, so the mix repeats every 12: body 3 is a
        // glass box, body 7 a glass sphere. Trails go to bodies 0, 50, up to 950, which makes 20.
        for (int i = 0; i < Count; i++)
        {
            var go = world.Create($"Body {i}");
            go.Transform.Position = new Vector3(world.Random.Range(-18f, 18f), 0, world.Random.Range(0f, 60f));
            var r = go.AddComponent<MeshRenderer>();
            r.Shape = i % 3 == 0 ? Shape.Box : Shape.Sphere;
            r.Size = new Vector3(i % 3 == 0 ? 0.8f : 0.5f);
            r.Material = looks[i % looks.Length];
            go.AddComponent<Drift>();
            if (i % 50 == 0) go.AddComponent<TrailRenderer>().Color = Color.Hex(0xFFE080, 0.8f);
        }
    }

    sealed class Drift : Component, IUpdate
    {
        float speed;

        protected override void Awake() => speed = Random.Range(4f, 14f);

        public void Update()
        {
            var p = Transform.Position + new Vector3(0, 0, -speed * Time.DeltaTime);
            // Adding the field's length of 65, rather than setting a fixed z, keeps the overshoot
            // and the spacing: -5.2 becomes 59.8.
            if (p.Z < -5) p.Z += 65;
            Transform.Position = p;
            Transform.Rotate(new Vector3(0, 90 * Time.DeltaTime, 0));
        }
    }
}
