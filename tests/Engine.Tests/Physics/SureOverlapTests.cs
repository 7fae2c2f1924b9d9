/*
 * Tests SureOverlap.Either, a quick check that may answer "surely overlapping", against the
 * library's NarrowPhase.Overlap on random spheres and boxes. The rule goes one way: a sure answer
 * must agree with the library, while a negative answer claims nothing. Counters make certain that
 * the check says yes often enough to be useful, and for all clearly deep cases.
 */
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Weldwing.Engine;

namespace Weldwing.Engine.Tests.Physics;

public class SureOverlapTests
{
    static ColliderShape Shape(World world, RigidBodyShape primitive, JVector offset, JQuaternion turn)
    {
        // The box collider only serves as the owner that ColliderShape needs; the geometry tested
        // is the primitive.
        var collider = world.Create("shape").AddComponent(new BoxCollider());
        return new ColliderShape(collider, primitive) { Translation = offset, Transformation = JMatrix.CreateFromQuaternion(turn) };
    }

    /// <summary>
    /// Normalised because four free draws do not form a unit quaternion, and only a unit one is a
    /// pure rotation.
    /// </summary>
    static JQuaternion Turn(GameRandom random) => JQuaternion.Normalize(new JQuaternion(
        random.Range(-1f, 1f), random.Range(-1f, 1f), random.Range(-1f, 1f), random.Range(-1f, 1f)));

    static JVector Point(GameRandom random, float reach) =>
        new(random.Range(-reach, reach), random.Range(-reach, reach), random.Range(-reach, reach));

    [Fact]
    public void ASureOverlap_IsOneTheLibraryFindsToo_AndDeepOverlapsAreSure()
    {
        var world = new World();
        var random = new GameRandom(7);
        int sure = 0, deep = 0, deepSure = 0;
        for (int i = 0; i < 4000; i++)
        {
            RigidBodyShape Primitive() => random.Range(0, 1) == 0
                ? new SphereShape(random.Range(0.1f, 3f))
                : new BoxShape(random.Range(0.1f, 6f), random.Range(0.1f, 6f), random.Range(0.1f, 6f));
            var a = Shape(world, Primitive(), Point(random, 1f), Turn(random));
            var b = Shape(world, Primitive(), Point(random, 1f), Turn(random));
            var (turnA, turnB) = (Turn(random), Turn(random));
            var atA = Point(random, 100f);
            // Even cases lie within 0.5 on each axis and mostly overlap; odd ones spread up to 5,
            // which brings in near misses.
            var atB = atA + Point(random, i % 2 == 0 ? 0.5f : 5f);
            bool library = NarrowPhase.Overlap(a, b, turnA, turnB, atA, atB);
            bool shortcut = SureOverlap.Either(a, turnA, atA, b, turnB, atB);
            if (shortcut) { sure++; Assert.True(library, $"case {i}: sure, but the library finds no overlap"); }
            // A's centre well inside a sphere B of radius > 1.
            if (b.OriginalShape is SphereShape { Radius: > 1f } s
                && (atA + JVector.Transform(a.Translation, turnA) - atB - JVector.Transform(b.Translation, turnB)).Length() < s.Radius - 0.5f)
            {
                deep++;
                if (shortcut) deepSure++;
            }
        }
        // A check that never said yes would pass the loop, so at least a tenth of the cases must
        // be sure.
        Assert.True(sure > 400, $"{sure} sure overlaps");
        Assert.True(deep > 50 && deepSure == deep, $"{deepSure} of {deep} deep overlaps sure");
    }
}
