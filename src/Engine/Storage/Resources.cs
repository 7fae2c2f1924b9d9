namespace Weldwing.Engine;

/// <summary>Text resources read from folders by name (first match of name.csv, then name.txt), and images registered by name.</summary>
public sealed class Resources
{
    readonly List<string> textFolders = [];
    readonly Dictionary<string, Sprite> images = [];
    readonly Dictionary<string, string> texts = [];

    public void AddTextFolder(string folder) => textFolders.Add(folder);

    /// <summary>Adds or replaces a text resource held in memory (tests, built-in data).</summary>
    public void AddText(string name, string text) => texts[name] = text;

    public void AddImage(Sprite sprite) => images[sprite.Name] = sprite;

    /// <summary>The resource's text, or null when it is missing or cannot be read.</summary>
    public string? LoadText(string name)
    {
        if (texts.TryGetValue(name, out var text)) return text;
        if (name.Length == 0 || name.IndexOfAny(['/', '\\']) >= 0 || name.Contains("..")) return null;
        foreach (var folder in textFolders)
            foreach (var ext in (string[])[".csv", ".txt"])
            {
                var path = Path.Combine(folder, name + ext);
                try { if (File.Exists(path)) return File.ReadAllText(path); }
                catch (IOException e) { Log.Warning($"Resource \"{name}\" could not be read: {e.Message}"); return null; }
                catch (UnauthorizedAccessException e) { Log.Warning($"Resource \"{name}\" could not be read: {e.Message}"); return null; }
            }
        return null;
    }

    public Sprite? LoadImage(string name) => images.GetValueOrDefault(name);

    public IEnumerable<Sprite> Images => images.Values;
}
