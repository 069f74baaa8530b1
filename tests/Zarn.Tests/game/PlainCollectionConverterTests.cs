using System.Text.Json;
using System.Text.Json.Serialization;
using Framework.Core;
using Framework.Save;
using Zarn.Game;

namespace Zarn.Tests.game;

/// <summary>
/// The player record's plain lists and maps (shared videos, daily battles, custom currencies) are read by hand: they
/// must read and write every text as their plain contracts do and fail where those fail; and a record read from its
/// file must write back the text it was read from.
/// </summary>
public sealed class PlainCollectionConverterTests
{
    private static readonly JsonSerializerOptions Form = SavedForm.Compiled(typeof(UserJson));

    // One member of the record, as a file gives it.
    public static TheoryData<string, string> Members() => new()
    {
        { "allVideoShared", "[]" },
        { "allVideoShared", "[\"video_arena_0_1\",null,\"Z\\u00e9\",\"\u00c4x\",\"q\\\"\"]" },
        { "allDailyBattlesLog", "[]" },
        { "allDailyBattlesLog", "[0,-1,2147483647,-2147483648,3]" },
        { "customCurrency", "{}" },
        { "customCurrency", "{\"gems\":3,\"g\\u00e9ms\":-2,\"gems\":4,\"\u00c4\":0}" },
    };

    [Theory]
    [MemberData(nameof(Members))]
    public void TheRecordReadsAndWritesItsPlainCollectionsAsTheirContractsDo(string member, string value)
    {
        var plain = Plain(member, value);
        string plainText = JsonSerializer.Serialize(plain, plain.GetType(), Form);

        User read = JsonSerializer.Deserialize<List<User>>("[{\"" + member + "\":" + value + "}]", Form)![0];

        object held = member switch
        {
            "allVideoShared" => read.allVideoShared,
            "allDailyBattlesLog" => read.allDailyBattlesLog,
            _ => read.customCurrency!,
        };
        Assert.Equal((System.Collections.IEnumerable)plain, (System.Collections.IEnumerable)held);
        foreach (JsonSerializerOptions form in new[] { Form, SavedForm.WithoutLoopChecks(Form) })
            Assert.Contains("\"" + member + "\":" + plainText, JsonSerializer.Serialize(new List<User> { read }, form));
    }

    [Theory]
    [InlineData("allVideoShared", "{}")]
    [InlineData("allVideoShared", "[1]")]
    [InlineData("allVideoShared", "[[]]")]
    [InlineData("allVideoShared", "[true]")]
    [InlineData("allDailyBattlesLog", "[\"1\"]")]
    [InlineData("allDailyBattlesLog", "[null]")]
    [InlineData("allDailyBattlesLog", "[1.5]")]
    [InlineData("allDailyBattlesLog", "[2147483648]")]
    [InlineData("allDailyBattlesLog", "[{}]")]
    [InlineData("customCurrency", "[]")]
    [InlineData("customCurrency", "{\"gems\":null}")]
    [InlineData("customCurrency", "{\"gems\":\"3\"}")]
    [InlineData("customCurrency", "{\"gems\":[]}")]
    public void APlainCollectionOfTheWrongShapeFailsAsItsContractDoes(string member, string value)
    {
        Assert.Throws<JsonException>(() => Plain(member, value));
        Assert.Throws<JsonException>(() =>
            JsonSerializer.Deserialize<List<User>>("[{\"" + member + "\":" + value + "}]", Form));
    }

    [Fact]
    public void SettingsThatReadNumbersFromTextReadThePlainCollectionsThroughTheirContracts()
    {
        var lenient = new JsonSerializerOptions(Form) { NumberHandling = JsonNumberHandling.AllowReadingFromString };

        User read = JsonSerializer.Deserialize<List<User>>(
            "[{\"allDailyBattlesLog\":[\"2\",3],\"customCurrency\":{\"gems\":\"4\"}}]", lenient)![0];

        Assert.False(PlainValues.IsPlain(lenient));
        Assert.Equal([2, 3], read.allDailyBattlesLog);
        Assert.Equal(4, read.customCurrency!["gems"]);
    }

    // Every file the game writes holds the record's collections, so a record read from one is made without them;
    // what it was read from is what it writes back, through the reflected form as through the compiled one.
    [Fact]
    public void ARecordReadFromItsFileWritesBackTheTextItWasReadFrom()
    {
        var user = new User { coins = 5 };
        user.allUnits["Rifle"] = new UnitModel { refID = "Rifle", level = 1 };
        foreach (JsonSerializerOptions form in new[] { Form, SavedForm.Options })
        {
            string file = JsonSerializer.Serialize(new List<User> { user }, form);

            User read = JsonSerializer.Deserialize<List<User>>(file, form)![0];

            Assert.Equal(file, JsonSerializer.Serialize(new List<User> { read }, form));
            Assert.Contains("\"customCurrency\":{}", file);
            Assert.Contains("\"activeDeck\":[]", file);
            Assert.Null(JsonSerializer.Deserialize<List<User>>("[{}]", form)![0].customCurrency);
            Assert.NotNull(new User().customCurrency);
        }
    }

    private static object Plain(string member, string value) => member switch
    {
        "allVideoShared" => JsonSerializer.Deserialize<ObservableList<string>>(value, Form)!,
        "allDailyBattlesLog" => JsonSerializer.Deserialize<ObservableList<int>>(value, Form)!,
        _ => JsonSerializer.Deserialize<ObservableDictionary<string, int>>(value, Form)!,
    };
}
