namespace Weldwing.Engine;

/// <summary>Something whose transparency a fade tween drives.</summary>
public interface IFadeable
{
    float Alpha { get; set; }
}
