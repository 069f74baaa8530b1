/*
 * Checks the reading and writing of a User's battleDecks and activeDeck by comparison with the
 * bare collection types under the same settings. Each parity test handles the text twice, once as
 * an ObservableDictionary or ObservableList on its own and once as a member inside a list of User,
 * and expects equal content or the same exception type. Further tests check that id texts are
 * shared by reference, and that changed settings take effect on the decks instead of being
 * bypassed.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Framework.Core;
using Framework.Save;
using Zarn.Game;

namespace Zarn.Tests.game;

/// <summary>
/// The player's decks and active deck are read by readers of their own: they must read every text into the same
/// lists as the plain contracts do, fail where those fail, write as they write, and share the card map's id texts.
/// </summary>
public sealed class DeckMapConverterTests
{
    private static readonly JsonSerializerOptions Form = SavedForm.Compiled(typeof(UserJson));

    public static TheoryData<string> Decks()
    {
        // Forty distinct ids, unit_0 to unit_39, which make one deck far longer than the others
        // here.
        var many = string.Join(",", Enumerable.Range(0, 40).Select(i => $"\"unit_{i}\""));
        return new TheoryData<string>
        {
            "{}",
            "{\"set0\":[]}",
            "{\"set0\":[\"Rifle\",\"IceMan\",\"BritishSilencer\",\"RPG\",\"Jetpack\"],\"set1\":[\"Tank\"]}",
            "{\"set0\":null,\"set1\":[null,\"Tank\",null]}",
            // A later deck under a key already read replaces the earlier one.
            "{\"set0\":[\"Rifle\"],\"set1\":[],\"set0\":[\"Tank\"]}",
            // Escaped and non-ASCII ids and keys, as they stand or escaped.
            "{\"s\\u0065t\":[\"Z\\u00e9\",\"Q\\\"\",\"\u00c4x\",\"R\\u0069fle\"]}",
            "{\"big\":[" + many + "]}",
        };
    }

    [Theory]
    [MemberData(nameof(Decks))]
    public void TheRecordReadsAndWritesItsDecksAsThePlainContractsDo(string decks)
    {
        // The map type read on its own sets the expectation, so no expected result is written by
        // hand.
        var plain = JsonSerializer.Deserialize<ObservableDictionary<string, ObservableList<string>>>(decks, Form)!;
        string plainText = JsonSerializer.Serialize(plain, Form);
        // Picks the first deck that is not null, so a map with a null set0 gives the text of set1,
        // and a map without decks gives an empty list. Writing it out again puts escapes into the
        // form's own style, which the text comparisons below depend on.
        string firstDeck = plain.Values.FirstOrDefault(static d => d != null) is { } list
            ? JsonSerializer.Serialize(list, Form)
            : "[]";

        User read = JsonSerializer.Deserialize<List<User>>(
            "[{\"battleDecks\":" + decks + ",\"activeDeck\":" + firstDeck + "}]", Form)![0];

        Assert.Equal(plain.Keys, read.battleDecks!.Keys);
        foreach (var (key, deck) in plain) Assert.Equal(deck, read.battleDecks[key]);
        Assert.Equal(plainText, JsonSerializer.Serialize(read.battleDecks, Form));
        Assert.Equal(firstDeck, JsonSerializer.Serialize(read.activeDeck, Form));
        // Both forms must give the same deck text, since the expected strings were made with Form
        // alone.
        foreach (JsonSerializerOptions form in new[] { Form, SavedForm.WithoutLoopChecks(Form) })
        {
            string written = JsonSerializer.Serialize(new List<User> { read }, form);
            Assert.Contains("\"battleDecks\":" + plainText, written);
            Assert.Contains("\"activeDeck\":" + firstDeck, written);
        }
    }

    [Fact]
    public void ADeckHoldsTheCardMapsIdTexts()
    {
        const string record = "[{\"allUnits\":{\"Rifle\":{\"refID\":\"Rifle\"},\"Tank\":{}}," +
            "\"activeDeck\":[\"Tank\"],\"battleDecks\":{\"set0\":[\"Rifle\",\"Tank\"],\"set1\":[\"Rifle\"]}}]";

        User read = JsonSerializer.Deserialize<List<User>>(record, Form)![0];

        var ids = read.allUnits.Keys.ToList();
        // Compares references, because two separately made strings with equal characters would
        // pass an equality check. Tank has no refID in the record, so the text its decks share is
        // the map's key.
        Assert.Same(ids[0], read.battleDecks!["set0"][0]);
        Assert.Same(ids[1], read.battleDecks["set0"][1]);
        Assert.Same(ids[0], read.battleDecks["set1"][0]);
        Assert.Same(ids[1], read.activeDeck[0]);
    }

    [Theory]
    [InlineData("[]")]
    [InlineData("1")]
    [InlineData("{\"set0\":1}")]
    [InlineData("{\"set0\":{}}")]
    [InlineData("{\"set0\":[1]}")]
    [InlineData("{\"set0\":[[]]}")]
    [InlineData("{\"set0\":[true]}")]
    public void DecksThatAreNoMapOfListsOfTextsFailAsThePlainContractDoes(string decks)
    {
        // Shows first that the bare type refuses the text; without this, the second check would
        // say nothing about agreement between the two.
        Assert.Throws<JsonException>(() =>
            JsonSerializer.Deserialize<ObservableDictionary<string, ObservableList<string>>>(decks, Form));
        Assert.Throws<JsonException>(() =>
            JsonSerializer.Deserialize<List<User>>("[{\"battleDecks\":" + decks + "}]", Form));
    }

    [Theory]
    [InlineData("{}")]
    [InlineData("1")]
    [InlineData("[1]")]
    [InlineData("[{}]")]
    public void AnActiveDeckThatIsNoListOfTextsFailsAsThePlainContractDoes(string deck)
    {
        Assert.Throws<JsonException>(() => JsonSerializer.Deserialize<ObservableList<string>>(deck, Form));
        Assert.Throws<JsonException>(() =>
            JsonSerializer.Deserialize<List<User>>("[{\"activeDeck\":" + deck + "}]", Form));
    }

    // Settings that would read or write the lists otherwise than the plain contracts send them to those contracts.
    [Fact]
    public void SettingsWithAKeyPolicyWriteTheDecksThroughTheMapsContract()
    {
        // Copying Form gives a separate options object that can still be changed and leaves the
        // shared one as it was. The policy turns set0 into SET0, so the written key shows whether
        // it was applied.
        var other = new JsonSerializerOptions(Form) { DictionaryKeyPolicy = JsonNamingPolicy.SnakeCaseUpper };
        var user = new User { battleDecks = new() { ["set0"] = new ObservableList<string> { "Rifle" } } };

        string written = JsonSerializer.Serialize(new List<User> { user }, other);

        Assert.True(CardIdListConverter.IsPlain(Form));
        Assert.True(CardIdListConverter.IsPlain(SavedForm.WithoutLoopChecks(Form)));
        Assert.False(CardIdListConverter.IsPlain(other));
        Assert.Contains("\"battleDecks\":{\"SET0\":[\"Rifle\"]}", written);
    }

    [Fact]
    public void SettingsThatRefuseDuplicateKeysReadTheDecksThroughTheMapsContract()
    {
        var strict = new JsonSerializerOptions(Form) { AllowDuplicateProperties = false };

        // Form accepts a repeated key and keeps the later deck, so an exception here shows that
        // the strict setting reached the decks. The second read, with two different keys, shows
        // that the setting alone does not make decks fail.
        Assert.Throws<JsonException>(() => JsonSerializer.Deserialize<List<User>>(
            "[{\"battleDecks\":{\"set0\":[],\"set0\":[\"Rifle\"]}}]", strict));
        Assert.Equal(["Rifle"], JsonSerializer.Deserialize<List<User>>(
            "[{\"battleDecks\":{\"set0\":[],\"set1\":[\"Rifle\"]}}]", strict)![0].battleDecks!["set1"]);
    }
}
