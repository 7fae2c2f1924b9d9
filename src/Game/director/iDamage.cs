namespace Weldwing.Game.Director;

#pragma warning disable IDE1006 // the game's own name for its damage interface
/// <summary>Every hull takes damage through this; attackers ask the touched object for it.</summary>
public interface iDamage
#pragma warning restore IDE1006
{
    void TakeDamage(int damage);
}
