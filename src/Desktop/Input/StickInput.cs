using System.Numerics;
using Raylib_cs;
using Weldwing.Desktop.Rendering;
using Weldwing.Engine;

namespace Weldwing.Desktop.Input;

/// <summary>
/// Feeds the scene's <see cref="Joystick"/>: a press-and-drag below the top third of the game's area
/// (the stick appears where the press began), else WASD or the bound direction keys (unless a text field has
/// the keyboard), else a gamepad's left stick.
/// </summary>
sealed class StickInput
{
    const float RadiusShare = 0.13f;
    /// <summary>Pads rest a little off centre; the player's dead zone never goes below this for them.</summary>
    const float PadDeadZone = 0.15f;

    Joystick? joystick;
    bool dragging;
    Vector2 origin;
    float radius;

    /// <summary>
    /// Reads this frame's steering within the game's <paramref name="area"/> (window pixels). Drag and pad
    /// readings shorter than <paramref name="deadZone"/> are zero; the rest are scaled by
    /// <paramref name="sensitivity"/> (the stick keeps them within reach).
    /// </summary>
    public void Update(World world, PointerPress press, Rectangle area, KeyBindings bindings, float deadZone, float sensitivity)
    {
        if (joystick is null || !joystick.IsActiveAndEnabled) joystick = Find(world);
        if (joystick is null) { dragging = false; return; }
        radius = RadiusShare * MathF.Min(area.Width, area.Height);

        bool inArea = press.Position.X >= area.X && press.Position.X <= area.X + area.Width
            && press.Position.Y > area.Y + area.Height / 3f && press.Position.Y <= area.Y + area.Height;
        if (press.Began && press.Free && inArea) { dragging = true; origin = press.Position; }
        if (!press.Held) dragging = false;

        if (dragging)
        {
            var d = press.Position - origin;
            if (d.Length() > radius) d = Vector2.Normalize(d) * radius;
            joystick.Origin = origin;
            joystick.Knob = origin + d;
            var v = Shape(new Vector2(d.X / radius, -d.Y / radius), deadZone, sensitivity);
            joystick.Set(v.X, v.Y);
            return;
        }
        joystick.Origin = null;
        if (press.Swallowed) { joystick.Set(0, 0); return; }
        var keys = press.Typing ? Vector2.Zero : Keys(bindings);
        if (keys != Vector2.Zero) { joystick.Set(keys.X, keys.Y); return; }
        var pad = Shape(Pad(), MathF.Max(deadZone, PadDeadZone), sensitivity);
        joystick.Set(pad.X, pad.Y);
    }

    static Vector2 Shape(Vector2 v, float deadZone, float sensitivity) =>
        v.Length() < deadZone ? Vector2.Zero : v * sensitivity;

    public void Draw()
    {
        if (joystick is null || !joystick.IsActiveAndEnabled || joystick.Origin is not { } o) return;
        Raylib.DrawCircleV(o, radius, RaylibColor.From(new Engine.Color(1, 1, 1, 0.14f)));
        Raylib.DrawRing(o, radius - 3, radius, 0, 360, 48, RaylibColor.From(new Engine.Color(1, 1, 1, 0.45f)));
        Raylib.DrawCircleV(joystick.Knob, radius * 0.42f, RaylibColor.From(new Engine.Color(1, 1, 1, 0.55f)));
    }

    static Vector2 Keys(KeyBindings bindings)
    {
        float x = 0, y = 0;
        if (Raylib.IsKeyDown(KeyboardKey.D) || bindings.Held(KeyBindings.Right)) x += 1;
        if (Raylib.IsKeyDown(KeyboardKey.A) || bindings.Held(KeyBindings.Left)) x -= 1;
        if (Raylib.IsKeyDown(KeyboardKey.W) || bindings.Held(KeyBindings.Up)) y += 1;
        if (Raylib.IsKeyDown(KeyboardKey.S) || bindings.Held(KeyBindings.Down)) y -= 1;
        return new Vector2(x, y);
    }

    static Vector2 Pad()
    {
        if (!Raylib.IsGamepadAvailable(0)) return Vector2.Zero;
        return new Vector2(Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY));
    }

    static Joystick? Find(World world)
    {
        var objects = world.Objects;
        for (int i = 0; i < objects.Count; i++)
            if (objects[i] is { IsDestroyed: false, ActiveInHierarchy: true } go && go.GetComponent<Joystick>() is { Enabled: true } j) return j;
        return null;
    }
}
