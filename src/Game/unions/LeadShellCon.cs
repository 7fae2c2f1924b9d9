using Weldwing.Engine;
using Weldwing.Game.Director;
using Weldwing.Game.Player;

namespace Weldwing.Game.Unions;

/// <summary>A lead shell pierces: after each enemy it hits it is armed again, until it has passed through <see cref="pierce"/> of them.</summary>
public sealed class LeadShellCon : Component, ITriggerEnter
{
    public int pierce = 3;
    int hits;

    // Runs after the shell's damage carrier on the same contact, since the template adds it later.
    public void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(Tags.Enemy) || GetComponent<ShellDmgCon>() is not { banDmg: true } dmg) return;
        if (++hits < pierce) dmg.banDmg = false;
    }
}
