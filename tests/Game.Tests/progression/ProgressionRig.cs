using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Director;
using Weldwing.Game.Player;
using Weldwing.Game.Progression;
using Weldwing.Game.Tests.Director;

namespace Weldwing.Game.Tests.Progression;

/// <summary>
/// The real run scene with the wave director switched off, so that nothing enters the field but
/// what a test puts there. Disposing restores the profile.
/// </summary>
sealed class ProgressionRig : IDisposable
{
    public ProgressionRig(ulong seed = 1, int drone = 0, int droneLevel = 0)
    {
        World = TestWorlds.GameScene(seed);
        StaticList.droneID = drone;
        StaticList.droneLevel[drone] = droneLevel;
        Director = World.FindWithTag(Tags.GameDirector)!;
        Director.GetComponent<WaveCon>()!.Enabled = false;
        Ship = World.FindWithTag(Tags.Player)!;
        World.Tick(0f);
    }

    public World World { get; }
    public GameObject Director { get; }
    public GameObject Ship { get; }
    public ExpCon Exp => Director.GetComponent<ExpCon>()!;
    public SkillManager Skills => Director.GetComponent<SkillManager>()!;
    public SpecialManager Special => Director.GetComponent<SpecialManager>()!;
    public ScoreCon Score => Director.GetComponent<ScoreCon>()!;
    public PlayerHpCon Hull => Ship.GetComponent<PlayerHpCon>()!;
    public float TimeScale => World.Clock.TimeScale;
    public GameObject Card(int i) => Skills.SkillCard[i]!;

    /// <summary>Frames of one physics step each (at time scale 1; frozen time moves real time only).</summary>
    public void Steps(int n)
    {
        for (int i = 0; i < n; i++) World.Tick(Clock.FixedStep);
    }

    /// <summary>Real seconds in frames of a hundredth of a second.</summary>
    public void Real(float seconds)
    {
        for (int i = 0, n = (int)MathF.Round(seconds * 100f); i < n; i++) World.Tick(0.01f);
    }

    /// <summary>Brings the run to the next level and lets the offer deal and place its cards.</summary>
    public void LevelUp(bool settle = true)
    {
        float need = Exp.maxExp - Exp.nowExp;
        for (int i = 0; i < need; i++) Exp.ExpPlus(1);
        if (settle) Real(1.5f);
    }

    /// <summary>Taps card <paramref name="i"/> and lets the cards leave and the run resume.</summary>
    public void Pick(int i, bool settle = true)
    {
        Card(i).GetComponent<Button>()!.Click();
        if (settle) Real(1.1f);
    }

    /// <summary>An object tagged "Player" on the welded modules' layer, as a welded module is.</summary>
    public GameObject Module(Vector3 at)
    {
        var go = World.Create("Module");
        go.Tag = Tags.Player;
        go.Layer = Layers.FormationModule;
        go.Transform.Position = at;
        go.AddComponent(new Rigidbody { UseGravity = false, IsKinematic = true });
        go.AddComponent(new BoxCollider { Size = new Vector3(2f) });
        return go;
    }

    public int Count(string name) => World.Objects.Count(o => !o.IsDestroyed && o.Name == name);

    public static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    public void Dispose() => StaticList.Reset();
}
