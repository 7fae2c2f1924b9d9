using Raylib_cs;
using Weldwing.Desktop.Input;
using Weldwing.Game.Scenes.Director;

namespace Weldwing.Desktop.Replays;

/// <summary>
/// After <see cref="IdleSeconds"/> without input on the title, the best stored run plays until any
/// input; with none stored, the stand-in pilot flies a fresh run.
/// </summary>
sealed class AttractMode
{
    public const float IdleSeconds = 20f;

    float idle;

    /// <summary>True once the title has waited long enough.</summary>
    public bool Due(string? scene, float delta, InputLatch latch)
    {
        if (scene != SceneNames.Title || AnyInput(latch)) { idle = 0; return false; }
        idle += delta;
        if (idle < IdleSeconds) return false;
        idle = 0;
        return true;
    }

    /// <summary>The best stored run this build can play, if any.</summary>
    public static ReplayFile? Best(ReplayLibrary library)
    {
        foreach (var best in ReplayLibrary.Best(library.List()))
        {
            try { return ReplaySession.Load(best.Path); }
            catch (ReplayRefusedException) { }
        }
        return null;
    }

    public static bool AnyInput(InputLatch latch)
    {
        if (latch.MouseDelta != System.Numerics.Vector2.Zero || latch.MousePressed || latch.AnyKey || Raylib.GetMouseWheelMove() != 0) return true;
        for (int b = 0; b <= (int)MouseButton.Back; b++)
            if (Raylib.IsMouseButtonDown((MouseButton)b)) return true;
        foreach (var key in Enum.GetValues<KeyboardKey>())
            if (key != KeyboardKey.Null && Raylib.IsKeyDown(key)) return true;
        if (Raylib.IsGamepadAvailable(0))
            for (int b = 1; b <= (int)GamepadButton.RightThumb; b++)
                if (Raylib.IsGamepadButtonDown(0, (GamepadButton)b)) return true;
        return false;
    }
}
