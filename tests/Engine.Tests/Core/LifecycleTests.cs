/*
 * Pins down the order of a component's callbacks: Awake, OnEnable, Start, then FixedUpdate and
 * Update. Probes write their calls to the shared events list, and the tests compare whole
 * sequences, so an extra call fails as surely as a missing one. Tick lengths are chosen against
 * the 0.02 s physics step: 0.02 gives one step, 0.04 gives two, and a single 0.01 or 0.005 gives
 * none unless time left over from earlier ticks completes one.
 */
using System.Numerics;

namespace Weldwing.Engine.Tests.Core;

public class LifecycleTests
{
    readonly World world = new();
    readonly List<string> events = [];

    [Fact]
    public void Awake_RunsOnceTheTemplateBuilderHasFinished_AndSeesItsSceneValuesAndChildren()
    {
        // The -1 values can't come from a real Awake here, so they would show that the hook never
        // ran.
        int seenValue = -1, seenChildren = -1;
        var template = new Template("Ship", root =>
        {
            var probe = root.AddComponent(new Probe
            {
                Events = events,
                OnAwake = p => { seenValue = p.Value; seenChildren = p.Transform.Children.Count; },
            });
            // Set after AddComponent, as is the child below, yet Awake must see both. Running
            // Awake inside AddComponent would report 0 and 0.
            probe.Value = 5;
            world.Create("Gun", root.Transform);
        });

        world.Spawn(template, Vector3.Zero, Quaternion.Identity);

        Assert.Equal(["p.Awake", "p.OnEnable"], events);
        Assert.Equal((5, 1), (seenValue, seenChildren));
    }

    /// <summary>
    /// Awake and OnEnable run as a pair for one component before the next one's Awake. The inner
    /// spawn finishes its own pair inside a's Awake, which is why a.OnEnable comes after
    /// inner.OnEnable.
    /// </summary>
    [Fact]
    public void Build_DefersEveryAwakeToItsEnd_ButASpawnInsideAnAwakeIsAwakeWhenSpawnReturns()
    {
        var inner = new Template("Inner", root => root.AddComponent(new Probe { Events = events, Id = "inner" }));
        bool innerAwakeWhenReturned = false;
        world.Build(() =>
        {
            world.Create("A").AddComponent(new Probe
            {
                Events = events,
                Id = "a",
                OnAwake = p =>
                {
                    p.Spawn(inner, Vector3.Zero, Quaternion.Identity);
                    innerAwakeWhenReturned = events.Contains("inner.Awake");
                },
            });
            world.Create("B").AddComponent(new Probe { Events = events, Id = "b" });
            Assert.Empty(events);
        });

        Assert.True(innerAwakeWhenReturned);
        Assert.Equal(["a.Awake", "inner.Awake", "inner.OnEnable", "a.OnEnable", "b.Awake", "b.OnEnable"], events);
    }

    [Fact]
    public void Start_ComesBeforeTheFirstPhysicsStepAndFrame_AndOnlyOnce()
    {
        world.Create("A").AddComponent(new Probe { Events = events });

        world.Tick(0.02f);
        world.Tick(0.02f);

        Assert.Equal(["p.Awake", "p.OnEnable", "p.Start", "p.FixedUpdate", "p.Update", "p.FixedUpdate", "p.Update"], events);
    }

    [Fact]
    public void ObjectSpawnedInAPhysicsStep_StartsBeforeItsFirstCallback_AndSkipsTheStepThatMadeIt()
    {
        var shell = new Template("Shell", root => root.AddComponent(new Probe { Events = events, Id = "shell" }));
        world.Create("Gun").AddComponent(new Probe
        {
            Id = "gun",
            OnFixedUpdate = p => { if (p.Time.PhysicsSteps == 0) p.Spawn(shell, Vector3.Zero, Quaternion.Identity); },
        });

        world.Tick(0.04f);

        Assert.Equal(["shell.Awake", "shell.OnEnable", "shell.Start", "shell.FixedUpdate", "shell.Update"], events);
    }

    [Fact]
    public void ObjectSpawnedInAFrameCall_GetsNoFrameCallThatFrame_AndStartsInTheNext()
    {
        var effect = new Template("Effect", root => root.AddComponent(new Probe { Events = events, Id = "fx" }));
        world.Create("Maker").AddComponent(new Probe
        {
            Id = "maker",
            OnUpdate = p => { if (p.Time.Frames == 1) p.Spawn(effect, Vector3.Zero, Quaternion.Identity); },
        });

        // The first tick adds up only 0.01 s and takes no physics step. The second reaches 0.02 s,
        // so the new object gets Start, one FixedUpdate and one Update in that frame.
        world.Tick(0.01f);
        Assert.Equal(["fx.Awake", "fx.OnEnable"], events);
        world.Tick(0.01f);
        Assert.Equal(["fx.Awake", "fx.OnEnable", "fx.Start", "fx.FixedUpdate", "fx.Update"], events);
    }

    [Fact]
    public void InactiveChild_AwakesStartsAndUpdatesOnlyOnceActivated()
    {
        GameObject hidden = null!;
        world.Spawn(new Template("Panel", root =>
        {
            hidden = world.Create("Hidden", root.Transform);
            hidden.AddComponent(new Probe { Events = events });
            // Switched off while the template is still being built, before any Awake could run.
            // Outside a build the component would be awake as soon as it was added.
            hidden.SetActive(false);
        }), Vector3.Zero, Quaternion.Identity);
        world.Advance(0.1f);
        Assert.Empty(events);

        hidden.SetActive(true);
        world.Tick(0.01f);

        Assert.Equal(["p.Awake", "p.OnEnable", "p.Start", "p.Update"], events);
    }

    [Fact]
    public void DeactivatingAParent_DisablesTheChildren_AndStopsTheirCalls_UntilReactivated()
    {
        var parent = world.Create("Parent");
        world.Create("Child", parent.Transform).AddComponent(new Probe { Events = events });
        world.Tick(0.01f);
        events.Clear();

        parent.SetActive(false);
        world.Advance(0.1f);
        parent.SetActive(true);
        world.Tick(0.005f);

        // Reactivating brings OnEnable back, but neither Awake nor Start, which belong to the
        // first activation.
        Assert.Equal(["p.OnDisable", "p.OnEnable", "p.Update"], events);
    }

    [Fact]
    public void DisabledComponent_AwakesButWaitsForEnablingToGetOnEnableStartAndCalls()
    {
        // Unlike an inactive object, a disabled component does get its Awake. Only OnEnable, Start
        // and the regular calls wait until it is enabled.
        var probe = new Probe { Events = events, Enabled = false };
        world.Create("A").AddComponent(probe);
        world.Advance(0.1f);
        Assert.Equal(["p.Awake"], events);

        probe.Enabled = true;
        world.Tick(0.01f);
        probe.Enabled = false;
        world.Tick(0.01f);

        Assert.Equal(["p.Awake", "p.OnEnable", "p.Start", "p.Update", "p.OnDisable"], events);
    }

    /// <summary>
    /// The item is live when its component is added, so Awake and OnEnable come at once. OnDisable
    /// follows inside SetParent, with no tick needed.
    /// </summary>
    [Fact]
    public void ReparentingUnderAnInactiveObject_DisablesAtOnce()
    {
        var closed = world.Create("Closed");
        closed.SetActive(false);
        var item = world.Create("Item");
        item.AddComponent(new Probe { Events = events });

        item.Transform.SetParent(closed.Transform);

        Assert.Equal(["p.Awake", "p.OnEnable", "p.OnDisable"], events);
        Assert.False(item.ActiveInHierarchy);
    }

    /// <summary>
    /// The searches include the starting object, as the probe on the root is found from the root
    /// itself. The upward search passes Mid to reach it from two levels below, while the downward
    /// search from the leaf finds nothing.
    /// </summary>
    [Fact]
    public void GetComponent_FindsByInterface_AndSearchesChildrenAndParents()
    {
        var root = world.Create("Root");
        var probe = root.AddComponent(new Probe());
        var leaf = world.Create("Leaf", world.Create("Mid", root.Transform).Transform);

        Assert.Same(probe, root.GetComponent<IUpdate>());
        Assert.Same(probe, leaf.GetComponentInParent<Probe>());
        Assert.Same(probe, root.GetComponentInChildren<IFixedUpdate>());
        Assert.Null(leaf.GetComponentInChildren<Probe>());
    }

    [Fact]
    public void AComponentJoinsOneObjectOnly()
    {
        var probe = world.Create("A").AddComponent(new Probe());

        Assert.Throws<InvalidOperationException>(() => world.Create("B").AddComponent(probe));
    }
}
