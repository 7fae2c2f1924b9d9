/*
 * Splits text into measured lines that TextDrawer keeps and redraws. Build replaces the lines and
 * stores the inputs that Matches compares later, so a layout is reusable until one of them
 * changes.
 */
namespace Weldwing.Desktop.Interface;

/// <summary>A text broken into lines at a pixel size: at newlines, and at a width when wrapping (at spaces, else between characters).</summary>
sealed class TextLayout
{
    public readonly record struct Line(int[] Codepoints, float Width);

    public string Text { get; private set; } = "";
    public float Size { get; private set; }
    public float WrapWidth { get; private set; }
    public List<Line> Lines { get; } = [];

    public bool Matches(string text, float size, float wrapWidth) =>
        text == Text && Size == size && WrapWidth == wrapWidth;

    public void Build(BakedFont fonts, string text, float size, float wrapWidth)
    {
        Text = text;
        Size = size;
        WrapWidth = wrapWidth;
        Lines.Clear();
        var current = new List<int>();
        foreach (var paragraph in text.Split('\n'))
        {
            current.Clear();
            float width = 0;
            int lastSpace = -1;
            foreach (var rune in paragraph.EnumerateRunes())
            {
                int cp = rune.Value;
                if (cp == '\r') continue;
                float advance = fonts.Advance(cp, size);
                // The Count test lets a character wider than the whole width stand alone on a line
                // instead of producing an empty one before it.
                if (wrapWidth > 0 && width + advance > wrapWidth && current.Count > 0)
                {
                    // With advances of 10 and a width of 40, "ab cd" overflows at d: "ab" is
                    // emitted, the space is dropped, and c starts the next line, which d joins. A
                    // space at index 0 would leave an empty head, so that case breaks between
                    // characters.
                    if (lastSpace > 0)
                    {
                        var head = current.GetRange(0, lastSpace);
                        var tail = current.GetRange(lastSpace + 1, current.Count - lastSpace - 1);
                        Lines.Add(new Line([.. head], Measure(fonts, head, size)));
                        current.Clear();
                        current.AddRange(tail);
                        width = Measure(fonts, current, size);
                    }
                    else
                    {
                        Lines.Add(new Line([.. current], width));
                        current.Clear();
                        width = 0;
                    }
                    // The index pointed into the line just emitted, and the carried tail holds no
                    // space.
                    lastSpace = -1;
                }
                if (cp == ' ') lastSpace = current.Count;
                current.Add(cp);
                width += advance;
            }
            // Runs for empty paragraphs too, so blank lines keep their height and even an empty
            // text yields one line.
            Lines.Add(new Line([.. current], width));
        }
    }

    static float Measure(BakedFont fonts, List<int> codepoints, float size)
    {
        float w = 0;
        foreach (var cp in codepoints) w += fonts.Advance(cp, size);
        return w;
    }
}
