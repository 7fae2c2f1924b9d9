using Weldwing.Engine;

namespace Weldwing.Game;

/// <summary>Spawns backdrop obstacles and turns and changes the sky.</summary>
public sealed class BackCon : Component
{
    public void MakeObs() { }

    public void MakeSkyObs() { }

    public void ChangeSkyBox() { }
}
