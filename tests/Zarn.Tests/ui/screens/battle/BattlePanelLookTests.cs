/*
 * Reads the layout and atlas sources from the repository, without building content or opening a
 * window, and follows a panel to the sprite it names. The panel hides the fight only if both its
 * own colour and the sprite's colour are opaque, so both are checked.
 */
using System.Globalization;
using System.Text.Json;
using Zarn.Tests.content_build;

namespace Zarn.Tests.ui.screens.battle;

/// <summary>The battle's intro and results panels as authored: nothing of the fight shows through them.</summary>
public sealed class BattlePanelLookTests
{
    /// <summary>
    /// The sources may contain comments, which the JSON parser rejects by default.
    /// </summary>
    private static readonly JsonDocumentOptions Sources = new() { CommentHandling = JsonCommentHandling.Skip };

    [Theory]
    [InlineData("GameIntro", "BlackBorder")]
    [InlineData("GamesUp", "Background")]
    public void ThePanelIsOpaque(string window, string panel)
    {
        string root = Path.Combine(ShippedContent.FindRepositoryRoot(), "content", "src", "UI");
        using JsonDocument layout = JsonDocument.Parse(File.ReadAllText(Path.Combine(root, "Main.json")), Sources);
        using JsonDocument atlas = JsonDocument.Parse(
            File.ReadAllText(Path.Combine(root, "Atlases", "Common.atlas.json")), Sources);
        // Single throws if the window id is missing or occurs twice, and Value throws if the panel
        // is not below it, so a renamed element fails the test instead of passing unnoticed.
        JsonElement element = Find(layout.RootElement.GetProperty("windows").EnumerateArray()
            .Single(w => w.GetProperty("Id").GetString() == window), panel)!.Value;
        string sprite = element.GetProperty("spriteName").GetString()!;
        string colour = atlas.RootElement.GetProperty("sprites").EnumerateArray()
            .Single(s => s.GetProperty("name").GetString() == sprite).GetProperty("color").GetString()!;

        Assert.Equal(255, Alpha(element.GetProperty("Color").GetString()!));
        Assert.Equal(255, Alpha(colour));
    }

    // Six hexadecimal digits are opaque; eight carry the alpha last.
    private static int Alpha(string hex) =>
        hex.Length == 8 ? int.Parse(hex[6..], NumberStyles.HexNumber, CultureInfo.InvariantCulture) : 255;

    /// <summary>
    /// Searches depth first, the element itself before its children, and returns the first match or
    /// null. Elements without an id are still searched through.
    /// </summary>
    private static JsonElement? Find(JsonElement element, string id)
    {
        if (element.TryGetProperty("Id", out JsonElement name) && name.GetString() == id) return element;
        if (!element.TryGetProperty("Children", out JsonElement children)) return null;
        foreach (JsonElement child in children.EnumerateArray())
        {
            if (Find(child, id) is { } found) return found;
        }
        return null;
    }
}
