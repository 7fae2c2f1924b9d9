namespace Weldwing.Engine;

/// <summary>Keys the game itself reads (the host maps the stick and text typing separately).</summary>
public enum Key
{
    Escape,
    U,
}
