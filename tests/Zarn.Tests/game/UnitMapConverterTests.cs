using System.Text.Json;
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
            "{" + many + "}",
        };
    }

    [Theory]
    [MemberData(nameof(Maps))]
    public void TheRecordReadsAndWritesItsCardsAsThePlainMapContractDoes(string map)
    {
        var plain = JsonSerializer.Deserialize<ObservableDictionary<string, UnitModel>>(map, Form)!;
        string plainText = JsonSerializer.Serialize(plain, Form);

        User read = JsonSerializer.Deserialize<List<User>>("[{\"allUnits\":" + map + "}]", Form)![0];

        Assert.Equal(plain.Keys, read.allUnits.Keys);
        Assert.Equal(plainText, JsonSerializer.Serialize(read.allUnits, Form));
        foreach (JsonSerializerOptions form in new[] { Form, SavedForm.WithoutLoopChecks(Form) })
        {
            string written = JsonSerializer.Serialize(new List<User> { read }, form);
            Assert.Contains("\"allUnits\":" + plainText, written);
        }
    }

    [Fact]
    public void ACardWhoseRefIdIsItsKeySharesOneTextForBoth()
    {
        const string map = "{\"Rifle\":{\"refID\":\"Rifle\"},\"Old\":{\"refID\":\"New\"},\"Z\\u00e9\":{\"refID\":\"Z\u00e9\"}}";

        var cards = JsonSerializer.Deserialize<List<User>>("[{\"allUnits\":" + map + "}]", Form)![0].allUnits;

        var keys = cards.Keys.ToList();
        Assert.Same(keys[0], cards["Rifle"].refID);
        Assert.Equal(("Old", "New"), (keys[1], cards["Old"].refID));
        Assert.Same(keys[2], cards["Z\u00e9"].refID);
    }

    [Theory]
    [InlineData("[]")]
    [InlineData("1")]
    [InlineData("{\"Rifle\":1}")]
    [InlineData("{\"Rifle\":[]}")]
    public void AMapThatIsNoMapOfCardsFailsAsThePlainContractDoes(string map)
    {
        Assert.Throws<JsonException>(() => JsonSerializer.Deserialize<ObservableDictionary<string, UnitModel>>(map, Form));
        Assert.Throws<JsonException>(() => JsonSerializer.Deserialize<List<User>>("[{\"allUnits\":" + map + "}]", Form));
    }
}
