using Weldwing.Engine;

namespace Weldwing.Game;

/// <summary>Books a finished run and shows the result panel.</summary>
public sealed class GameOverCon : Component
{
    public void GameOver() { }

    public void GameClear() { }
}
