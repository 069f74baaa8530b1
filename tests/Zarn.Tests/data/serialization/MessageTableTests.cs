/*
 * Holds the serializer to the field numbers that MessageTables reads by reflection from the
 * attributes on the types. The theories over its tables take one row each, fill a sample with
 * SampleFiller, write it, and compare the numbers FieldScan finds in the bytes with that row;
 * records and values are then read back and compared with the sample. The remaining tests cover
 * keys, numbers past the table, behaviours and references.
 */
using Framework.QuorWin;
using QuorData;
using QuorData.Serialization;
using static Zarn.Tests.data.serialization.WireTestHelpers;

namespace Zarn.Tests.data.serialization;

public sealed class MessageTableTests
{
    private readonly ProtobufSerializer _model = new();

    public static TheoryData<Type, int, int[]> Records()
    {
        var data = new TheoryData<Type, int, int[]>();
        foreach (var (type, subtype, fields) in MessageTables.Records) data.Add(type, subtype, fields);
        return data;
    }

    public static TheoryData<Type, int[]> Values()
    {
        var data = new TheoryData<Type, int[]>();
        foreach (var (type, fields) in MessageTables.Values) data.Add(type, fields);
        return data;
    }

    [Theory]
    [MemberData(nameof(Records))]
    public void EveryRecordTravelsInItsSubtypeWithExactlyItsFieldNumbers(Type type, int subtype, int[] fields)
    {
        var record = new SampleFiller().Fill(type);
        var bytes = Write(_model, record);

        // The outer message holds just the subtype and, after it, field 1 with the ID; the
        // record's own fields are inside the subtype. Distinct folds repeated fields, and sorting
        // makes the next check a comparison of sets.
        Assert.Equal(new[] { subtype, 1 }, FieldScan.Numbers(bytes));
        Assert.Equal(fields, FieldScan.Numbers(FieldScan.Field(bytes, subtype)).Distinct().Order());
        var back = _model.Deserialize(new MemoryStream(bytes), null, typeof(GameData));
        SampleComparer.AssertSame(record, back, type.Name);
    }

    [Theory]
    [MemberData(nameof(Values))]
    public void EveryValueRoundTripsWithExactlyItsFieldNumbers(Type type, int[] fields)
    {
        var value = new SampleFiller().Fill(type);
        var bytes = Write(_model, value);

        Assert.Equal(fields, FieldScan.Numbers(bytes).Distinct().Order());
        var back = _model.Deserialize(new MemoryStream(bytes), null, type);
        SampleComparer.AssertSame(value, back, type.Name);
    }

    [Fact]
    public void EveryRecordTypeHasItsRowAndMapsToTheRecordKey()
    {
        int root = _model.GetKeyImpl(typeof(GameData));
        Assert.All(MessageTables.Records, row => Assert.Equal(root, _model.GetKeyImpl(row.Type)));
        // Subtypes must run 100, 200 and so on to 3300 in table order, so a new record type
        // changes this count. If it took 3400, the next test's unknown field would become a known
        // one.
        Assert.Equal(Enumerable.Range(1, 33).Select(n => n * 100), MessageTables.Records.Select(r => r.Subtype));
    }

    // Another writer may carry what it knows past the table's last number; this reader must not choke on it.
    [Theory]
    [InlineData("C2D401")] // field 3400
    [InlineData("E2DA01")] // field 3500
    public void ARecordNumberPastTheTableIsAnUnknownFieldSkippedAfterTheSubtypeAndRefusedBeforeIt(string key)
    {
        // The bytes are subtype 200 with trophies 7, the unknown field with three bytes, then the
        // ID "abc". That makes 17 bytes, under 128, so the length fits the single byte cast below.
        byte[] element = Hex("C20C02 1007" + key + "03 0A0178 0A03616263");
        var file = Read<List<GameData>>(_model, [0x0A, (byte)element.Length, .. element]);

        var arena = Assert.IsType<ArenaData>(Assert.Single(file));
        Assert.Equal((7, "abc"), (arena.trophies, arena.ID));
        Assert.Throws<ProtoBuf.ProtoException>(() => Read<GameData>(_model, Hex(key + "00 C20C00")));
    }

    public static TheoryData<Type, int[], int[][]> Layouts()
    {
        var data = new TheoryData<Type, int[], int[][]>();
        foreach (var (type, path, levels) in MessageTables.Layouts) data.Add(type, path, levels);
        return data;
    }

    [Theory]
    [MemberData(nameof(Layouts))]
    public void EveryLayoutLevelCarriesItsSubtypeFirstThenExactlyItsOwnFields(Type type, int[] path, int[][] levels)
    {
        var model = new SampleFiller().Fill(type);
        byte[] level = Write(_model, model);
        for (int depth = 0; depth < levels.Length; depth++)
        {
            var numbers = FieldScan.Numbers(level);
            // Each level but the last starts with its subtype, which Skip removes once, so a
            // second occurrence would fail the comparison. An edit text has the path 100, 300, 301
            // and four levels.
            int[] own = depth < path.Length ? numbers.Skip(1).ToArray() : numbers.ToArray();
            if (depth < path.Length) Assert.Equal(path[depth], numbers[0]);
            Assert.Equal(levels[depth], own.Distinct().Order());
            // Own fields must also be written in ascending order.
            Assert.Equal(own.Distinct().Order(), own.Distinct());
            if (depth < path.Length) level = FieldScan.Field(level, path[depth]);
        }
    }

    [Fact]
    public void TheBehaviourMessageHasItsOwnKeyAndOneField()
    {
        var behaviour = new QRWBehaviorModel("Swipe");
        Assert.NotEqual(_model.GetKeyImpl(typeof(QRWElementModel)), _model.GetKeyImpl(typeof(QRWBehaviorModel)));
        Assert.Equal("0A055377697065", ToHex(Write(_model, behaviour)));
    }

    [Fact]
    public void EveryShippedReferenceTravelsInItsSubtypeBeforeItsId()
    {
        foreach (var (reference, subtype) in MessageTables.References)
        {
            var bytes = Write(_model, reference);
            Assert.Equal(new[] { subtype, 1 }, FieldScan.Numbers(bytes));
            // A reference's subtype message is empty; its number alone carries the type, which
            // reading as the base class must restore.
            Assert.Empty(FieldScan.Field(bytes, subtype));
            var back = Read<GameDataReference>(_model, bytes);
            Assert.Equal((reference.GetType(), "r"), (back.GetType(), back.RefID));
        }
    }
}
