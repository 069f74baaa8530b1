/*
 * Checks how the built-in model treats default values and unusual wire input, mostly through
 * hand-written hex messages. A test decodes bytes with the shared serializer, or writes an object
 * and inspects the bytes, then asserts on members or on the exception type. Records read as
 * GameData start with a subtype number whose sub-message wraps the type's own fields, while plain
 * messages such as RewardData start directly with their fields. A value of the wrong kind is
 * expected as InvalidCastException, and a breach of the format's rules as ProtoException.
 */
using Framework.Core;
using Framework.Data;
using Framework.SocialManagement;
using ProtoBuf;
using QuorData;
using QuorData.Serialization;
using static Zarn.Tests.data.serialization.WireTestHelpers;

namespace Zarn.Tests.data.serialization;

public sealed class RecordMessageEdgeTests
{
    private readonly ProtobufSerializer _model = new();

    /// <summary>
    /// The number is the subtype field that wraps a record's own fields; 0 marks a plain message
    /// with no wrapper to remove. The last item is the list of field numbers a newly created value
    /// must put on the wire.
    /// </summary>
    public static TheoryData<object, int, int[]> Defaults => new()
    {
        { new UnitData(), 2400, MessageTables.ValueFields(typeof(UnitData)) },
        { new GeneralGameData(), 2100, MessageTables.ValueFields(typeof(GeneralGameData)) },
        { new RewardData(), 0, MessageTables.ValueFields(typeof(RewardData)) },
        { new QuorData.ABTestingValue(), 0, MessageTables.ValueFields(typeof(QuorData.ABTestingValue)) },
        { new CurrencyPackData(), 0, MessageTables.ValueFields(typeof(CurrencyPackData)) },
    };

    /// <summary>Numbers, flags and enumerations are written also at zero; unset texts and objects are not.</summary>
    [Theory]
    [MemberData(nameof(Defaults))]
    public void NewValuesWriteExactlyTheirScalarFields(object value, int subtype, int[] fields)
    {
        var bytes = Write(_model, value);
        // For a record the outer bytes hold just the wrapper, so the scan has to step into it: a
        // new UnitData is looked up under field 2400 before its numbers are listed.
        if (subtype != 0) bytes = FieldScan.Field(bytes, subtype);
        Assert.Equal(fields, FieldScan.Numbers(bytes));
    }

    /// <summary>
    /// The bytes split into 0800 (field 1 = 0), 1000 (field 2 = 0), 2204 with 0800 1000 inside
    /// (field 4, an interval with both bounds 0), 3800 (field 7 = 0) and 6800 (field 13 = 0).
    /// </summary>
    [Fact]
    public void AnIntervalAtZeroIsStillASubMessage() =>
        Assert.Equal("0800100022040800100038006800", ToHex(Write(_model, new RewardData())));

    /// <summary>
    /// A21F is field 500, the chest subtype, and 0B its length of 11 bytes. Field 3 comes twice
    /// with field 4 between, so the reader must add to the list it already has; replacing it would
    /// leave just quantity 2.
    /// </summary>
    [Fact]
    public void SeparateRunsOfAListFieldAppendInWireOrder()
    {
        // draws (quantity 1), prefabPath "p", draws (quantity 2)
        var chest = (ChestData)Read<GameData>(_model, Hex("A21F0B 1A020801 220170 1A020802"));
        Assert.Equal(new[] { 1, 2 }, chest.draws!.Select(d => d.quantity));
        Assert.Equal("p", chest.prefabPath);
    }

    /// <summary>
    /// Field 9 holds a full record message of 8 bytes: C22502 opens subtype 600 with 0805 (common =
    /// 5), and 0A0172 after it is the ID "r". The ID lies outside the subtype's bytes, so it
    /// survives only if the embedded value is read through the record root.
    /// </summary>
    [Fact]
    public void AnEmbeddedRecordOfTheNamedTypeKeepsItsId()
    {
        var chest = (ChestData)Read<GameData>(_model, Hex("A21F0A 4A08 C22502 0805 0A0172"));
        Assert.Equal((5, "r"), (chest.customRatios!.common, chest.customRatios.ID));
    }

    /// <summary>
    /// A repeated sub-message merges with what is there. The second occurrence of field 1 has no
    /// min, so the 3 from the first stays; in the fresh record the same bytes leave min at 0.
    /// </summary>
    [Fact]
    public void AnIntervalReadsFromItsCurrentBounds()
    {
        // rank carries min 3, then a second occurrence carries only max 7
        var reward = (LeaderBoardRewardData)Read<GameData>(_model, Hex("E25D08 0A020803 0A021007"));
        Assert.Equal((3, 7), (reward.rank.min, reward.rank.max));
        var fresh = (LeaderBoardRewardData)Read<GameData>(_model, Hex("E25D04 0A021007"));
        Assert.Equal((0, 7), (fresh.rank.min, fresh.rank.max));
    }

    public static TheoryData<Type, string> WrongKinds => new()
    {
        { typeof(OpponentData), "1A04 82960100" },              // deck field holding a unit record
        { typeof(CardData), "0A03 C20C00" },                     // unit field holding a chest reference
        { typeof(GameData), "E22B05 2203A20600" },               // booster modificator holding a unit reference
        { typeof(GameData), "82C80106 1204A2CE0100" },           // package group holding a sound record
        { typeof(GameData), "A21F06 4A0482960100" },             // chest ratios holding a unit record
        { typeof(RewardData), "3204 E2A80100" },                 // A/B quantity holding the framework's record
    };

    /// <summary>
    /// The embedded messages are well formed and their subtype numbers are known, so the failure
    /// comes from the cast to the member's declared type, not from decoding. That is why the
    /// expected exception is InvalidCastException.
    /// </summary>
    [Theory]
    [MemberData(nameof(WrongKinds))]
    public void ARecordOrReferenceOfAnotherTypeFailsTheRead(Type root, string hex) =>
        Assert.Throws<InvalidCastException>(() => _model.Deserialize(new MemoryStream(Hex(hex)), null, root));

    /// <summary>
    /// In the first row 3005 (field 6) and 4A0178 (field 9) are unused numbers between name (1) and
    /// prio (13). The second row skips field 11 and the third skips field 5, and the fields after
    /// the gap must still arrive.
    /// </summary>
    [Theory]
    [InlineData(typeof(CurrencyPackData), "0A0161 3005 4A0178 6807")]
    [InlineData(typeof(RewardData), "1007 5801 620173")]
    [InlineData(typeof(TutorialDialogData), "220162 2A0178 320163")]
    public void GapNumbersAreSkipped(Type root, string hex)
    {
        var value = _model.Deserialize(new MemoryStream(Hex(hex)), null, root);
        var expected = root.Name switch
        {
            nameof(CurrencyPackData) => ("a", 7),
            nameof(RewardData) => ("s", 7),
            _ => ("b", 0),
        };
        // Every type is reduced to a text and a number. TutorialDialogData has no number to
        // compare, so its second text is folded into 0 when it equals "c" and -1 otherwise.
        var actual = value switch
        {
            CurrencyPackData pack => (pack.name, pack.prio),
            RewardData reward => (reward.initScript, reward.Quantity),
            TutorialDialogData dialog => (dialog.buttonScript, dialog.OnStartDialogScript == "c" ? 0 : -1),
            _ => (null, -1),
        };
        Assert.Equal(expected, actual);
    }

    /// <summary>
    /// An empty list puts no element on the wire, so it cannot be told from an unset one and comes
    /// back as null. Code that reads these members has to expect null after a round trip.
    /// </summary>
    [Fact]
    public void EmptyListsAndEmptyMessagesLeaveListsUnset()
    {
        var empty = (TutorialData)Read<GameData>(_model, Hex("E28F0100"));
        Assert.Null(empty.dialogs);
        var back = (TutorialData)Read<GameData>(_model, Write(_model, new TutorialData { dialogs = new() }));
        Assert.Null(back.dialogs);
        Assert.Null(Read<LootData>(_model, Hex("150000803F 1800")).rewards);
    }

    /// <summary>
    /// A map entry is a sub-message with the key in field 1 and the value in field 2. Two entries
    /// with key 1 are refused instead of the later one winning, and an entry holding just the value
    /// 1.0 lands under INFANTRY.
    /// </summary>
    [Fact]
    public void ARepeatedMapKeyFailsAndAMissingOneIsTheFirstMember()
    {
        Assert.Throws<ProtoException>(() =>
            Read<ArenaGenerationData>(_model, Hex("2A07 0801150000803F 2A07 0801150000803F")));
        var keyless = Read<ArenaGenerationData>(_model, Hex("2A05 150000803F"));
        Assert.Equal(1f, keyless.unitTypePercentage![UnitType.INFANTRY]);
    }

    /// <summary>
    /// The message carries field 1 alone, which becomes d0 = 1. The allDecay list is not part of
    /// the message, so reading into an existing object must leave that same instance in place.
    /// </summary>
    [Fact]
    public void DecayKeepsTheListItWasHanded()
    {
        var decays = new List<float> { 1f };
        var back = (DecayData)_model.Deserialize(
            new MemoryStream(Hex("0D0000803F")), (object)new DecayData { allDecay = decays }, typeof(DecayData))!;
        Assert.Same(decays, back.allDecay);
        Assert.Equal(1f, back.d0);
    }

    /// <summary>
    /// AC02 is the varint for 300, above the 255 a byte can hold; it must raise an error and not
    /// wrap to 44.
    /// </summary>
    [Fact]
    public void AColourComponentAboveAByteIsRefused() =>
        Assert.Throws<ProtoException>(() => Read<Color4BData>(_model, Hex("08AC02")));

    /// <summary>
    /// The eight bytes after 11 are the double 150, which is stored as 100. With the flag 1801
    /// ahead of the progress, Reported ends up false, so the order of these two fields matters.
    /// </summary>
    [Fact]
    public void AchievementProgressIsClampedAndAReportFlagMustFollowIt()
    {
        var clamped = Read<Achievement>(_model, Hex("110000000000C06240 1801"));
        Assert.Equal((100d, true), (clamped.PercentCompleted, clamped.Reported));
        var early = Read<Achievement>(_model, Hex("1801 110000000000C06240"));
        Assert.False(early.Reported);
    }

    [Fact]
    public void TheAchievementFileIsAListOfAchievements()
    {
        var saved = new[] { new Achievement { Id = "a", PercentCompleted = 50 }, new Achievement { Id = "b" } };
        saved[0].Reported = true;
        var back = Read<Achievement[]>(_model, Write(_model, saved));
        Assert.Equal(
            new (string?, double, bool)[] { ("a", 50d, true), ("b", 0d, false) },
            back.Select(a => (a.Id, a.PercentCompleted, a.Reported)));
    }

    /// <summary>
    /// Unlike the enumeration-keyed map above, a text table has no fallback key: an entry with key
    /// "a" and no text is kept with null, while one with text "b" and no key fails. A subtype with
    /// no content leaves Values null.
    /// </summary>
    [Fact]
    public void TextTablesKeepKeysWithoutTextAndRefuseEntriesWithoutKey()
    {
        Assert.Null(((LocalizedStringDataOptimized)Read<GameData>(_model, Hex("82AF0100"))).Values);
        var table = (LocalizedStringDataOptimized)Read<GameData>(_model, Hex("82AF0105 0A03 0A0161"));
        Assert.True(table.Values!.ContainsKey("a"));
        Assert.Null(table.Values["a"]);
        Assert.Throws<ProtoException>(() => Read<GameData>(_model, Hex("82AF0105 0A03 120162")));
        var list = Read<List<LocalizedStringDataOptimized>>(_model, Hex("0A04 82AF0100"));
        Assert.Single(list);
    }

    /// <summary>
    /// Groups rules that differ from the neighbouring types: repeated byte fields are joined (1,2
    /// and 3 give 1,2,3), and Color3Data keeps 300 where Color4BData refuses it. In the first
    /// vector 9201 is field 18, holding "nl".
    /// </summary>
    [Fact]
    public void FrameworkValuesFollowTheirOwnRules()
    {
        var texts = (LocalizedStringData)Read<GameData>(_model, Hex("C2BB0108 0A0165 9201026E6C"));
        Assert.Equal(("e", "nl", (string?)null), (texts.EN, texts.NL, texts.FR));
        Assert.Equal(new byte[] { 1, 2, 3 }, Read<ByteData>(_model, Hex("12020102 120103")).Buffer);
        Assert.Equal(300, Read<Color3Data>(_model, Write(_model, new Color3Data { R = 300 })).R);
        Assert.Empty(Write(_model, new SpineSwitchablePresetData { switchableList = new() }));
        Assert.Null(Read<SpineSwitchablePresetData>(_model, Array.Empty<byte>()).switchableList);
        Assert.Equal("A2B50100", ToHex(Write(_model, new AchievementData())));
        var achievement = (AchievementData)Read<GameData>(_model, Hex("A2B50100"));
        Assert.Equal(((string?)null, (string?)null, (string?)null),
            (achievement.AndroidD, achievement.GameCenterID, achievement.ConditionScript));
    }

    /// <summary>
    /// Undeclared numbers are refused on both sides, so a value that was written can also be read.
    /// The declared WILD is round-tripped between the failing cases to show that the member itself
    /// is carried.
    /// </summary>
    [Fact]
    public void AnUndeclaredEnumerationInsideAMessageFailsBothWays()
    {
        var write = Assert.Throws<ProtoException>(() => Write(_model, new CostData { currency = (CurrencyType)15 }));
        Assert.Matches("^No wire-value is mapped to the enum .*15 at position", write.Message);
        var read = Assert.Throws<ProtoException>(() => Read<CostData>(_model, Hex("0801 100F")));
        Assert.Contains("CurrencyType enum is mapped to the wire-value 15", read.Message);
        Assert.Throws<ProtoException>(() => Read<Framework.Data.TimeData>(_model, Hex("0802")));
        Assert.Equal(AI_MODE.WILD, ((UnitData)Read<GameData>(_model, Write(_model, new UnitData
        {
            preferedAIMode = AI_MODE.WILD,
        }))).preferedAIMode);
        Assert.Throws<ProtoException>(() => Write(_model, new UnitData { preferedAIMode = (AI_MODE)11 }));
        Assert.Throws<ProtoException>(() => Write(_model, new ClubChallengeData { type = (ClubChallengeType)2 }));
        Assert.Throws<ProtoException>(() => Read<GameData>(_model, Hex("823202 0802")));
    }
}
