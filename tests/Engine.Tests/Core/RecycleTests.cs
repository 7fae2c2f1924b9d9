/*
 * Checks templates marked Recycled, whose destroyed roots are parked and handed out again by a
 * later Spawn. The constructor builds a bolt template with a body, a trigger collider, a child
 * model and a Charge component that records its own life. The tests fire bolts, destroy them, step
 * the world so that the end of the frame parks them, and spawn again. A returned root must be
 * indistinguishable from a new one except for its Serial, and a root whose set of components or
 * children changed, or that was given a parent, must not return at all.
 */
using System.Numerics;
using Weldwing.Engine.Tests.Physics;

namespace Weldwing.Engine.Tests.Core;

public class RecycleTests
{
    const int BoltLayer = 5, TargetLayer = 6;
    /// <summary>
    /// One 0.02 s step of this force on mass 0.5 gives 250 × 0.02 / 0.5 = 10.
    /// </summary>
    static readonly Vector3 Push = new(0, 0, 250); // 10 units a second on the bolt's mass

    readonly World world = new();
    readonly List<string> events = [];
    readonly Template bolt;

    public RecycleTests()
    {
        world.Physics.SetShellLayer(BoltLayer, true);
        // The builder creates the child through root.World and not the field, because the last
        // test spawns this template in worlds of its own.
        bolt = new Template("Bolt", root =>
        {
            root.Tag = "Shell";
            root.Layer = BoltLayer;
            root.AddComponent(new Rigidbody { Mass = 0.5f, UseGravity = false });
            root.AddComponent(new SphereCollider { IsTrigger = true, Radius = 0.3f });
            var model = root.World.Create("Model", root.Transform);
            model.Transform.LocalPosition = new Vector3(0, 0, 0.5f);
            model.AddComponent(new MeshRenderer { Size = new Vector3(0.5f) });
            root.AddComponent(new Charge { damage = 5, Events = events });
        }) { Recycled = true };
    }

    /// <summary>A shell's state: scene values, what its life changes, and its own lifecycle count.</summary>
    sealed class Charge : Component, IFixedUpdate, ITriggerEnter
    {
        public int damage;
        public int hits;
        public bool spent;
        public float flown;
        /// <summary>
        /// Counts lives only if recycling forgets to reset it: a returned bolt must log "Awake 1"
        /// again, not "Awake 2".
        /// </summary>
        public int awakes;
        public List<string>? Events;
        /// <summary>
        /// Runs inside OnDestroy, which lets a test start timers at the last moment of a life.
        /// </summary>
        public Action<Charge>? Dying;

        protected internal override void Awake() { awakes++; Events?.Add($"Awake {awakes}"); }
        protected internal override void Start() => Events?.Add("Start");
        protected internal override void OnDestroy()
        {
            Events?.Add("OnDestroy");
            Dying?.Invoke(this);
        }
        public void FixedUpdate() => flown += Time.FixedDeltaTime;

        public void OnTriggerEnter(Collider other)
        {
            hits++;
            spent = true;
            Events?.Add("hit " + other.GameObject.Name);
        }
    }

    /// <summary>
    /// Its list is readonly, so the field can't be set back to an as-built value between lives.
    /// </summary>
    sealed class Keeper : Component
    {
        readonly List<int> kept = [];
        public int Count => kept.Count;
    }

    /// <summary>
    /// The box is one unit deep, so with its centre at z = 3 it begins at z = 2.5, in the path of a
    /// bolt fired along +Z from the origin. The ContactProbe on it records what enters.
    /// </summary>
    ContactProbe Target(Vector3 at)
    {
        var box = PhysicsScene.Box(world, "Target", at, new Vector3(4, 4, 1), trigger: true);
        box.GameObject.Layer = TargetLayer;
        return box.GameObject.AddComponent<ContactProbe>();
    }

    /// <summary>
    /// Dirties the first life in many ways, destroys it, and checks the second life at three
    /// points: right after the spawn, after enough time for leftover timers to fire, and after a
    /// second hit on the same target.
    /// </summary>
    [Fact]
    public void ARecycledRoot_ComesBackAsBuilt_WithNothingOfItsLastLife()
    {
        var target = Target(new Vector3(0, 0, 3));
        var first = world.Spawn(bolt, Vector3.Zero, Quaternion.Identity);
        // Copied as a number, since the same object comes back with a new Serial.
        int firstSerial = first.Serial;
        var charge = first.GetComponent<Charge>()!;
        var body = first.GetComponent<Rigidbody>()!;
        var model = first.Transform.Find("Model")!;
        var look = model.GameObject.GetComponent<MeshRenderer>()!;
        body.AddForce(Push);
        world.Until(() => charge.hits == 1, Clock.FixedStep);

        // Everything a life can leave behind: changed values, an unfinished push, timers of all kinds.
        first.Name = "Spent bolt";
        first.Tag = "Spent";
        first.Layer = 7;
        charge.damage = 99;
        body.Mass = 3f;
        body.Drag = 2f;
        body.Constraints = Constraints.FreezePosition;
        look.Material = new Material("Scorched", Color.White);
        model.LocalPosition = new Vector3(3, 3, 3);
        model.GameObject.SetActive(false);
        charge.StartRoutine(Later("old routine"));
        charge.Invoke(() => events.Add("old call"), 0.3f);
        first.Transform.TweenScale(new Vector3(4f), 0.3f);
        // A delayed destroy that the Killer overtakes. If it stayed pending, it would destroy the
        // second life.
        world.Destroy(first, 0.4f);
        // Timers started while the object is on its way out are the last life's too.
        charge.Dying = c =>
        {
            c.StartRoutine(Later("routine from the end"));
            c.Invoke(() => events.Add("call from the end"), 0.1f);
            c.Transform.TweenScale(new Vector3(3f), 0.1f);
            c.World.Destroy(c.GameObject, 0.2f);
        };
        world.Create("Killer").AddComponent(new Probe
        {
            OnUpdate = p =>
            {
                // The push is added in the frame that destroys the bolt, so no physics step uses
                // it up. The Killer then removes itself, or it would go on pushing and destroying
                // the bolt in its next life.
                body.AddForce(Push);
                p.Destroy(first);
                p.Destroy(p.GameObject);
            },
        });
        // Waiting for IsDestroyed alone is not enough, as the root leaves the world only at the
        // end of the frame.
        world.Until(() => first.IsDestroyed && !world.Objects.Contains(first), Clock.FixedStep);
        events.Clear();

        var second = world.Spawn(bolt, Vector3.Zero, Quaternion.Identity);

        Assert.Same(first, second);
        Assert.Equal(("Bolt", "Shell", BoltLayer), (second.Name, second.Tag, second.Layer));
        Assert.True(second.Serial > firstSerial);
        Assert.Same(second, world.FindWithTag("Shell"));
        Assert.Equal(0, world.CountWithTag("Spent"));
        // These are the builder's damage of 5 and the plain defaults. An awakes of 1 means that
        // Awake ran again on a count that had been set back to zero.
        Assert.Equal((5, 0, false, 0f, 1), (charge.damage, charge.hits, charge.spent, charge.flown, charge.awakes));
        Assert.Equal((0.5f, 0f, Constraints.None, Vector3.Zero), (body.Mass, body.Drag, body.Constraints, body.Velocity));
        Assert.Null(look.Material);
        Assert.True(model.GameObject.ActiveSelf);
        Assert.Equal(new Vector3(0, 0, 0.5f), model.LocalPosition);
        Assert.Equal(Vector3.One, second.Transform.LocalScale);
        Assert.Equal(["Awake 1"], events);

        // 30 steps last 0.6 s, longer than the longest leftover timer of 0.4 s, so a survivor
        // would show up as an event, a changed scale or a destroyed bolt. With no gravity and no
        // remaining push, the bolt must also stay where it was spawned.
        world.Step(30);

        Assert.Equal(Vector3.Zero, second.Transform.Position);
        Assert.False(second.IsDestroyed);
        Assert.Equal(Vector3.One, second.Transform.LocalScale);
        Assert.Equal(["Awake 1", "Start"], events);
        Assert.Equal(0.6f, charge.flown, 4);

        body.AddForce(Push);
        world.Until(() => charge.hits == 1, Clock.FixedStep);

        // The target hears the same bolt enter twice, once in each life.
        Assert.Equal(["enter:Bolt", "enter:Bolt"], target.Heard);
        Assert.Equal(["Awake 1", "Start", "hit Target"], events);
    }

    /// <summary>
    /// Bolts are spawned at the target's centre and destroyed on contact. Had the physics kept the
    /// old contact with this object, the next life would not count as entering.
    /// </summary>
    [Fact]
    public void ABoltBackInsideWhatItLastHit_EntersItAgain()
    {
        var target = Target(new Vector3(0, 0, 3));
        target.OnEnter = c => world.Destroy(c.GameObject);
        var bolts = new HashSet<GameObject>();
        int fired = 0;
        world.Create("Gun").AddComponent(new Probe
        {
            OnFixedUpdate = p =>
            {
                // Spawns in the first five steps. The set ends up with one object, so each bolt
                // was parked in time for the next step to take it. The three spare steps would
                // reveal surplus contacts.
                if (fired++ < 5) bolts.Add(p.Spawn(bolt, new Vector3(0, 0, 3), Quaternion.Identity));
            },
        });

        world.Step(8);

        Assert.Single(bolts);
        Assert.Equal(Enumerable.Repeat("enter:Bolt", 5), target.Heard);
    }

    /// <summary>
    /// Waits 0.2 s and then logs, so a routine that outlives its component betrays itself in the
    /// events list.
    /// </summary>
    IEnumerator<Wait> Later(string what)
    {
        yield return Wait.Seconds(0.2f);
        events.Add(what);
    }

    /// <summary>
    /// Resetting values can't undo a change of structure, so such a root is dropped and the next
    /// spawn is built from the template. In the last case the root is unchanged and properly
    /// parked, but Clear empties the store.
    /// </summary>
    [Theory]
    [InlineData("component added")]
    [InlineData("component removed")]
    [InlineData("child destroyed")]
    [InlineData("child taken away")]
    [InlineData("child added")]
    [InlineData("root parented")]
    [InlineData("world cleared")]
    public void ARootThatChangedShape_OrAClearedWorld_IsBuiltAnew(string change)
    {
        var first = world.Spawn(bolt, Vector3.Zero, Quaternion.Identity);
        var model = first.Transform.Find("Model")!;
        world.Step();
        switch (change)
        {
            case "component added": first.AddComponent<ContactProbe>(); break;
            case "component removed": world.Destroy(first.GetComponent<SphereCollider>()!); break;
            case "child destroyed": world.Destroy(model.GameObject); break;
            case "child taken away": model.SetParent(null); break;
            case "child added": world.Create("Spark", first.Transform); break;
            case "root parented": first.Transform.SetParent(world.Create("Rack").Transform); break;
        }
        // Lets the end of the frame complete the change before the root itself is destroyed.
        world.Step();
        world.Destroy(first);
        world.Step();
        if (change == "world cleared") world.Clear();

        var second = world.Spawn(bolt, Vector3.Zero, Quaternion.Identity);

        Assert.NotSame(first, second);
        Assert.Equal(["Model"], second.Transform.Children.Select(c => c.GameObject.Name));
    }

    [Fact]
    public void ParkedRoots_ComeBackOneEach_AndASpawnUnderAParentIsBuilt()
    {
        var a = world.Spawn(bolt, Vector3.Zero, Quaternion.Identity);
        var b = world.Spawn(bolt, Vector3.Zero, Quaternion.Identity);
        world.Destroy(a);
        world.Destroy(b);
        world.Step();

        var rack = world.Create("Rack");
        // Spawned while both roots are still parked, so this one is new because it has a parent
        // and not because the store was empty.
        var held = world.Spawn(bolt, Vector3.Zero, Quaternion.Identity, rack.Transform);
        var again = new[] { world.Spawn(bolt, Vector3.Zero, Quaternion.Identity), world.Spawn(bolt, Vector3.Zero, Quaternion.Identity) };
        var fresh = world.Spawn(bolt, Vector3.Zero, Quaternion.Identity);

        Assert.DoesNotContain(held, new[] { a, b });
        Assert.Equal(new HashSet<GameObject> { a, b }, again.ToHashSet());
        Assert.DoesNotContain(fresh, new[] { a, b });
        // The one on the rack, the two that came back and the one built when none were left.
        Assert.Equal(4, world.CountWithTag("Shell"));
    }

    /// <summary>
    /// The refusal comes at the first Spawn, and the message names the component type so that the
    /// template's author can find it.
    /// </summary>
    [Fact]
    public void AComponentWithAReadonlyReference_CannotBeRecycled()
    {
        var keeping = new Template("Keeping", root => root.AddComponent<Keeper>()) { Recycled = true };

        var error = Assert.Throws<InvalidOperationException>(() => world.Spawn(keeping, Vector3.Zero, Quaternion.Identity));

        Assert.Contains("Keeper", error.Message);
    }

    /// <summary>
    /// The bolts cover the distance to the wall in about half a second at most, so many are
    /// recycled during the 3 seconds. Equal hashes show that reuse doesn't disturb the run's random
    /// draws or its order of events.
    /// </summary>
    [Fact]
    public void RecycledRuns_OfOneSeed_EndInTheSameState()
    {
        ulong Run()
        {
            var w = new World(seed: 3);
            w.Physics.SetShellLayer(BoltLayer, true);
            // At 40 units wide, the wall spans the whole -10 to 10 range that bolts are fired
            // from.
            var wall = PhysicsScene.Box(w, "Wall", new Vector3(0, 0, 6), new Vector3(40, 4, 1), trigger: true);
            wall.GameObject.Layer = TargetLayer;
            wall.GameObject.AddComponent(new ContactProbe { OnEnter = c => w.Destroy(c.GameObject) });
            w.Create("Gun").AddComponent(new Probe
            {
                OnFixedUpdate = p =>
                {
                    var shell = p.Spawn(bolt, new Vector3(p.Random.Range(-10f, 10f), 0, 0), Quaternion.Identity);
                    // One to four times Push gives speeds from 10 to 40 units a second, so bolts
                    // return in a different order from the one they were fired in.
                    shell.GetComponent<Rigidbody>()!.AddForce(Push * p.Random.Range(1f, 4f));
                },
            });
            w.Advance(3f);
            return w.StateHash();
        }

        Assert.Equal(Run(), Run());
    }
}
