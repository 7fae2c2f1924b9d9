/*
 * Fires a block's forward volleys and its rings of four shells. Start copies the skill counters
 * once and nothing here refreshes them, whereas Spread reads its ring level from the skill record
 * at each call. FixedUpdate keeps the beat, but a volley leaves only while shotID is 0.
 * UnionHpCon.Break calls Spread(0) and then sets shotID to -1, which ends the volleys.
 */
using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Director;
using Weldwing.Game.Player;

namespace Weldwing.Game.Unions;

/// <summary>
/// A union block's gun: a volley on a fixed beat from one to four barrels once the block is welded, and
/// a ring of four shells when it is captured, bounces while free, or breaks.
/// </summary>
public sealed class UnionShotCon : Component, IFixedUpdate
{
    const int BaseDmg = 30, DmgStep = 9, BaseForce = 500, ForceStep = 150, RingForce = 800;
    /// <summary>
    /// Degrees, indexed by spreadLevel; entry 0 only pads, as Spread returns below level 1. Level 3
    /// aims at 22.5, 112.5, 202.5 and 292.5.
    /// </summary>
    static readonly float[] RingOffsets = [0f, 0f, 45f, 22.5f, 67.5f];

    public GameObject? GameDirector;
    public int unionAtkUp;
    public int unionSpdUp;
    public int unionRpdUp;
    public float countSec;
    public int shotID = -1;
    public AudioSource? audioSource;
    public GameObject? Shell;
    public GameObject?[] ShotPosition = [];
    public Template?[] ShellTemplate = [];
    public AudioClip? ShotSE;
    public GameObject?[] Muzzle = [];
    /// <summary>
    /// The index of the last barrel in use, not a count: 0 means one barrel, 3 means four.
    /// </summary>
    public int countMuzzle;
    public int leadAtk;
    public int spreadLevel;
    public int spreadDmg;
    public int p;

    protected override void Start()
    {
        audioSource = GetComponent<AudioSource>();
        GameDirector = FindWithTag(Tags.GameDirector);
        shotID = -1;
        var skills = UnionSkills.Of(GameDirector);
        countMuzzle = skills.countMuzzle;
        for (int i = 0; i <= countMuzzle && i < Muzzle.Length; i++) Muzzle[i]?.SetActive(true);
        unionAtkUp = skills.unionAtkUp;
        unionSpdUp = skills.unionSpdUp;
        unionRpdUp = skills.unionRpdUp;
        leadAtk = 2 * skills.leadAtkUp;
        if (skills.preShot) shotID = 0;
    }

    public void FixedUpdate()
    {
        countSec += Time.FixedDeltaTime;
        // A unionRpdUp of 3 gives a beat of 0.7 seconds. The clock also runs while shotID is -1,
        // so the first volley after a change to 0 may come at any point within one beat.
        if (!Beats.Reached(countSec, 1.0 - 0.1 * unionRpdUp)) return;
        countSec = 0f;
        if (shotID == 0) Standard();
    }

    int Damage => BaseDmg + DmgStep * unionAtkUp;

    public void Standard()
    {
        audioSource?.PlayOneShot(ShotSE);
        // Each volley uses up one leadAtk, so a leadAtkUp of 1 gives two volleys of template 1
        // before template 0 takes over.
        var template = leadAtk >= 1 ? Template(1) : Template(0);
        for (int i = 0; i <= countMuzzle && i < ShotPosition.Length; i++)
        {
            if (template is null || ShotPosition[i] is not { } muzzle) continue;
            var at = muzzle.Transform;
            Fire(template, at.Position, at.Rotation, Damage, (BaseForce + ForceStep * unionSpdUp) * at.Forward);
        }
        leadAtk--;
    }

    public void Spread(int count)
    {
        var skills = UnionSkills.Of(GameDirector);
        switch (count)
        {
            case 0: spreadLevel = skills.spreadBreak; spreadDmg = Damage; break;
            case 1: spreadLevel = skills.spreadHold; spreadDmg = Damage; break;
            // Integer division: with unionAtkUp at 1, 39 / 2 gives 19.
            case 2: spreadLevel = skills.spreadBound; spreadDmg = Damage / 2; break;
        }
        // This range check also keeps the RingOffsets index within the array.
        if (spreadLevel is < 1 or > 4 || Template(0) is not { } template) return;
        for (p = 0; p < 4; p++)
        {
            var turn = Rotation.Euler(0f, RingOffsets[spreadLevel] + 90f * p, 0f);
            Fire(template, Transform.Position, turn, spreadDmg, RingForce * Vector3.Transform(Vector3.UnitZ, turn));
        }
    }

    Template? Template(int index) => index < ShellTemplate.Length ? ShellTemplate[index] : null;

    void Fire(Template template, Vector3 at, Quaternion turn, int damage, Vector3 force)
    {
        Shell = Spawn(template, at, turn);
        if (Shell.GetComponent<ShellDmgCon>() is { } dmg) dmg.shellDmg = damage;
        Shell.GetComponent<Rigidbody>()?.AddForce(force);
    }
}
