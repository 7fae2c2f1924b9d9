namespace Weldwing.Engine;

/// <summary>Transparency (and pointer blocking) shared by an object and everything under it.</summary>
public sealed class CanvasGroup : Component, IFadeable
{
    public float Alpha { get; set; } = 1f;
    public bool Interactable { get; set; } = true;
}
