/*
 * Creates the special panel's objects once, when ProgressionScene sets up the run, and returns the
 * title and buttons for SpecialManager to hold. Build places them at positions that SpecialManager
 * defines, takes pictures from SpecialPictures and borrows the key hint and number badge from
 * LevelUpPanelBuilder. Each button calls a method of the SpecialChoiceCon passed in. One index
 * ties together a choice's texts, action, hidden position and key number, so those lists must keep
 * the same order.
 */
using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Progression;
using Weldwing.Game.Scenes.Art;

namespace Weldwing.Game.Scenes.Progression;

/// <summary>
/// The special panel on the topmost canvas: the "SPECIAL!" title with the key hint and three choice
/// buttons, each a picture, a name, a line on what it does and its number key, all waiting off the
/// screen until a special cube is taken.
/// </summary>
public static class SpecialPanelBuilder
{
    static readonly Vector2 ButtonSize = new(300f, 250f);
    static readonly Color Gold = Color.Hex(0xFFD54A);
    static readonly Color Soft = Color.Hex(0xE8F0FF);

    /// <summary>
    /// Name must be a key of SpecialPictures.All, or the lookup in Build throws. The order must
    /// match the actions array there.
    /// </summary>
    static readonly (string Name, string Title, string Line, Color Back)[] Choices =
    [
        ("Special_Bom", "スクリーンボム", "画面の敵と弾を一掃", Color.Hex(0x9E3A1E)),
        ("Special_Repair", "フルリペア", "HPを全回復", Color.Hex(0x8E2A5A)),
        ("Special_Union", "ユニオン召集", "目の前にユニオン7個", Color.Hex(0x1E5E7A)),
    ];

    public static (GameObject Title, GameObject[] Buttons) Build(World world, SpecialChoiceCon choice)
    {
        var canvas = world.Create("SpecialCanvas");
        // One above the card offer's canvas, which has SortOrder 1.
        canvas.AddComponent(new Canvas { SortOrder = 2 });
        canvas.AddComponent(new UiRect { Size = new Vector2(720f, 1280f) });

        var title = world.Create("LevelUpText", canvas.Transform);
        title.Transform.LocalPosition = SpecialManager.TitleIn;
        title.AddComponent(new UiRect { Size = new Vector2(640f, 120f) });
        title.AddComponent(new Image { Color = Color.Hex(0x07101F, 0.85f), CornerRadius = 24f });
        Text(world, "SpecialTitle", title.Transform, Vector2.Zero, new Vector2(620f, 110f), "SPECIAL!", 88f, Gold);
        // A child of the title, so it moves along with it. At -82 its 36-high box begins 4 units
        // below the title's 120-high one.
        Text(world, "SpecialHint", title.Transform, new Vector2(0f, -82f), new Vector2(640f, 36f), LevelUpPanelBuilder.KeyHint, 24f, Soft);

        // Bound to this run's choice object, in the order of Choices: bomb, repair,
        // reinforcements.
        Action[] actions = [choice.Bomb, choice.Repair, choice.Reinforce];
        var buttons = new GameObject[3];
        for (int i = 0; i < buttons.Length; i++)
        {
            var (name, caption, line, back) = Choices[i];
            var b = world.Create("SpecialButton" + i, canvas.Transform);
            b.Transform.LocalPosition = SpecialManager.ButtonHidden[i];
            b.AddComponent(new UiRect { Size = ButtonSize });
            b.AddComponent(new Image { Color = back.WithAlpha(0.97f), CornerRadius = 26f });
            var picture = world.Create("Picture", b.Transform);
            picture.Transform.LocalPosition = new Vector3(0f, 40f, 0f);
            picture.AddComponent(new UiRect { Size = new Vector2(120f, 120f) });
            // Lets the pointer through, so a click on the picture still reaches the button
            // beneath.
            picture.AddComponent(new Image { Sprite = SpecialPictures.All[name], BlocksPointer = false });
            Text(world, "Caption", b.Transform, new Vector2(0f, -55f), new Vector2(300f, 44f), caption, 36f, Color.White);
            Text(world, "Line", b.Transform, new Vector2(0f, -95f), new Vector2(300f, 32f), line, 24f, Soft);
            // Puts the badge's centre at (-116, 91); with a radius of 22 it keeps 12 units from
            // the button's left and top edges.
            LevelUpPanelBuilder.KeyBadge(world, b.Transform, new Vector2(-ButtonSize.X / 2 + 34f, ButtonSize.Y / 2 - 34f), 44f, 30f, i);
            // The array element is read here, not at the click, so each button keeps its own
            // action after i moves on.
            b.AddComponent<Button>().AddListener(actions[i]);
            buttons[i] = b;
        }
        return (title, buttons);
    }

    static void Text(World world, string name, Transform parent, Vector2 at, Vector2 size, string text, float font, Color color)
    {
        var go = world.Create(name, parent);
        go.Transform.LocalPosition = new Vector3(at, 0f);
        go.AddComponent(new UiRect { Size = size });
        go.AddComponent(new Label { Text = text, FontSize = font, Color = color, Align = TextAlign.Center });
    }
}
