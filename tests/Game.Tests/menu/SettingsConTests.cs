/*
 * Checks the settings panel on a small hand-built world, without loading a scene. Panel wires one
 * label to each entry of SettingsCon.Rows, and the tests press rows by key, then compare the
 * stored number and the shown text.
 */
using Weldwing.Engine;
using Weldwing.Game.Menu;
using Weldwing.Game.Tests.Director;

namespace Weldwing.Game.Tests.Menu;

public sealed class SettingsConTests
{
    static (World World, SettingsCon Settings, Label[] Values) Panel()
    {
        var world = TestWorlds.Create();
        SettingsCon settings = null!;
        var values = new Label[SettingsCon.Rows.Length];
        world.Build(() =>
        {
            var panel = world.Create("SettingsPanel");
            settings = world.Create("Controller").AddComponent(new SettingsCon { Panel = panel });
            // The array still holds nulls here; Select uses only its length and indexes to create
            // one object per row.
            settings.ValueText = [.. values.Select((_, i) => world.Create("Value" + i))];
            for (int i = 0; i < values.Length; i++) values[i] = settings.ValueText[i].AddComponent<Label>();
        });
        world.Tick(TestWorlds.Frame);
        return (world, settings, values);
    }

    /// <summary>
    /// Gives -1 for a key that has no row.
    /// </summary>
    static int Row(string key) => Array.FindIndex(SettingsCon.Rows, r => r.Key == key);

    /// <summary>
    /// Volume starts at 80% and reads 10% after four presses, having wrapped past the top; the
    /// stored value is then 1. Two presses bring mute back to off.
    /// </summary>
    [Theory]
    [InlineData(Settings.MasterVolume, 4, 1, "10%")]
    [InlineData(Settings.Mute, 1, 1, "オン")]
    [InlineData(Settings.Mute, 2, 0, "オフ")]
    [InlineData(Settings.DeadZone, 4, 5, "5%")]
    [InlineData(Settings.Bloom, 1, 1, "オン")]
    [InlineData(Settings.Language, 1, Settings.English, "English")]
    public void EachPress_StepsTheValueRoundItsChoices_SavesIt_AndShowsIt(string key, int presses, int value, string shown)
    {
        var (world, settings, values) = Panel();
        settings.Open();

        for (int i = 0; i < presses; i++) settings.Cycle(Row(key));

        // The fallback of -1 exposes a setting that was never saved.
        Assert.Equal(value, world.Services.Settings.GetInt(key, -1));
        Assert.Equal(shown, values[Row(key)].Text);
    }

    [Fact]
    public void Opening_ShowsTheDefaults_AndClosing_HidesThePanel()
    {
        var (_, settings, values) = Panel();

        settings.Open();
        Assert.True(settings.IsOpen);
        Assert.Equal("80%", values[Row(Settings.MasterVolume)].Text);
        Assert.Equal("日本語", values[Row(Settings.Language)].Text);

        settings.Close();
        Assert.False(settings.IsOpen);
    }
}
