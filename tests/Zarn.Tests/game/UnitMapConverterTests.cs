/*
 * Compares the cards of a User's allUnits with the same text read as a bare ObservableDictionary
 * of UnitModel, covering content, order, written text and failures. Other tests check what
 * equality cannot show: which strings are shared by reference within one record and between two
 * reads. The input is also fed in small linked pieces, built by Pieces and Piece, to reach tokens
 * that cross buffer borders. The last tests change the settings and check that cards then follow
 * them in both directions.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Framework.Core;
using Framework.Save;
using Zarn.Game;

namespace Zarn.Tests.game;

/// <summary>
/// The player record's card map is read by a reader of its own: it must read every text into the same cards, in
/// the same order, as the plain map's contract does, and write them back as that contract writes them.
/// </summary>
public sealed class UnitMapConverterTests
{
    private static readonly JsonSerializerOptions Form = SavedForm.Compiled(typeof(UserJson));

    public static TheoryData<string> Maps()
    {
        // A hundred cards with differing values: unit_3, for example, has collected 111 and
        // unlocked false, since 3 is odd.
        var many = string.Join(",", Enumerable.Range(0, 100).Select(i =>
            $"\"unit_{i}\":{{\"refID\":\"unit_{i}\",\"collected\":{i * 37},\"unlocked\":{(i % 2 == 0 ? "true" : "false")}}}"));
        return new TheoryData<string>
        {
            "{}",
            "{\"Rifle\":{\"refID\":\"Rifle\",\"collected\":3000,\"unlocked\":true,\"level\":2}}",
            "{\"Old\":{\"refID\":\"New\",\"level\":1}}",
            "{\"Rifle\":{\"level\":1},\"Tank\":null}",
            "{\"Rifle\":{\"level\":1},\"Tank\":{},\"Rifle\":{\"level\":2}}",
            "{\"Z\\u00e9\":{\"refID\":\"Z\u00e9\"},\"Q\\\"\":{\"refID\":\"Q\\u0022\"}}",
            // Keys outside ASCII as they stand, equal to their refID or not.
            "{\"Z\u00e9\":{\"refID\":\"Z\u00e9\"},\"\u00c4x\":{\"refID\":\"Ax\"},\"Ax\":{\"refID\":\"\u00c4x\"}}",
            "{" + many + "}",
            // Every member of a card, at its edges.
            "{\"Rifle\":{\"refID\":\"Rifle\",\"collected\":-1,\"unlocked\":false,\"level\":2147483647," +
            "\"expertiseLevel\":2,\"expertiseRewardLevel\":1,\"humanZarn\":9}}",
            // Members the card does not know, a type tag among them, are skipped whatever they hold.
            "{\"Rifle\":{\"$type\":\"System.IO.FileInfo\",\"skin\":{\"a\":[1,{\"b\":null}]},\"level\":2,\"x\":[]}}",
            // Escaped member names; a member given twice keeps its last value, null included.
            "{\"Rifle\":{\"lev\\u0065l\":4,\"ref\\u0049D\":\"Rifle\"}}",
            "{\"Rifle\":{\"refID\":\"Rifle\",\"refID\":null,\"level\":1,\"level\":5}}",
        };
    }

    [Theory]
    [MemberData(nameof(Maps))]
    public void TheRecordReadsAndWritesItsCardsAsThePlainMapContractDoes(string map)
    {
        // The bare map's result is the expectation for everything below, so a new case in Maps
        // needs no expected value of its own.
        var plain = JsonSerializer.Deserialize<ObservableDictionary<string, UnitModel>>(map, Form)!;
        string plainText = JsonSerializer.Serialize(plain, Form);

        User read = JsonSerializer.Deserialize<List<User>>("[{\"allUnits\":" + map + "}]", Form)![0];

        Assert.Equal(plain.Keys, read.allUnits.Keys);
        Assert.Equal(plainText, JsonSerializer.Serialize(read.allUnits, Form));
        // Each card's bag as the contract's setters leave it: the same keys in the same order, the same values.
        foreach (var (key, card) in plain)
        {
            // A null card gives null on both sides and so compares equal, which the Tank entry
            // with a null value needs. Turning the bags into lists makes the order of their
            // entries count as well.
            Assert.Equal(card?.PropertyDictionary.ToList(), read.allUnits[key]?.PropertyDictionary.ToList());
        }
        // The expected text comes from Form, so this also requires the form without loop checks to
        // write the cards identically.
        foreach (JsonSerializerOptions form in new[] { Form, SavedForm.WithoutLoopChecks(Form) })
        {
            string written = JsonSerializer.Serialize(new List<User> { read }, form);
            Assert.Contains("\"allUnits\":" + plainText, written);
        }
    }

    [Fact]
    public void ACardWhoseRefIdIsItsKeySharesOneTextForBoth()
    {
        // Three cases: a refID equal to its key, one that differs, and one where the key is
        // escaped in the JSON while the refID holds the character itself.
        const string map = "{\"Rifle\":{\"refID\":\"Rifle\"},\"Old\":{\"refID\":\"New\"},\"Z\\u00e9\":{\"refID\":\"Z\u00e9\"}}";

        var cards = JsonSerializer.Deserialize<List<User>>("[{\"allUnits\":" + map + "}]", Form)![0].allUnits;

        var keys = cards.Keys.ToList();
        Assert.Same(keys[0], cards["Rifle"].refID);
        Assert.Equal(("Old", "New"), (keys[1], cards["Old"].refID));
        // The two spellings differ as bytes but decode to the same text, and must still end up as
        // one string instance.
        Assert.Same(keys[2], cards["Z\u00e9"].refID);
    }

    [Fact]
    public void ARecordReadAgainHoldsTheIdTextsItHeldBefore()
    {
        const string record = "[{\"allUnits\":{\"Rifle\":{\"refID\":\"Rifle\"},\"Old\":{\"refID\":\"New\"},\"Tank\":{}}}]";

        var first = JsonSerializer.Deserialize<List<User>>(record, Form)![0].allUnits;
        var again = JsonSerializer.Deserialize<List<User>>(record, Form)![0].allUnits;

        Assert.NotSame(first, again);
        // Zip pairs entries by position and stops at the shorter map, so the keys must be known to
        // match before the loop means anything.
        Assert.Equal(first.Keys, again.Keys);
        foreach (var ((key, card), (keyAgain, cardAgain)) in first.Zip(again))
        {
            // Equal text is not enough here: the second read has to give back the very string
            // instances of the first.
            Assert.Same(key, keyAgain);
            Assert.Same(card.refID, cardAgain.refID);
        }
        Assert.Equal("New", again["Old"].refID);
    }

    // A reader over a text in pieces holds a key that spans two of them as a sequence, not as one span.
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(7)]
    public void ARecordReadFromPiecesReadsItsCardsAsFromOneBuffer(int pieceBytes)
    {
        // Mixes plain, escaped and raw non-ASCII keys. The raw characters take two bytes each in
        // UTF-8, so pieces of one byte split even a single character.
        const string record = "[{\"allUnits\":{\"Rifle\":{\"refID\":\"Rifle\",\"level\":2},\"Old\":{\"refID\":\"New\"}," +
            "\"Z\\u00e9\":{\"refID\":\"Z\u00e9\"},\"\u00c4x\":{\"level\":1}}}]";
        byte[] utf8 = System.Text.Encoding.UTF8.GetBytes(record);
        var reader = new Utf8JsonReader(Pieces(utf8, pieceBytes));

        // The reader is a struct and is passed by reference, as this overload requires, so that it
        // advances as the text is consumed.
        var cards = JsonSerializer.Deserialize<List<User>>(ref reader, Form)![0].allUnits;

        // The same bytes read from one array give the expected cards.
        var whole = JsonSerializer.Deserialize<List<User>>(utf8, Form)![0].allUnits;
        Assert.Equal(whole.Keys, cards.Keys);
        Assert.Equal(JsonSerializer.Serialize(whole, Form), JsonSerializer.Serialize(cards, Form));
        Assert.Same(cards.Keys.First(), cards["Rifle"].refID);
    }

    /// <summary>
    /// Cuts the bytes into linked segments of the given size, the last one holding the rest: 10
    /// bytes at size 3 become segments of 3, 3, 3 and 1, starting at 0, 3, 6 and 9. Input no longer
    /// than one piece gives a single segment that is both first and last. The size must be above
    /// zero, or the loop would not advance.
    /// </summary>
    private static System.Buffers.ReadOnlySequence<byte> Pieces(byte[] bytes, int size)
    {
        Piece first = new(bytes.AsMemory(0, Math.Min(size, bytes.Length)), 0);
        Piece last = first;
        for (int at = size; at < bytes.Length; at += size)
            last = last.Then(bytes.AsMemory(at, Math.Min(size, bytes.Length - at)));
        // The end position counts within the last segment, not from the start of the whole text.
        return new System.Buffers.ReadOnlySequence<byte>(first, 0, last, last.Memory.Length);
    }

    /// <summary>
    /// A subclass is needed because the base class lets only derived types set Memory, RunningIndex
    /// and Next.
    /// </summary>
    private sealed class Piece : System.Buffers.ReadOnlySequenceSegment<byte>
    {
        public Piece(ReadOnlyMemory<byte> memory, long start)
        {
            Memory = memory;
            RunningIndex = start;
        }

        /// <summary>
        /// Links a new segment after this one and returns the new one, so the caller can go on
        /// appending from the result. Its running index is this start plus this length, because the
        /// sequence works out its length and positions from those indexes.
        /// </summary>
        public Piece Then(ReadOnlyMemory<byte> memory)
        {
            var next = new Piece(memory, RunningIndex + Memory.Length);
            Next = next;
            return next;
        }
    }

    [Theory]
    [InlineData("[]")]
    [InlineData("1")]
    [InlineData("{\"Rifle\":1}")]
    [InlineData("{\"Rifle\":[]}")]
    [InlineData("{\"Rifle\":{\"level\":\"1\"}}")]
    [InlineData("{\"Rifle\":{\"level\":null}}")]
    [InlineData("{\"Rifle\":{\"level\":1.5}}")]
    [InlineData("{\"Rifle\":{\"level\":2147483648}}")]
    [InlineData("{\"Rifle\":{\"unlocked\":1}}")]
    [InlineData("{\"Rifle\":{\"unlocked\":null}}")]
    [InlineData("{\"Rifle\":{\"refID\":5}}")]
    [InlineData("{\"Rifle\":{\"refID\":[]}}")]
    public void AMapThatIsNoMapOfCardsFailsAsThePlainContractDoes(string map)
    {
        // Both paths must refuse the text with JsonException itself, as Assert.Throws does not
        // accept a derived type. The level 2147483648, for instance, is one above the largest int.
        Assert.Throws<JsonException>(() => JsonSerializer.Deserialize<ObservableDictionary<string, UnitModel>>(map, Form));
        Assert.Throws<JsonException>(() => JsonSerializer.Deserialize<List<User>>("[{\"allUnits\":" + map + "}]", Form));
    }

    /// <summary>
    /// These labels pick the settings in the test below, where any label other than the first
    /// selects the one that writes defaults.
    /// </summary>
    public static TheoryData<string> OtherWritingSettings() => new() { "snake_case names", "defaults written" };

    // The save form writes its cards through the card writer; settings that would write them otherwise must not.
    [Theory]
    [MemberData(nameof(OtherWritingSettings))]
    public void SettingsThatWriteCardsOtherwiseWriteThemThroughTheCardsContract(string settings)
    {
        // One setting renames members and the other writes values that would be left out, so each
        // changes the text of a card.
        var other = settings == "snake_case names"
            ? new JsonSerializerOptions(Form) { PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower }
            : new JsonSerializerOptions(Form) { DefaultIgnoreCondition = JsonIgnoreCondition.Never };
        var user = new User();
        user.allUnits["Rifle"] = new UnitModel { refID = "Rifle", level = 2 };

        string written = JsonSerializer.Serialize(new List<User> { user }, other);

        Assert.True(UnitCardReader.CanWrite(Form) && UnitCardReader.CanWrite(SavedForm.WithoutLoopChecks(Form)));
        Assert.False(UnitCardReader.CanWrite(other));
        // The expected text is the map written alone under the same changed settings, so it
        // follows whichever case is running.
        Assert.Contains(JsonSerializer.Serialize(user.allUnits, other), written);
    }

    [Fact]
    public void SettingsThatReadCardsOtherwiseReadThemThroughTheCardsContract()
    {
        var lenient = new JsonSerializerOptions(Form) { NumberHandling = JsonNumberHandling.AllowReadingFromString };

        const string record = "[{\"allUnits\":{\"Rifle\":{\"level\":\"3\"}}}]";
        User read = JsonSerializer.Deserialize<List<User>>(record, lenient)![0];

        // The level stands in the record as the text "3". Form refuses a level given as text, so
        // getting the number 3 shows that the lenient setting reached the card's members.
        Assert.Equal(3, read.allUnits["Rifle"].level);
    }
}
