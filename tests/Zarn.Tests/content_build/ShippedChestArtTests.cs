using System.Text.Json.Nodes;
using Zarn.ContentBuilder.Atlas;

namespace Zarn.Tests.content_build;

/// <summary>
/// The chest pictures the chest records name: a plain box under a lid band read as a crate. Each is a body and a
/// lid drawn with their bands and rims, tinted in its type's own colour, and a lock plate in its own brass on the
/// body, so that it squeezes with the body and stays as the lid lifts.
/// </summary>
public sealed class ShippedChestArtTests
{
    private const string Common = "UI/Atlases/Common";

    public static TheoryData<string> Pictures() => new(PictureIds());

    private static string[] PictureIds()
    {
        string records = Path.Combine(ShippedContent.FindRepositoryRoot(), "content", "src", "Data", "ChestData.json");
        return JsonNode.Parse(File.ReadAllText(records))!["records"]!.AsArray()
            .Select(r => (string?)r!["UIReference"]).OfType<string>().Distinct().ToArray();
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void EveryChestPictureDrawsABandedBodyARimmedLidAndALockPlate(string picture)
    {
        JsonNode window = Window(picture);

        JsonNode body = Part(window, "Bottom", "ChestBody"), lid = Part(window, "Top", "ChestLid");
        JsonNode lockPlate = Part(body, "Lock", "ChestLock");
        Assert.Null(lockPlate["Color"]);
        Assert.NotNull(body["Color"]);
        foreach (string art in new[] { "ChestBody", "ChestLid", "ChestLock" })
        {
            AtlasSpriteSource drawn = ShippedWindowRulesTests.Atlas(Common)!.Single(s => s.Name == art);
            Assert.True(drawn.Marks is { Count: >= 3 }, art + " is drawn, not a flat box");
        }
    }

    // Tinting works on light art: the plain face of the body and the lid is white, so each type shows its colour
    // as it is, and the window checks that look for it find it.
    [Theory]
    [InlineData("ChestBody")]
    [InlineData("ChestLid")]
    public void TheTintedPartsAreDrawnWhiteWithDarkerTrims(string art)
    {
        AtlasSpriteSource drawn = ShippedWindowRulesTests.Atlas(Common)!.Single(s => s.Name == art);

        Assert.Equal("ffffff", drawn.Color);
        Assert.All(drawn.Marks!, mark => Assert.True(Grey(mark.Color), art + " trims in grey, not " + mark.Color));
    }

    [Fact]
    public void EachChestTypeHasABodyColourOfItsOwn()
    {
        var colours = PictureIds().Select(p => (string?)Part(Window(p), "Bottom", "ChestBody")["Color"]).ToList();

        Assert.Equal(colours.Count, colours.Distinct(StringComparer.OrdinalIgnoreCase).Count());
    }

    private static bool Grey(string colour) =>
        colour.Length == 8 && colour.EndsWith("00", StringComparison.Ordinal)
        || colour.Length == 6 && colour[0..2] == colour[2..4] && colour[2..4] == colour[4..6];

    private static JsonNode Window(string id) => ShippedWindowRulesTests.Layouts()
        .SelectMany(l => l.Node["windows"]!.AsArray()).Single(w => (string?)w!["Id"] == id)!;

    private static JsonNode Part(JsonNode holder, string id, string sprite)
    {
        JsonNode part = ShippedWindowRulesTests.Find(holder, id) ?? throw new InvalidOperationException(id + " missing");
        Assert.Equal((Common, sprite), ((string?)part["AtlasName"], (string?)part["spriteName"]));
        return part;
    }
}
