using Weldwing.Engine;

namespace Weldwing.Game.Progression;

/// <summary>The run's skill counters and flags; the skill cards raise them, one step per pick.</summary>
public sealed class SkillManager : Component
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
}
