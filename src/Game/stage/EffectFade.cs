using Weldwing.Engine;

namespace Weldwing.Game.Stage;

/// <summary>Lets a fade tween drive the transparency of its object's renderer; the material must be the object's own.</summary>
public sealed class EffectFade : Component, IFadeable
{
    public float Alpha
    {
        get => GetComponent<MeshRenderer>()?.Material?.Color.A ?? 0f;
        set
        {
            var look = GetComponent<MeshRenderer>()?.Material;
            if (look is not null) look.Color = look.Color.WithAlpha(value);
        }
    }
}
