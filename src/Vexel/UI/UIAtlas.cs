using System.Globalization;

namespace Vexel.UI;

/// <summary>A named rectangle of an atlas picture, in pixels from its top-left corner.</summary>
/// <summary>
/// One sprite of an atlas: its rectangle in the picture (pixels, origin top-left), the borders, in picture
/// pixels, that a sliced sprite keeps unstretched at its left, top, right and bottom, and whether it is a glow,
/// drawn added to what lies behind it rather than blended over it.
/// </summary>
public readonly record struct UISpriteData(
    string name,
    int x,
    int y,
    int width,
    int height,
    int borderLeft = 0,
    int borderTop = 0,
    int borderRight = 0,
    int borderBottom = 0,
    bool additive = false);

/// <summary>
/// A picture holding many sprites, described by a small text file: a line "texture &lt;file name&gt;" naming the
/// PNG beside it, then one line "sprite &lt;name&gt; &lt;x&gt; &lt;y&gt; &lt;width&gt; &lt;height&gt;" per
/// sprite (pixels, origin top-left), optionally followed by its left, top, right and bottom slice borders and then
/// by the word "additive" for a glow. Blank
/// lines and lines starting with "#" are skipped. Main thread only.
/// </summary>
public sealed class UIAtlas
{
    private readonly Dictionary<string, UISpriteData> _sprites;

    private UIAtlas(string name, Texture2D texture, Dictionary<string, UISpriteData> sprites)
    {
        this.name = name;
        this.texture = texture;
        _sprites = sprites;
    }

    /// <summary>The atlas's name (its descriptor path).</summary>
    public string name { get; }

    /// <summary>The picture; released by <see cref="Release"/>.</summary>
    public Texture2D texture { get; }

    /// <summary>The sprite names, in no particular order.</summary>
    public IEnumerable<string> spriteNames => _sprites.Keys;

    /// <summary>The sprite called spriteName, or null.</summary>
    public UISpriteData? GetSprite(string spriteName)
        => _sprites.TryGetValue(spriteName, out UISpriteData sprite) ? sprite : null;

    /// <summary>
    /// Loads the atlas whose descriptor is at path, reading files (the descriptor and its picture, a sibling)
    /// through read, which returns null for a missing file. Throws <see cref="InvalidDataException"/> for a bad
    /// descriptor or picture and <see cref="FileNotFoundException"/> for a missing one.
    /// </summary>
    public static UIAtlas Load(string path, Func<string, byte[]?> read)
    {
        byte[] descriptor = read(path) ?? throw new FileNotFoundException($"Atlas '{path}' not found.", path);
        string text = System.Text.Encoding.UTF8.GetString(descriptor);
        string picture = PictureName(text, path);
        string folder = path.Contains('/') ? path[..(path.LastIndexOf('/') + 1)] : "";
        byte[] png = read(folder + picture) ?? throw new FileNotFoundException(
            $"Atlas '{path}' names the picture '{picture}', which is not there.", folder + picture);
        Texture2D texture = Texture2D.Decode(folder + picture, png);
        try
        {
            return Create(text, texture, path);
        }
        catch
        {
            EngineObject.DestroyImmediate(texture);
            throw;
        }
    }

    /// <summary>An atlas over an existing picture from descriptor text; every sprite must lie inside it.</summary>
    public static UIAtlas Create(string descriptor, Texture2D texture, string name)
    {
        var sprites = new Dictionary<string, UISpriteData>(StringComparer.Ordinal);
        string[] lines = descriptor.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            string line = lines[i].Trim();
            if (line.Length == 0 || line[0] == '#' || line.StartsWith("texture ", StringComparison.Ordinal)) continue;
            UISpriteData sprite = ParseSprite(line, name, i + 1);
            if (sprite.x < 0 || sprite.y < 0 || sprite.width <= 0 || sprite.height <= 0
                || sprite.x + sprite.width > texture.width || sprite.y + sprite.height > texture.height)
            {
                throw new InvalidDataException($"{name}:{i + 1}: sprite '{sprite.name}' lies outside the picture.");
            }
            if (!sprites.TryAdd(sprite.name, sprite))
            {
                throw new InvalidDataException($"{name}:{i + 1}: sprite '{sprite.name}' is named twice.");
            }
        }
        return new UIAtlas(name, texture, sprites);
    }

    /// <summary>Destroys the picture.</summary>
    public void Release() => EngineObject.DestroyImmediate(texture);

    private static string PictureName(string descriptor, string path)
    {
        foreach (string raw in descriptor.Split('\n'))
        {
            string line = raw.Trim();
            if (!line.StartsWith("texture ", StringComparison.Ordinal)) continue;
            string file = line["texture ".Length..].Trim();
            // The picture is a sibling: no folders, so a descriptor can't point outside its own folder.
            if (file.Length == 0 || file.Contains('/') || file.Contains('\\') || file.Contains(".."))
            {
                throw new InvalidDataException($"{path}: the picture must be a file name beside the descriptor.");
            }
            return file;
        }
        throw new InvalidDataException($"{path}: no 'texture' line.");
    }

    private static UISpriteData ParseSprite(string line, string name, int number)
    {
        string[] parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        bool additive = parts.Length is 7 or 11 && parts[^1] == "additive";
        if (additive) parts = parts[..^1];
        if ((parts.Length != 6 && parts.Length != 10) || parts[0] != "sprite")
        {
            throw new InvalidDataException($"{name}:{number}: expected 'sprite <name> <x> <y> <width> <height> "
                + "[<left> <top> <right> <bottom>] [additive]'.");
        }
        var values = new int[8];
        for (int i = 0; i < parts.Length - 2; i++)
        {
            if (!int.TryParse(parts[i + 2], NumberStyles.Integer, CultureInfo.InvariantCulture, out values[i]))
            {
                throw new InvalidDataException($"{name}:{number}: '{parts[i + 2]}' is not a whole number.");
            }
        }
        if (values[4] < 0 || values[5] < 0 || values[6] < 0 || values[7] < 0
            || values[4] + values[6] > values[2] || values[5] + values[7] > values[3])
        {
            throw new InvalidDataException($"{name}:{number}: the borders of sprite '{parts[1]}' do not fit in it.");
        }
        return new UISpriteData(parts[1], values[0], values[1], values[2], values[3], values[4], values[5], values[6],
            values[7], additive);
    }
}
