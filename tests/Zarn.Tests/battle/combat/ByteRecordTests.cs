/*
 * Pins the byte form of status effects and unit records as Utils writes and reads it. Hand-laid
 * records must decode to known values and be written back byte for byte, while damaged copies must
 * give null and log an error. The damaged copies come from patching the "HPEffect" record or from
 * HpBuilder, which repeats the values of Hp, so the hex file, Hp and HpBuilder have to change
 * together. Each case gets its own game host, so Errors holds that case's messages alone.
 */
using Framework.Core;
using Vexel;
using Zarn.Battle;
using Zarn.Battle.Combat;
using static Zarn.Battle.Combat.StatusEffect;

namespace Zarn.Tests.battle.combat;

public sealed class ByteRecordTests : IDisposable
{
    private readonly GameHost _game = new();

    /// <summary>
    /// Unit records are accepted only for a class in this table, so "Soldier" is registered before
    /// any test reads one.
    /// </summary>
    public ByteRecordTests() => GameplayManager.classes["Soldier"] = new UnitClass("Soldier");

    public void Dispose() => _game.Dispose();

    private IEnumerable<string> Errors =>
        _game.Console.Lines.Where(l => l.Kind == LogKind.Error).Select(l => l.Message);

    /// <summary>
    /// Each name is both the key in the hex file and the class of the value beside it; the values
    /// must equal what the file holds.
    /// </summary>
    public static TheoryData<string, object> Golden => new()
    {
        { "HPEffect", Hp() },
        {
            "SpeedEffect", With(new SpeedEffect
            {
                modificator = 0.5f, moveTowardMaxDelta = 1f, modificatorInitValue = 0.5f, duration = 2f,
                dontStack = true,
            }, "2001_Frost", 0f)
        },
        { "StuntEffect", new StuntEffect { duration = 1.5f } },
        {
            "DamagesMultEffect", With(new DamagesMultEffect
            {
                modificator = 1.5f, duration = 4f, dontStack = true, removePrevious = true,
            }, "7_Mark", 1.25f)
        },
        {
            "UnitInstantiationData",
            new UnitInstantiationData { className = "Soldier", side = TEAM_SIDE.RED, level = 3 }
        },
    };

    [Theory]
    [MemberData(nameof(Golden))]
    public void HandLaidRecordsDecodeToTheirValuesAndTheWriterReproducesThem(string name, object expected)
    {
        byte[] golden = ByteRecordFixtures.Get(name);

        // Effects are asked for by their base class, so the reader has to pick the concrete class
        // from the record itself. The type check below proves it did.
        object? read = expected is UnitInstantiationData
            ? Utils.DeserializeBytes<UnitInstantiationData>(golden)
            : Utils.DeserializeBytes<StatusEffectModel>(golden);

        Assert.NotNull(read);
        Assert.Equal(expected.GetType(), read.GetType());
        Assert.Equivalent(expected, read, strict: true);
        Assert.Equal(golden, Utils.SerializeToBytes(expected));
        Assert.Empty(Errors);
    }

    [Fact]
    public void TaggedPayloadsKeepTheirFormBesideRecords()
    {
        byte[] tagged = Utils.SerializeToBytes("chat")!;
        Assert.Equal("chat", Utils.DeserializeBytes<string>(tagged));
        Assert.Equal(Utils.SerializeToBytes(Hp()), Utils.SerializeToBytes(Hp()));
    }

    /// <summary>
    /// Every row starts from a record that would be read and spoils one thing, so a refusal can be
    /// put down to that one change.
    /// </summary>
    public static TheoryData<string, byte[]> Refused()
    {
        byte[] golden = ByteRecordFixtures.Get("HPEffect");
        var data = new TheoryData<string, byte[]>
        {
            { "foreign class", Replace(golden, "StatusEffect+HPEffect", "System.IO.FileInfoXXX") },
            { "retyped member", RetypeModificatorToInt32(golden) },
            { "truncated", golden[..^7] },
            { "trailing bytes", [.. golden, 11] },
            { "non-finite duration", PatchSingle(golden, Hp(), float.NaN) },
        };
        // The builder rows change the member count or a value while the framing stays consistent.
        // The full record has nine members, so these two carry eight and ten; object id 99 is
        // defined nowhere in its record.
        data.Add("missing member", HpBuilder(dropLast: true).Build());
        data.Add("extra member", HpBuilder().Int32("extra", 1).Build());
        data.Add("oversized string", HpBuilder(id: new string('x', 300)).Build());
        data.Add("undefined reference", HpBuilder(referenceInsteadOfId: 99).Build());
        data.Add("negative ticks", HpBuilder(ticks: -1).Build());
        return data;
    }

    [Theory]
    [MemberData(nameof(Refused))]
    public void DamagedOrForeignRecordsAreRefusedWithALog(string why, byte[] bytes)
    {
        Assert.Null(Utils.DeserializeBytes<StatusEffectModel>(bytes));
        // The row's label serves as the failure message, so a refusal without a log names its
        // case.
        Assert.True(Errors.Any(), why);
    }

    /// <summary>
    /// Each row has one bad field: a class not in the table, a side of 3, or a level of 99.
    /// </summary>
    [Theory]
    [InlineData("Wizard", 1, 3)]
    [InlineData("Soldier", 3, 3)]
    [InlineData("Soldier", 1, 99)]
    public void UnitRecordsOutsideTheTablesAreRefused(string className, int side, int level)
    {
        var bytes = new ByteRecordFixtures.Builder("UnitInstantiationData")
            .String("className", className, 3).Int32("side", side).Int32("level", level).Build();

        Assert.Null(Utils.DeserializeBytes<UnitInstantiationData>(bytes));
        Assert.NotEmpty(Errors);
    }

    [Fact]
    public void EachReadOfTheSameBytesGivesItsOwnObject()
    {
        byte[] bytes = ByteRecordFixtures.Get("HPEffect");
        var first = Utils.DeserializeBytes<HPEffect>(bytes)!;
        // Doubling turns -5 into -10 in the first object. The second read must still give -5,
        // which fails if reads share an object.
        first.modificator *= 2f;

        var second = Utils.DeserializeBytes<HPEffect>(bytes)!;

        Assert.NotSame(first, second);
        Assert.Equal(-5f, second.modificator);
        // Having just read these bytes as one class must not let them through as another.
        Assert.Null(Utils.DeserializeBytes<SpeedEffect>(bytes));
    }

    [Theory]
    [InlineData("record")]
    [InlineData("tagged payload")]
    public void KeptBytesComeBackWhileThePayloadIsUnchangedAndFreshOnesOnceItChanges(string kind)
    {
        HPEffect hp = Hp();
        var values = new List<string> { "chat" };
        object payload = kind == "record" ? hp : values;
        byte[] kept = Utils.SerializeToBytes(payload)!;
        // A separate copy, so the last assertion can tell whether the kept array was written over
        // in place.
        byte[] before = kept.ToArray();

        // An unchanged payload must return the very array passed in, not merely an equal one.
        Assert.Same(kept, Utils.SerializeToBytes(payload, kept));

        if (kind == "record") hp.modificator = -6f;
        else values.Add("more");
        byte[] changed = Utils.SerializeToBytes(payload, kept)!;

        Assert.NotSame(kept, changed);
        Assert.Equal(Utils.SerializeToBytes(payload), changed);
        Assert.Equal(before, kept);
    }

    [Fact]
    public void RecordsTakingTurnsWithTheirTextsReadBackTheirOwn()
    {
        // Twenty records share eighteen ids, so records 18 and 19 repeat "id_0" and "id_1". The
        // second pass reads each record again after all the others, when a text left over from
        // another record would show.
        byte[][] records = Enumerable.Range(0, 20)
            .Select(i => Utils.SerializeToBytes(With(new HPEffect { duration = 1f }, "id_" + i % 18, 0f))!)
            .ToArray();

        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < records.Length; i++)
                Assert.Equal("id_" + i % 18, Utils.DeserializeBytes<HPEffect>(records[i])!.ID);
        }
    }

    [Fact]
    public void ARecordOfAnotherClassThanAskedIsRefused()
    {
        Assert.Null(Utils.DeserializeBytes<SpeedEffect>(ByteRecordFixtures.Get("HPEffect")));
        Assert.NotEmpty(Errors);
    }

    private static HPEffect Hp() => With(new HPEffect
    {
        ticksPerSecond = 2, modificator = -5f, tickDate = 0.25f, shooterID = 1001, duration = 3f, removePrevious = true,
    }, "1001_Flamer", 0.5f);

    private static T With<T>(T model, string id, float aliveTime) where T : StatusEffectModel
    {
        model.ID = id;
        model.aliveTime = aliveTime;
        return model;
    }

    /// <summary>
    /// With no arguments this lays out the same members and values as Hp; each argument spoils one
    /// of them.
    /// </summary>
    private static ByteRecordFixtures.Builder HpBuilder(
        bool dropLast = false,
        string id = "1001_Flamer",
        int? referenceInsteadOfId = null,
        int ticks = 2)
    {
        var b = new ByteRecordFixtures.Builder("StatusEffect+HPEffect")
            .Int32("ticksPerSecond", ticks).Single("modificator", -5f).Single("tickDate", 0.25f)
            .Int32("shooterID", 1001).Single("duration", 3f).Boolean("dontStack", false)
            .Boolean("removePrevious", true);
        // The id is given object id 3, as 1 is already the record's own object. A reference takes
        // the same place in the member order but carries only an object id.
        b = referenceInsteadOfId is { } refId ? b.Reference(StatusEffectModel.IdMember, refId)
            : b.String(StatusEffectModel.IdMember, id, 3);
        return dropLast ? b : b.Single(StatusEffectModel.AliveTimeMember, 0.5f);
    }

    /// <summary>
    /// The length prefix is not adjusted, so both texts need the same byte length:
    /// "StatusEffect+HPEffect" and its replacement are 21 bytes each. The refusal then comes from
    /// the name, not from broken framing.
    /// </summary>
    private static byte[] Replace(byte[] bytes, string from, string to)
    {
        string text = Convert.ToHexString(bytes);
        string fromHex = Convert.ToHexString(System.Text.Encoding.UTF8.GetBytes(from));
        string toHex = Convert.ToHexString(System.Text.Encoding.UTF8.GetBytes(to));
        return Convert.FromHexString(text.Replace(fromHex, toHex));
    }

    // The primitive codes follow the member types; modificator's code (11, Single) is the second.
    private static byte[] RetypeModificatorToInt32(byte[] golden)
    {
        // The nine bytes searched for are the member types: seven primitives, the string id, then
        // the alive time. Adding 9 lands on the first code, and the assertion confirms that the
        // next one is modificator's before it is changed. Both codes stand for four-byte values,
        // so the rest of the record stays aligned.
        byte[] copy = golden.ToArray();
        int codes = IndexOf(copy, [0, 0, 0, 0, 0, 0, 0, 1, 0]) + 9;
        Assert.Equal(11, copy[codes + 1]);
        copy[codes + 1] = 8;
        return copy;
    }

    /// <summary>
    /// Finds the 16 bytes of the four members before duration and overwrites the four bytes after
    /// them. The effect passed in must hold the values golden encodes, as they are the search key.
    /// </summary>
    private static byte[] PatchSingle(byte[] golden, HPEffect hp, float value)
    {
        byte[] copy = golden.ToArray();
        // duration follows ticksPerSecond, modificator, tickDate and shooterID in the values.
        byte[] values = [.. BitConverter.GetBytes(hp.ticksPerSecond), .. BitConverter.GetBytes(hp.modificator),
            .. BitConverter.GetBytes(hp.tickDate), .. BitConverter.GetBytes(hp.shooterID)];
        int at = IndexOf(copy, values) + values.Length;
        BitConverter.GetBytes(value).CopyTo(copy, at);
        return copy;
    }

    /// <summary>
    /// Gives the first match, or -1 when there is none.
    /// </summary>
    private static int IndexOf(byte[] haystack, byte[] needle) => haystack.AsSpan().IndexOf(needle);
}
