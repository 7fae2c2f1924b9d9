using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Director;

namespace Weldwing.Game.Unions;

/// <summary>
/// A union block's hull: hits count only once the block is welded and its protection has ended; a free
/// block wears out against walls instead. Breaking turns the block into falling scrap.
/// </summary>
public sealed class UnionHpCon : Component, iDamage, ICollisionEnter
{
    const float ScrapMass = 1000f;
    const float ProtectionPerStep = 2f;
    /// <summary>A chain that comes apart this many blocks deep is a big break: <see cref="BigBreakTemplate"/> marks it, once.</summary>
    public const int BigBreakChain = 3;

    public GameObject? GameDirector;
    public int maxHp;
    public int currentHp;
    public Template? ExplosionTemplate;
    public Template? BigBreakTemplate;
    public Rigidbody? UnionRb;
    public int countBreak;
    public int boundHpUp;
    public bool canBreak;

    /// <summary>
    /// The physics step the block broke in (between steps: the last one); blocks hanging on it follow
    /// one step later, so a chain comes apart one level per step, nearest first, whatever order the
    /// blocks' checks run in.
    /// </summary>
    long brokeAt = long.MaxValue;
    /// <summary>How deep in its chain the block broke (1: it broke by itself), and the block the chain began at.</summary>
    int chainDepth;
    UnionHpCon? chainHead;
    bool bigBreakShown;

    protected override void Start()
    {
        GameDirector = FindWithTag(Tags.GameDirector);
        currentHp = maxHp;
        UnionRb = GetComponent<Rigidbody>();
        boundHpUp = UnionSkills.Of(GameDirector).boundHpUp;
        StartRoutine(Muteki());
    }

    public IEnumerator<Wait> Muteki()
    {
        float wait = ProtectionPerStep * UnionSkills.Of(GameDirector).mutekiHold;
        yield return wait > 0f ? Wait.Seconds(wait) : Wait.Frame;
        canBreak = true;
    }

    public void TakeDamage(int damage)
    {
        if (GetComponent<UnionCon>() is not { makeHold: true } || !canBreak) return;
        currentHp -= damage;
        if (currentHp <= 0) Break();
    }

    public void OnCollisionEnter(Collision collision)
    {
        if (GetComponent<UnionCon>() is { makeHold: true }) return;
        var other = collision.GameObject;
        if (!other.CompareTag(Tags.Wall) && !other.CompareTag(Tags.Muzzle)) return;
        if (countBreak++ == 3 * boundHpUp + 2) Break();
    }

    public void Break()
    {
        // Scrap is final: a second break would spawn a second explosion and ring.
        if (GameObject.CompareTag(Tags.Scrap)) return;
        var union = GetComponent<UnionCon>();
        if (union is not null) union.banHold = true;
        if (ExplosionTemplate is not null) Spawn(ExplosionTemplate, Transform.Position, Quaternion.Identity);
        FollowChain(union);
        var gun = GetComponent<UnionShotCon>();
        gun?.Spread(0);
        if (gun is not null) gun.shotID = -1;
        if (GetComponent<FixedJoint>() is { } joint) Destroy(joint);
        if (UnionRb is not null)
        {
            UnionRb.Constraints = Constraints.None;
            UnionRb.UseGravity = true;
            UnionRb.Mass = ScrapMass;
        }
        GameObject.Tag = Tags.Scrap;
        brokeAt = Time.InFixedStep ? Time.PhysicsSteps : Time.PhysicsSteps - 1;
        if (UnionSkills.Of(GameDirector).reUnion && Random.Range(1, 10) <= 3)
            GameDirector?.GetComponent<WaveCon>()?.UnionAppear();
    }

    void FollowChain(UnionCon? union)
    {
        var anchor = union?.CollObject is { IsDestroyed: false } held ? held.GetComponent<UnionHpCon>() : null;
        bool follows = anchor is { chainDepth: > 0 } && anchor.GameObject.CompareTag(Tags.Scrap);
        chainHead = follows ? anchor!.chainHead : this;
        chainDepth = follows ? anchor!.chainDepth + 1 : 1;
        if (chainDepth < BigBreakChain || chainHead!.bigBreakShown || BigBreakTemplate is null) return;
        chainHead.bigBreakShown = true;
        Spawn(BigBreakTemplate, chainHead.Transform.Position, Quaternion.Identity);
    }

    /// <summary>Whether <paramref name="anchor"/> is scrap that broke before physics step <paramref name="now"/>.</summary>
    internal static bool BrokeBefore(GameObject anchor, long now) =>
        anchor.CompareTag(Tags.Scrap) && (anchor.GetComponent<UnionHpCon>() is not { } hull || hull.brokeAt < now);
}
