using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Director;
using Weldwing.Game.Player;

namespace Weldwing.Game.Progression;

/// <summary>
/// The special panel's three choices, each ended by <see cref="SpecialManager.Bom"/>: a screen bomb
/// from the ship, a full repair of the hull, or a wall of free union blocks just ahead of the ship.
/// </summary>
public sealed class SpecialChoiceCon : Component
{
    /// <summary>Blocks of the reinforcement, spread across the field in front of the ship.</summary>
    public const int ReinforceCount = 7;
    public const float ReinforceAhead = 9f, ReinforceSpacing = 4.5f;

    public GameObject? Player;
    public Template? BomTemplate;
    public Template? UnionTemplate;
    public AudioClip? BomSE;

    public void Bomb()
    {
        if (!Open()) return;
        if (Player is { IsDestroyed: false } && BomTemplate is not null)
        {
            Spawn(BomTemplate, Player.Transform.Position, Quaternion.Identity);
            GetComponent<AudioSource>()?.PlayOneShot(BomSE);
        }
        Done();
    }

    public void Repair()
    {
        if (!Open()) return;
        var hull = Player is { IsDestroyed: false } ? Player.GetComponent<PlayerHpCon>() : null;
        if (hull is not null)
            for (int i = 0; i < PlayerHpCon.MaxCapacity && hull.currentHp < hull.maxHp; i++) hull.HpHeal();
        Done();
    }

    public void Reinforce()
    {
        if (!Open()) return;
        if (Player is { IsDestroyed: false } && UnionTemplate is not null)
        {
            var at = Player.Transform.Position;
            for (int i = 0; i < ReinforceCount; i++)
            {
                float x = Math.Clamp(at.X + (i - (ReinforceCount - 1) / 2f) * ReinforceSpacing, Field.UnionMinX, Field.UnionMaxX);
                Spawn(UnionTemplate, new Vector3(x, 0f, at.Z + ReinforceAhead), Quaternion.Identity);
            }
        }
        Done();
    }

    // One choice per panel: a second press while the panel slides out does nothing.
    bool Open() => GetComponent<SpecialManager>() is { panelOpen: true, chosen: false };

    void Done() => GetComponent<SpecialManager>()?.Bom();
}
