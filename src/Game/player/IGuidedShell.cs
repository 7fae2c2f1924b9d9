namespace Weldwing.Game.Player;

/// <summary>A shell that steers itself (homing, missile); a hit ends its guidance before it fades out.</summary>
public interface IGuidedShell
{
    void Break();
}
