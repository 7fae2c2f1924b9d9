using Weldwing.Engine;

namespace Weldwing.Game.Menu;

/// <summary>Closes the application when the back key goes down.</summary>
public sealed class Quit : Component, IUpdate
{
    public void Update()
    {
        if (World.Input.KeyPressed(Key.Escape)) World.Services.Quit();
    }
}
