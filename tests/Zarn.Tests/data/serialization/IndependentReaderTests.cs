/*
 * Writes three kinds of records with ProtobufSerializer and decodes the bytes through hand-built
 * IndependentSchema definitions, so that a mistake shared by our writer and our reader would show.
 * The schemas nest as the messages do: a file repeats field 1, each record holds its subtype
 * message beside the ID, and numbers a schema leaves out are skipped by the parser. Static
 * initializers run in textual order, so a schema must stand above those that embed it; otherwise
 * they would capture null. The test then walks the parsed dictionaries by field name.
 */
using Framework.Data;
using QuorData;
using QuorData.Serialization;
using static Zarn.Tests.data.serialization.WireTestHelpers;

namespace Zarn.Tests.data.serialization;

/// <summary>Files our writer produces, read by the independent runtime against an equivalent definition.</summary>
public sealed class IndependentReaderTests
{
    /// <summary>
    /// The subtype message at 200 declares no fields, so it parses to an empty dictionary; the
    /// presence of its key alone shows which kind of record the reference points to.
    /// </summary>
    private static readonly IndependentSchema Reference = new IndependentSchema()
        .Message(200, "chest", new IndependentSchema())
        .Field(1, "RefID", "string");

    private static readonly IndependentSchema Ratios = new IndependentSchema()
        .Field(1, "common", "int32").Field(4, "legendary", "int32");

    /// <summary>
    /// The ID belongs to the base level, so it sits beside the ratios message instead of inside it.
    /// Chest embeds this whole record at field 9, subtype wrapper included.
    /// </summary>
    private static readonly IndependentSchema Record = new IndependentSchema()
        .Message(600, "ratios", Ratios)
        .Field(1, "ID", "string");

    private static readonly IndependentSchema Unit = new IndependentSchema()
        .Field(1, "name", "string").Field(4, "rarityType", "enum").Field(7, "preferedAIMode", "enum")
        .Field(9, "hitPoints", "int32").Field(13, "available", "bool").Field(17, "respawnDelayOffset", "float")
        .Field(18, "countryCode", "string");

    private static readonly IndependentSchema Chest = new IndependentSchema()
        .Field(1, "name", "string")
        .Message(2, "cost", new IndependentSchema().Field(1, "value", "int32").Field(2, "currency", "enum"))
        .Message(3, "draws", new IndependentSchema()
            .Field(1, "quantity", "int32")
            .Message(3, "quantityInterval", new IndependentSchema().Field(1, "min", "int32").Field(2, "max", "int32")))
        .Message(5, "duration", new IndependentSchema().Field(1, "unit", "enum").Field(2, "length", "float"))
        .Field(8, "jokers", "int32")
        .Message(9, "customRatios", Record);

    private static readonly IndependentSchema Cycle = new IndependentSchema()
        .Message(1, "allSteps", new IndependentSchema().Message(1, "chestRef", Reference).Field(2, "repeat", "int32"));

    /// <summary>
    /// A list root has no message of its own: each record becomes one occurrence of field 1, and
    /// Parse collects them in wire order. The subtype number tells the kinds apart, 2400 for a
    /// unit, 500 for a chest and 400 for a cycle.
    /// </summary>
    private static readonly IndependentSchema File = new IndependentSchema()
        .Message(1, "records", new IndependentSchema()
            .Message(2400, "unit", Unit).Message(500, "chest", Chest).Message(400, "cycle", Cycle)
            .Field(1, "ID", "string"));

    [Fact]
    public void AnIndependentReaderFindsTheSameValuesInADataFile()
    {
        var records = new List<GameData>
        {
            new UnitData
            {
                ID = "u", name = "Tank", rarityType = Rarity.EPIC, preferedAIMode = AI_MODE.RUSH, hitPoints = -3,
                available = true, respawnDelayOffset = 1.25f, countryCode = "",
            },
            new ChestData
            {
                ID = "c", name = "Gold", cost = new CostData { value = 40, currency = CurrencyType.DIAMOND },
                draws = new() { new() { quantity = 2, quantityInterval = new IntInterval { min = 1, max = 4 } } },
                duration = new TimeLength { unit = TimeUnit.HOURS, length = 3f }, jokers = 1,
                customRatios = new RarityRatiosData { ID = "r", common = 70, legendary = 1 },
            },
            new ChestCycleData
            {
                ID = "Main",
                allSteps = new() { new() { chestRef = new GameDataReference<ChestData>("c"), repeat = 2 } },
            },
        };

        var file = File.Parse(Write(new ProtobufSerializer(), records))["records"]
            .Cast<Dictionary<string, List<object>>>()
            .ToList();

        Assert.Equal(new object[] { "u", "c", "Main" }, file.Select(r => r["ID"].Single()));
        var unit = Single(file[0], "unit");
        // Enums come back as plain integers, so EPIC is expected as 2 and RUSH as 7. Indexing by
        // name throws if the writer dropped a field, which makes each lookup a check of presence
        // too.
        Assert.Equal(new object[] { "Tank", 2, 7, -3, true, 1.25f, "" }, new[]
        {
            unit["name"][0], unit["rarityType"][0], unit["preferedAIMode"][0], unit["hitPoints"][0],
            unit["available"][0], unit["respawnDelayOffset"][0], unit["countryCode"][0],
        });
        var chest = Single(file[1], "chest");
        Assert.Equal(new object[] { "Gold", 40, 2, 1 }, new[]
        {
            chest["name"][0], Single(chest, "cost")["value"][0], Single(chest, "cost")["currency"][0],
            chest["jokers"][0],
        });
        var draw = Single(chest, "draws");
        Assert.Equal(new object[] { 2, 1, 4 }, new[]
        {
            draw["quantity"][0], Single(draw, "quantityInterval")["min"][0], Single(draw, "quantityInterval")["max"][0],
        });
        var duration = Single(chest, "duration");
        Assert.Equal(new object[] { 2, 3f }, new[] { duration["unit"][0], duration["length"][0] });
        var ratios = Single(chest, "customRatios");
        Assert.Equal(new object[] { "r", 70, 1 }, new[]
        {
            ratios["ID"][0], Single(ratios, "ratios")["common"][0], Single(ratios, "ratios")["legendary"][0],
        });
        var step = Single(Single(file[2], "cycle"), "allSteps");
        Assert.Equal(new object[] { "c", 2 }, new[] { Single(step, "chestRef")["RefID"][0], step["repeat"][0] });
        Assert.True(Single(step, "chestRef").ContainsKey("chest"));
    }

    /// <summary>
    /// Fails when the field is absent (the lookup throws) or occurs more than once, so each step
    /// down also checks that the nested message was written exactly once.
    /// </summary>
    private static Dictionary<string, List<object>> Single(Dictionary<string, List<object>> message, string field) =>
        (Dictionary<string, List<object>>)message[field].Single();
}
