using System.Numerics;
using System.Reflection;
using Weldwing.Engine;
using Weldwing.Game.Scenes.Art;
using Weldwing.Game.Tests.Director;

namespace Weldwing.Game.Tests.Art;

public sealed class TemplateLookTests
{
    /// <summary>Every template the game's scene data names, by the field that holds it.</summary>
    public static TheoryData<string> Templates => [.. All().Select(t => t.Key)];

    static Dictionary<string, Template> All()
    {
        var found = new Dictionary<string, Template>();
        foreach (var type in typeof(Palette).Assembly.GetTypes().Where(t => t.Namespace?.StartsWith("Weldwing.Game.Scenes", StringComparison.Ordinal) == true))
            foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static))
            {
                if (field.GetValue(null) is Template one) found.TryAdd($"{type.Name}.{field.Name}", one);
                else if (field.GetValue(null) is IEnumerable<Template> many)
                    foreach (var (t, i) in many.Select((t, i) => (t, i))) found.TryAdd($"{type.Name}.{field.Name}[{i}]", t);
            }
        return found;
    }

    /// <remarks>
    /// A renderer or burst without a material would be drawn in the renderer's plain grey; anything
    /// with a collider, a thing one can hit or touch, must show itself. A variant template draws its
    /// build from the world's source, so a few seeds reach every variant.
    /// </remarks>
    [Theory, MemberData(nameof(Templates))]
    public void EveryTemplate_DrawsInALookOfItsOwn(string name)
    {
        var template = All()[name];
        for (ulong seed = 1; seed <= 6; seed++)
        {
            var world = TestWorlds.Create(seed);
            var root = world.Spawn(template, new Vector3(0, 0, 30), Quaternion.Identity);
            var renderers = new List<MeshRenderer>();
            var bursts = new List<ParticleBurst>();
            var colliders = new List<Collider>();
            root.GetComponentsInChildren(renderers);
            root.GetComponentsInChildren(bursts);
            root.GetComponentsInChildren(colliders);
            Assert.All(renderers, r => Assert.NotNull(r.Material));
            Assert.All(bursts, b => Assert.NotNull(b.Material));
            if (colliders.Count > 0) Assert.NotEmpty(renderers);
        }
    }
}
