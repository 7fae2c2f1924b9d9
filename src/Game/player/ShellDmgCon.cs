using Weldwing.Engine;
using Weldwing.Game.Director;

namespace Weldwing.Game.Player;

/// <summary>
/// The damage a player-side shell carries to the first enemy it touches. The shooter writes
/// <see cref="shellDmg"/> right after spawning the shell; the shell's kind decides what is left of it.
/// </summary>
public sealed class ShellDmgCon : Component, ITriggerEnter
{
    const float TrailSeconds = 2f;

    public int shellDmg;
    /// <summary>The shell's kind: 0, 3, 6 end at the hit; 2 (homing) and 5 (missile) fade out; others fly on spent.</summary>
    public int shotID;
    internal bool banDmg;
    public Template? ExplosionFX;
    public Material? ClearMt;

    public void OnTriggerEnter(Collider other)
    {
        var target = other.GameObject;
        if (!target.CompareTag(Tags.Enemy) || banDmg) return;
        banDmg = true;
        var hull = target.GetComponent<iDamage>();
        if (hull is null) return;
        hull.TakeDamage(shellDmg);
        if (ExplosionFX is not null) Spawn(ExplosionFX, Transform.Position, Transform.Rotation);
        switch (shotID)
        {
            case 0 or 3 or 6:
                Destroy(GameObject);
                break;
            case 2 or 5:
                GetComponent<IGuidedShell>()?.Break();
                StartRoutine(ToTrail());
                break;
        }
    }

    /// <summary>Hides the shell, leaving only its trail, and removes it two seconds of game time later.</summary>
    public IEnumerator<Wait> ToTrail()
    {
        var look = GameObject.GetComponentInChildren<MeshRenderer>();
        if (look is not null) look.Material = ClearMt;
        yield return Wait.Seconds(TrailSeconds);
        Destroy(GameObject);
    }
}
