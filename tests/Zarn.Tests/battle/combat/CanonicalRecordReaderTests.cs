/*
 * Holds the canonical reader to the library reader, calling both directly on the same bytes. For
 * records from our own writer the two must agree fully, in what they refuse as well as in what
 * they read. For records with one corrupted byte the canonical reader may refuse more, but may
 * take nothing that the library path refuses or reads differently.
 */
using System.Runtime.CompilerServices;
using Framework.Core;
using Zarn.Battle;
using Zarn.Battle.Combat;
using static Zarn.Battle.Combat.StatusEffect;

namespace Zarn.Tests.battle.combat;

/// <summary>Our canonical reader of byte records against the library path on the same bytes.</summary>
public sealed class CanonicalRecordReaderTests : IDisposable
{
    private readonly GameHost _game = new();

    public CanonicalRecordReaderTests()
    {
        GameplayManager.classes["Soldier"] = new UnitClass("Soldier");
        // The readers are called here without going through Utils, so the static constructors of
        // both model types are run up front rather than left to whichever test happens to touch
        // the types first.
        RuntimeHelpers.RunClassConstructor(typeof(StatusEffectModel).TypeHandle);
        RuntimeHelpers.RunClassConstructor(typeof(UnitInstantiationData).TypeHandle);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The id lengths straddle the prefix boundary: 127 bytes fit a one-byte length, while 128 and
    /// 256 need two. The non-ASCII id has 13 chars but 18 UTF-8 bytes, so a reader that counts
    /// chars would go wrong.
    /// </summary>
    public static TheoryData<string, object> Values => new()
    {
        { "hp, plain", Hp(2, -5f, 3f, "1001_Flamer") },
        { "hp, no ticks, null id", Hp(0, 0f, 0f, null) },
        { "hp, empty id, negative zero", Hp(60, -0f, 600f, "") },
        { "hp, 127-byte id", Hp(1, 1000f, 1f, new string('a', 127)) },
        { "hp, 128-byte id (two-byte length)", Hp(1, -1000f, 1f, new string('b', 128)) },
        { "hp, 256-byte id", Hp(1, 2f, 1f, new string('c', 256)) },
        { "hp, non-ASCII id", Hp(3, 0.5f, 2f, "7_Flamme \u00e9\u4e2d\ud83d\ude00") },
        {
            "speed", new SpeedEffect
            {
                modificator = 0.4f, moveTowardMaxDelta = 1f, modificatorInitValue = 0.54f, duration = 2f,
                dontStack = true, removePrevious = true,
            }
        },
        { "stun", new StuntEffect { duration = 1.5f, dontStack = true } },
        { "damage factor", new DamagesMultEffect { modificator = 2.25f, duration = 4f, removePrevious = true } },
        { "unit, blue", new UnitInstantiationData { className = "Soldier", side = TEAM_SIDE.BLUE, level = 0 } },
        { "unit, none", new UnitInstantiationData { className = "Soldier", side = TEAM_SIDE.NONE, level = 3 } },
        // Values the checks refuse: both paths refuse them.
        { "hp, non-finite duration", Hp(2, -5f, float.NaN, "x") },
        { "hp, negative ticks", Hp(-1, -5f, 1f, "x") },
        { "hp, factor out of range", Hp(1, 1001f, 1f, "x") },
        { "speed, infinite factor", new SpeedEffect { modificator = float.PositiveInfinity, duration = 1f } },
        { "unit, unknown class", new UnitInstantiationData { className = "Wizard", side = TEAM_SIDE.RED } },
        { "unit, null class", new UnitInstantiationData { side = TEAM_SIDE.RED } },
        { "unit, side 3", new UnitInstantiationData { className = "Soldier", side = (TEAM_SIDE)3 } },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void BothPathsReadOurWritersRecordsAlike(string what, object value)
    {
        // The writer does not check values, so the rows meant to be refused still yield bytes and
        // the refusal falls to the readers.
        byte[] bytes = Utils.SerializeToBytes(value)!;
        var expected = value is UnitInstantiationData ? typeof(UnitInstantiationData) : typeof(StatusEffectModel);

        var library = NrbfReader.ReadWithLibrary(bytes, expected);
        var canonical = NrbfCanonicalReader.TryRead(bytes, expected);

        // A null from the library path is a refusal, and the canonical reader must then refuse
        // too; there is nothing further to compare.
        if (library == null)
        {
            Assert.Null(canonical);
            return;
        }
        Assert.True(canonical != null, what + " was read by the library path only");
        Assert.Equal(library.GetType(), canonical.GetType());
        Assert.Equivalent(library, canonical, strict: true);
        // Comparing with the value written as well catches a mistake that both readers share.
        Assert.Equivalent(value, canonical, strict: true);
    }

    /// <summary>
    /// Five records times four masks make 20 rows. The masks flip the lowest bit, the second bit,
    /// the top bit and all bits of a byte.
    /// </summary>
    public static TheoryData<string, byte> Corruptions()
    {
        var data = new TheoryData<string, byte>();
        string[] records = ["HPEffect", "SpeedEffect", "StuntEffect", "DamagesMultEffect", "UnitInstantiationData"];
        foreach (string record in records)
        {
            foreach (byte mask in new byte[] { 0x01, 0x02, 0x80, 0xFF }) data.Add(record, mask);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Corruptions))]
    public void NoSingleByteCorruptionIsTakenThatTheLibraryPathWouldRefuse(string record, byte mask)
    {
        byte[] golden = ByteRecordFixtures.Get(record);
        var expected = record == "UnitInstantiationData" ? typeof(UnitInstantiationData) : typeof(StatusEffectModel);
        // The head is everything before the member values, so its length is the index of the first
        // value byte.
        int values = NrbfWriter.HeadOf(Type(record)).Length;
        for (int at = 0; at < golden.Length; at++)
        {
            // A fresh copy for each position keeps exactly one byte different from the golden
            // record.
            byte[] bytes = golden.ToArray();
            bytes[at] ^= mask;

            var canonical = NrbfCanonicalReader.TryRead(bytes, expected);
            // Refusing is a fine outcome for a corrupted record; only the ones taken need
            // checking.
            if (canonical == null) continue;
            // Only value bytes may change and still be taken; the head and the end record never.
            Assert.InRange(at, values, golden.Length - 2);
            // A changed value byte can still form a legal record, such as another float. Then the
            // library path must take it too and read the same values.
            var library = NrbfReader.ReadWithLibrary(bytes, expected);
            Assert.True(library != null, $"byte {at} ^ {mask:X2} was taken but the library path refuses it");
            Assert.Equivalent(library, canonical, strict: true);
        }
    }

    /// <summary>
    /// Record names double as class names: effects are looked up as nested types of StatusEffect,
    /// while the unit record stands on its own. The assertion stops the test if the type has no
    /// record layout registered.
    /// </summary>
    private static NrbfRecordType Type(string record)
    {
        var type = record == "UnitInstantiationData"
            ? typeof(UnitInstantiationData)
            : typeof(StatusEffect).GetNestedType(record)!;
        Assert.True(NrbfRecords.TryGet(type, out var found));
        return found;
    }

    /// <summary>
    /// The tick date, shooter, flag and alive time are fixed, so rows differ only in the four
    /// arguments.
    /// </summary>
    private static HPEffect Hp(int ticks, float factor, float duration, string? id) => new()
    {
        ticksPerSecond = ticks, modificator = factor, tickDate = 0.25f, shooterID = 1001, duration = duration,
        removePrevious = true, ID = id, aliveTime = 0.5f,
    };
}
