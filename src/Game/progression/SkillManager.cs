using System.Numerics;
using Weldwing.Engine;

namespace Weldwing.Game.Progression;

/// <summary>
/// The run's skill counters and flags (the skill cards raise them, one step per pick, and the union
/// blocks, cubes and enemy hulls read them), the card offer of each level-up, and the union modules it sends in.
/// </summary>
public sealed partial class SkillManager : Component
{
    public int countMuzzle;
    public int spreadBreak;
    public int spreadHold;
    public int spreadBound;
    public int expCubeZone;
    public int unionAtkUp;
    public int unionSpdUp;
    public int unionRpdUp;
    public int leadAtkUp;
    public int boundHpUp;
    public int mutekiHold;
    public int dropRateUp;
    public bool preShot;
    public int unionSize;
    public bool moveFix;
    public bool reUnion;
    public int unionPreShot;

    /// <summary>The union module templates, index = module ID 0 to 6.</summary>
    public Template?[] UnionM = [];

    /// <summary>Sends module <paramref name="unionMID"/> in from behind the ship, at a random x from −15 to 15.</summary>
    public void UnionMIns(int unionMID)
    {
        if (unionMID < 0 || unionMID >= UnionM.Length || UnionM[unionMID] is not { } module) return;
        int x = Random.Range(ModuleMinX, ModuleMaxX);
        Spawn(module, new Vector3(x, 0f, ModuleSpawnZ), Quaternion.Identity);
    }

    const int ModuleMinX = -15, ModuleMaxX = 15;
    const float ModuleSpawnZ = -15f;
}
