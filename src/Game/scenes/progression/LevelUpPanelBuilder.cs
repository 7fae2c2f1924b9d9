using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Progression;

namespace Weldwing.Game.Scenes.Progression;

/// <summary>
/// The card offer's interface on a canvas above the run's: the panel behind the cards (folded flat
/// until an offer opens it) and the three cards on a rail below the navigator. The rail is drawn
/// three times larger than its own units, so that the cards' slots 60 units apart and their moves of
/// 250 units take them fully off the screen.
/// </summary>
public static class LevelUpPanelBuilder
{
    public const float RailScale = 3f;
    public static readonly Vector2 CardSize = new(220f, 56f);
    /// <summary>Title and description boxes, in rail units: every card text must fit its box in one line.</summary>
    public static readonly Vector2 TitleBox = new(160f, 16f), LineBox = new(160f, 12f);
    public const float TitleFont = 11f, LineFont = 7.5f;
    /// <summary>Where the cards wait before the first offer: off the right edge, level with their slots.</summary>
    public const float WaitingX = 250f;

    static readonly Color CardColor = Color.Hex(0x12305A, 0.96f);
    static readonly Color PanelColor = Color.Hex(0x07101F, 0.78f);
    static readonly Color Cyan = Color.Hex(0x4FE3FF);
    static readonly Color Soft = Color.Hex(0xC9D8EE);
    /// <summary>The line under the choices: the number keys take them as the pointer does.</summary>
    internal const string KeyHint = "クリック または 1・2・3 キーで選択";

    public static (GameObject Panel, GameObject[] Cards) Build(World world, GameObject director)
    {
        var canvas = world.Create("LevelUpCanvas");
        canvas.AddComponent(new Canvas { SortOrder = 1 });
        canvas.AddComponent(new UiRect { Size = new Vector2(720f, 1280f) });

        var panel = Box(world, "LevelUpPanel", canvas.Transform, new Vector2(0f, -110f), new Vector2(680f, 620f), PanelColor, 24f);
        panel.Transform.LocalScale = new Vector3(1f, 0f, 1f);
        Text(world, "LevelUpHint", panel.Transform, new Vector2(0f, -285f), new Vector2(640f, 36f), KeyHint, 24f, Soft);

        var rail = world.Create("CardRail", canvas.Transform);
        rail.Transform.LocalPosition = new Vector3(0f, 240f, 0f);
        rail.Transform.LocalScale = new Vector3(RailScale, RailScale, 1f);
        rail.AddComponent(new UiRect { Size = new Vector2(240f, 240f) });

        var cards = new GameObject[3];
        for (int i = 0; i < cards.Length; i++) cards[i] = Card(world, rail.Transform, i, director);
        return (panel, cards);
    }

    static GameObject Card(World world, Transform rail, int i, GameObject director)
    {
        var card = Box(world, "SkillCard" + i, rail, new Vector2(WaitingX, SkillManager.CardSlots[i].Y), CardSize, CardColor, 6f);
        var t = card.Transform;
        var picture = Rect(world, "Picture", t, new Vector2(-80f, 0f), new Vector2(48f, 48f));
        picture.AddComponent(new Image { Color = Color.White, BlocksPointer = false });
        Text(world, "Title", t, new Vector2(28f, 14f), TitleBox, "", TitleFont, Color.White, TextAlign.Left);
        Text(world, "Line1", t, new Vector2(28f, -4f), LineBox, "", LineFont, Soft, TextAlign.Left);
        Text(world, "Line2", t, new Vector2(28f, -17f), LineBox, "", LineFont, Cyan, TextAlign.Left);
        KeyBadge(world, t, new Vector2(-105f, 24f), 15f, 10f, i);
        card.AddComponent<Button>();
        card.AddComponent(new SkillCardCon { buttonNo = i, GameDirector = director });
        return card;
    }

    /// <summary>The round badge with the number key that takes choice <paramref name="i"/>; the special panel wears it too.</summary>
    internal static void KeyBadge(World world, Transform parent, Vector2 at, float diameter, float font, int i)
    {
        var badge = Box(world, "Key", parent, at, new Vector2(diameter, diameter), Cyan, diameter / 2f);
        badge.GetComponent<Image>()!.BlocksPointer = false;
        Text(world, "KeyNumber", badge.Transform, Vector2.Zero, new Vector2(diameter, diameter), (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), font, Color.Hex(0x07101F));
    }

    static GameObject Rect(World world, string name, Transform parent, Vector2 at, Vector2 size)
    {
        var go = world.Create(name, parent);
        go.Transform.LocalPosition = new Vector3(at, 0f);
        go.AddComponent(new UiRect { Size = size });
        return go;
    }

    static GameObject Box(World world, string name, Transform parent, Vector2 at, Vector2 size, Color color, float corner)
    {
        var go = Rect(world, name, parent, at, size);
        go.AddComponent(new Image { Color = color, CornerRadius = corner });
        return go;
    }

    static void Text(World world, string name, Transform parent, Vector2 at, Vector2 size, string text, float font, Color color,
        TextAlign align = TextAlign.Center)
    {
        var go = Rect(world, name, parent, at, size);
        go.AddComponent(new Label { Text = text, FontSize = font, Color = color, Align = align });
    }
}
