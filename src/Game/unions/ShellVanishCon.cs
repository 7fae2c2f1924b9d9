using Weldwing.Engine;
using Weldwing.Game.Director;

namespace Weldwing.Game.Unions;

/// <summary>A volume that erases the player's shells that enter it.</summary>
public sealed class ShellVanishCon : Component, ITriggerEnter
{
    public void OnTriggerEnter(Collider other)
    {
        var shell = other.GameObject;
        if (shell.CompareTag(Tags.Shell)) Destroy(shell);
    }
}
