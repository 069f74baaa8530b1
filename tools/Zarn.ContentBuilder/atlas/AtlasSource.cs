using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Zarn.ContentBuilder.Atlas;

/// <summary>
/// One piece of placeholder art: a flat rectangle or disc with an optional border, and optionally the left, top,
/// right and bottom borders (pixels) a sliced sprite keeps unstretched, and a fade: the width (pixels) over which
/// the opacity rises from nothing at the outer edge, for soft glows and vignettes, and optionally a caption drawn
/// on it in the caption colour (letters and digits, see <see cref="AtlasCaption"/>), and marks: shapes drawn over
/// the fill in their order, which make an icon read as what it stands for; "additive" makes it a glow, drawn
/// added to what lies behind it.
/// </summary>
public sealed record AtlasSpriteSource(
    [property: JsonPropertyName("name")] string Name,
    [property: JsonPropertyName("width")] int Width,
    [property: JsonPropertyName("height")] int Height,
    [property: JsonPropertyName("shape")] string Shape,
    [property: JsonPropertyName("color")] string Color,
    [property: JsonPropertyName("border")] string? Border = null,
    [property: JsonPropertyName("borderWidth")] int BorderWidth = 0,
    [property: JsonPropertyName("slice")] IReadOnlyList<int>? Slice = null,
    [property: JsonPropertyName("fade")] int Fade = 0,
    [property: JsonPropertyName("caption")] string? Caption = null,
    [property: JsonPropertyName("captionColor")] string? CaptionColor = null,
    [property: JsonPropertyName("marks")] IReadOnlyList<AtlasMark>? Marks = null,
    [property: JsonPropertyName("additive")] bool Additive = false);

/// <summary>
/// A shape drawn over a sprite's fill, in the sprite's pixels from its top-left corner: a "rect" or a "circle" (an
/// ellipse) in its box [x, y, width, height], or a "polygon" through its points [x0, y0, x1, y1, ...], filled
/// whole (a point is inside when a ray from it crosses the outline an odd number of times).
/// </summary>
public sealed record AtlasMark(
    [property: JsonPropertyName("shape")] string Shape,
    [property: JsonPropertyName("color")] string Color,
    [property: JsonPropertyName("box")] IReadOnlyList<float>? Box = null,
    [property: JsonPropertyName("points")] IReadOnlyList<float>? Points = null);

/// <summary>
/// The readable source of an atlas ("&lt;Name&gt;.atlas.json" under content/src): <c>{ "sprites": [ ... ] }</c>,
/// each sprite a name, a size, a shape ("rect" or "circle"), a colour "rrggbb" or "rrggbbaa" and optionally a
/// border colour and width, a "slice" [left, top, right, bottom] for sprites drawn sliced, a "fade" width and
/// "marks" (see <see cref="AtlasMark"/>).
/// </summary>
public sealed record AtlasSource([property: JsonPropertyName("sprites")] IReadOnlyList<AtlasSpriteSource> Sprites)
{
    private static readonly JsonSerializerOptions Options = new()
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>The source in bytes; errors name the problem and go to errors (then null).</summary>
    public static AtlasSource? Read(byte[] json, string file, List<BuildError> errors)
    {
        AtlasSource? source;
        try
        {
            source = JsonSerializer.Deserialize<AtlasSource>(json, Options);
        }
        catch (JsonException ex)
        {
            errors.Add(new BuildError(file, (int)(ex.LineNumber ?? -1) + 1, "invalid atlas source: " + ex.Message));
            return null;
        }
        if (source?.Sprites is null || source.Sprites.Count == 0)
        {
            errors.Add(new BuildError(file, 0, "an atlas source needs a non-empty \"sprites\" list"));
            return null;
        }
        int before = errors.Count;
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (AtlasSpriteSource sprite in source.Sprites) Check(sprite, file, names, errors);
        return errors.Count == before ? source : null;
    }

    /// <summary>A colour "rrggbb" or "rrggbbaa" as RGBA bytes, or null.</summary>
    public static byte[]? ParseColour(string? hex)
    {
        if (hex is null || (hex.Length != 6 && hex.Length != 8)) return null;
        if (!uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint value))
        {
            return null;
        }
        if (hex.Length == 6) value = value << 8 | 0xFF;
        return new[] { (byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value };
    }

    private static void Check(AtlasSpriteSource sprite, string file, HashSet<string> names, List<BuildError> errors)
    {
        string what = $"sprite '{sprite.Name}'";
        if (string.IsNullOrWhiteSpace(sprite.Name) || sprite.Name.Any(char.IsWhiteSpace))
        {
            errors.Add(new BuildError(file, 0, "every sprite needs a name without spaces"));
        }
        else if (!names.Add(sprite.Name)) errors.Add(new BuildError(file, 0, what + " is named twice"));
        if (sprite.Width is < 1 or > 1024 || sprite.Height is < 1 or > 1024)
        {
            errors.Add(new BuildError(file, 0, what + ": width and height must be 1–1024"));
        }
        if (sprite.Shape is not ("rect" or "circle"))
        {
            errors.Add(new BuildError(file, 0, what + ": shape must be rect or circle"));
        }
        if (ParseColour(sprite.Color) is null)
        {
            errors.Add(new BuildError(file, 0, what + ": color must be rrggbb or rrggbbaa"));
        }
        if (sprite.Border is not null && ParseColour(sprite.Border) is null)
        {
            errors.Add(new BuildError(file, 0, what + ": border must be rrggbb or rrggbbaa"));
        }
        if (sprite.Fade < 0 || sprite.Fade > Math.Min(sprite.Width, sprite.Height) / 2)
        {
            errors.Add(new BuildError(file, 0, what + ": fade must be 0 to half the smaller side"));
        }
        if (sprite.Caption is { } caption && !AtlasCaption.CanDraw(caption))
        {
            errors.Add(new BuildError(file, 0, what + ": a caption holds letters and digits only"));
        }
        if (sprite.CaptionColor is not null && ParseColour(sprite.CaptionColor) is null)
        {
            errors.Add(new BuildError(file, 0, what + ": captionColor must be rrggbb or rrggbbaa"));
        }
        foreach (AtlasMark mark in sprite.Marks ?? []) CheckMark(mark, what, file, errors);
        if (sprite.Slice is { } slice && !SliceFits(slice, sprite.Width, sprite.Height))
        {
            errors.Add(new BuildError(file, 0, what + $": slice [{string.Join(", ", slice)}] does not fit in "
                + $"{sprite.Width}×{sprite.Height}: four borders [left, top, right, bottom], none negative, "
                + "left + right ≤ width and top + bottom ≤ height"));
        }
    }

    private static void CheckMark(AtlasMark mark, string what, string file, List<BuildError> errors)
    {
        if (ParseColour(mark.Color) is null)
        {
            errors.Add(new BuildError(file, 0, what + ": a mark's color must be rrggbb or rrggbbaa"));
        }
        bool fits = mark.Shape switch
        {
            "rect" or "circle" => mark.Box is { Count: 4 } box && box[2] > 0 && box[3] > 0 && mark.Points is null,
            "polygon" => mark.Points is { Count: >= 6 } points && points.Count % 2 == 0 && mark.Box is null,
            _ => false,
        };
        if (!fits)
        {
            errors.Add(new BuildError(file, 0, what + ": a mark is a rect or circle with a box [x, y, width, "
                + "height] or a polygon with three points or more [x0, y0, x1, y1, ...]"));
        }
    }

    private static bool SliceFits(IReadOnlyList<int> slice, int width, int height) =>
        slice.Count == 4 && slice.All(b => b >= 0) && slice[0] + slice[2] <= width && slice[1] + slice[3] <= height;
}
