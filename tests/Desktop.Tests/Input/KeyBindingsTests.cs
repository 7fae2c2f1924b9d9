/*
 * Checks how KeyBindings shares keys and pad buttons among the actions, keeps them in a
 * ProfileStore and falls back to defaults. Every test uses a store in memory, so nothing carries
 * over between tests, and building a second KeyBindings on the same store stands for a new
 * session.
 */
using Raylib_cs;
using Weldwing.Desktop.Input;
using Weldwing.Engine;

namespace Weldwing.Desktop.Tests.Input;

public class KeyBindingsTests
{
    [Fact]
    public void BindingAKeyAnotherActionHad_GivesThatActionTheOldKey_SoNoneIsLeftWithout()
    {
        var settings = ProfileStore.InMemory();
        var bindings = new KeyBindings(settings);

        // Enter belonged to Confirm, so Confirm takes over Up's old key, the up arrow. The pad
        // line below swaps the same way: Confirm gives up RightFaceDown and receives Pause's
        // MiddleRight.
        bindings.Bind(KeyBindings.Up, KeyboardKey.Enter);
        bindings.Bind(KeyBindings.Pause, GamepadButton.RightFaceDown);

        Assert.Equal(KeyboardKey.Enter, bindings.KeyOf(KeyBindings.Up));
        Assert.Equal(KeyboardKey.Up, bindings.KeyOf(KeyBindings.Confirm));
        Assert.Equal(GamepadButton.RightFaceDown, bindings.PadOf(KeyBindings.Pause));
        Assert.Equal(GamepadButton.MiddleRight, bindings.PadOf(KeyBindings.Confirm));
        // Covers all actions at once: a key held by two of them would make the distinct count
        // smaller.
        var keys = bindings.Actions.Select(bindings.KeyOf).ToList();
        Assert.Equal(keys.Count, keys.Distinct().Count());
        Assert.Equal("Up / Start", bindings.Describe(KeyBindings.Confirm));
        // Kept in the settings, so a new session reads them back.
        Assert.Equal(KeyboardKey.Enter, new KeyBindings(settings).KeyOf(KeyBindings.Up));
    }

    [Fact]
    public void Reset_PutsEveryActionBack_AndStopsListening()
    {
        var bindings = new KeyBindings(ProfileStore.InMemory());
        bindings.Bind(KeyBindings.Back, KeyboardKey.Q);
        // Leaves a rebinding pending, so that Reset has something to cancel.
        bindings.Listen(KeyBindings.Left);

        bindings.Reset();

        Assert.Null(bindings.Listening);
        Assert.Equal(KeyboardKey.Escape, bindings.KeyOf(KeyBindings.Back));
        Assert.Equal("Enter / A", bindings.Describe(KeyBindings.Confirm));
    }

    [Fact]
    public void AStoredCodeThatIsNoKey_ReadsAsTheDefault()
    {
        var settings = ProfileStore.InMemory();
        // Neither 0 nor 999 may be taken as a binding; the values go in before KeyBindings is
        // built, as leftovers in a settings file would.
        settings.SetInt("key.Up", 0);
        settings.SetInt("pad.Up", 999);
        var bindings = new KeyBindings(settings);

        Assert.Equal(KeyboardKey.Up, bindings.KeyOf(KeyBindings.Up));
        Assert.Equal(GamepadButton.LeftFaceUp, bindings.PadOf(KeyBindings.Up));
    }
}
