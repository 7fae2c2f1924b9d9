using Weldwing.Engine;

namespace Weldwing.Game.Menu;

/// <summary>
/// The settings panel: one row per setting, whose button steps the value round its choices. Every
/// change is saved at once in the settings store; the host and the game read the store when they use a value.
/// A second page binds the host's keys and pad buttons.
/// </summary>
public sealed class SettingsCon : Component, IUpdate
{
    /// <summary>A row: the store key, its caption, its choices in order and how a choice reads.</summary>
    public sealed record Row(string Key, string Caption, int[] Choices, Func<int, string> Show);

    static readonly int[] Volumes = [.. Enumerable.Range(0, Settings.VolumeSteps + 1)];
    static readonly int[] OffOn = [0, 1];

    static string Percent(int tenths) => tenths * 10 + "%";
    static string Switch(int v) => v != 0 ? "オン" : "オフ";

    public static readonly Row[] Rows =
    [
        new(Settings.MasterVolume, "全体の音量", Volumes, Percent),
        new(Settings.MusicVolume, "BGMの音量", Volumes, Percent),
        new(Settings.EffectsVolume, "効果音の音量", Volumes, Percent),
        new(Settings.Mute, "ミュート", OffOn, Switch),
        new(Settings.Fullscreen, "フルスクリーン", OffOn, Switch),
        new(Settings.VSync, "垂直同期", OffOn, Switch),
        new(Settings.Shake, "画面の揺れ", OffOn, Switch),
        new(Settings.Bloom, "光のにじみ", OffOn, Switch),
        new(Settings.DeadZone, "スティックの遊び", Settings.DeadZones, v => v + "%"),
        new(Settings.Sensitivity, "スティックの感度", Settings.Sensitivities, v => "×" + (v / 10f).ToString("0.0", System.Globalization.CultureInfo.InvariantCulture)),
        new(Settings.SafePalette, "見分けやすい配色", OffOn, Switch),
        new(Settings.Language, "言語", [Settings.Japanese, Settings.English], v => v == Settings.English ? "English" : "日本語"),
    ];

    /// <summary>The host's actions the keys page lists (see <see cref="IKeyBindings"/>), with their captions.</summary>
    public static readonly (string Action, string Caption)[] KeyRows =
    [
        ("Up", "上へ"), ("Down", "下へ"), ("Left", "左へ"), ("Right", "右へ"),
        ("Confirm", "決定"), ("Back", "戻る"), ("Pause", "一時停止"),
    ];

    public const string PressAKey = "キーかボタンを押してください…";

    public GameObject? Panel;
    /// <summary>The value label of each row, in the order of <see cref="Rows"/>.</summary>
    public GameObject[] ValueText = [];
    /// <summary>The keys page, over the settings, and its value labels in the order of <see cref="KeyRows"/>.</summary>
    public GameObject? KeysPanel;
    public GameObject[] KeyText = [];
    public AudioClip? ClickSE;

    public bool IsOpen => Shown(Panel) || Shown(KeysPanel);

    static bool Shown(GameObject? panel) => panel is { ActiveSelf: true, IsDestroyed: false };

    public void Open()
    {
        Refresh();
        Panel?.SetActive(true);
    }

    /// <summary>Closes the keys page when it is open, else the settings.</summary>
    public void Close()
    {
        World.Services.KeyBindings.StopListening();
        if (Shown(KeysPanel)) KeysPanel!.SetActive(false);
        else Panel?.SetActive(false);
    }

    public void OpenKeys()
    {
        KeysPanel?.SetActive(true);
        RefreshKeys();
    }

    /// <summary>Waits for the key or button to bind to row <paramref name="row"/> of <see cref="KeyRows"/>.</summary>
    public void Bind(int row)
    {
        World.Services.KeyBindings.Listen(KeyRows[row].Action);
        RefreshKeys();
    }

    public void ResetKeys()
    {
        World.Services.KeyBindings.Reset();
        RefreshKeys();
    }

    // The host binds a key between two frames, so the page follows it.
    public void Update()
    {
        if (Shown(KeysPanel)) RefreshKeys();
    }

    void RefreshKeys()
    {
        var bindings = World.Services.KeyBindings;
        for (int i = 0; i < KeyRows.Length && i < KeyText.Length; i++)
            MenuCon.SetText(KeyText[i], bindings.Listening == KeyRows[i].Action ? PressAKey : bindings.Describe(KeyRows[i].Action));
    }

    /// <summary>Steps row <paramref name="row"/> to its next choice and saves it.</summary>
    public void Cycle(int row)
    {
        var r = Rows[row];
        var store = World.Services.Settings;
        Settings.Set(store, r.Key, Settings.Next(r.Choices, Settings.Get(store, r.Key)));
        if (ClickSE is not null) World.Services.Audio.PlayOnce(ClickSE, World.Services.Volume);
        Refresh();
    }

    void Refresh()
    {
        var store = World.Services.Settings;
        for (int i = 0; i < Rows.Length && i < ValueText.Length; i++)
            MenuCon.SetText(ValueText[i], Rows[i].Show(Settings.Get(store, Rows[i].Key)));
    }
}
