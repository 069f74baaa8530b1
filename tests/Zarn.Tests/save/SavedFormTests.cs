/*
 * Checks the JSON text that SavedForm makes of a model and the model it reads back. The tests need
 * no save manager or storage: they start from a Player or a literal text and look at the JSON or
 * at the deserialized copy. Between them they fix what is omitted, which runtime types come back
 * and how a loop ends.
 */
using Framework.Core;
using Framework.Save;

namespace Zarn.Tests.save;

public sealed class SavedFormTests
{
    [Fact]
    public void DefaultsAreLeftOutAndTheIdIsKept()
    {
        var player = new Player { ObjectId = "p1", Trophies = 0, Name = null, Rank = Rank.Silver };

        var json = System.Text.Json.Nodes.JsonNode.Parse(SavedForm.Serialize(player))!.AsObject();

        // Trophies at 0 and Name at null equal their defaults and vanish, while Silver is 1 and
        // stays. Order sorts the names, so the order of members in the text is not checked.
        Assert.Equal(new[] { "ObjectId", "Rank" }, json.Select(m => m.Key).Order());
        Assert.Equal(1, (int)json["Rank"]!);
        Assert.Equal("p1", (string)json["ObjectId"]!);
    }

    [Fact]
    public void NestedModelsAndListsRoundTripWithTheirValuesAndDateKinds()
    {
        var seen = new DateTime(2026, 5, 1, 10, 0, 0, DateTimeKind.Utc);
        var player = new Player
        {
            Trophies = 40, LastSeen = seen, Deck = new Deck { Size = 8 },
            Decks = new ObservableList<Deck> { new() { Size = 2 } }, Tags = new ObservableList<string> { "x" },
        };

        var back = SavedForm.Deserialize<Player>(SavedForm.Serialize(player))!;

        Assert.Equal(40, back.Trophies);
        Assert.Equal(seen, back.LastSeen);
        Assert.Equal(DateTimeKind.Utc, back.LastSeen.Kind);
        Assert.Equal(8, back.Deck!.Size);
        Assert.Equal(2, back.Decks![0].Size);
        Assert.Equal("x", back.Tags![0]);
        // Looks past the typed getter at the stored object itself: the number has to be back in
        // the bag as a boxed int.
        Assert.IsType<int>(back.PropertyDictionary["Trophies"]);
    }

    [Fact]
    public void ATypeMemberNeverChoosesTheClass()
    {
        var back = SavedForm.Deserialize<Player>(
            "{\"$type\":\"Zarn.Tests.save.Deck, Zarn.Tests\",\"Trophies\":3,"
            + "\"Deck\":{\"$type\":\"Player\",\"Size\":1}}");

        // The text names Deck for the outer object and Player for the inner one; the class still
        // comes from the type argument and from the declared property.
        Assert.IsType<Player>(back);
        Assert.Equal(3, back!.Trophies);
        Assert.IsType<Deck>(back.Deck);
    }

    [Fact]
    public void AReferenceLoopIsSkipped()
    {
        var player = new Player { Trophies = 1 };
        player.Friend = player;

        string json = SavedForm.Serialize(player);

        Assert.DoesNotContain("Friend\":{", json);
        Assert.Contains("\"Trophies\":1", json);
    }
}
