/*
 * Exercises the two polymorphic roots, GameData and GameDataReference, with the fixture registry
 * instead of the built-in types. A root message is expected to begin with a subtype number that
 * decides which object is created, followed by the ID or RefID in field 1. The tests cover exact
 * bytes, round trips of lists and members, merging into existing objects, and the order and type
 * rules that end in an exception. They depend on the numbers given in
 * RecordMessages.CreateRegistry.
 */
using ProtoBuf;
using QuorData;
using QuorData.Serialization;
using static Zarn.Tests.data.serialization.WireTestHelpers;

namespace Zarn.Tests.data.serialization;

public sealed class RecordRootTests
{
    private readonly ProtobufSerializer _model = new(RecordMessages.CreateRegistry());

    /// <summary>
    /// Subtype numbers are two- or three-byte tags: A206 is reference kind 100, C20C is 200, A21F
    /// is 500 and 829601 is record 2400. A21F00 occurs twice, for a sound reference and for a chest
    /// record, because the two roots number their types independently.
    /// </summary>
    public static TheoryData<object, string> Vectors => new()
    {
        // A data-file element: list field 1, subtype 200 holding trophies 0, then the ID.
        { new List<FxArena> { new() { ID = "abc" } }, "0A0A C20C02 1000 0A03616263" },
        { new GameDataReference<FxUnit>("abc"), "A20600 0A03616263" },
        { new GameDataReference<FxChest>("abc"), "C20C00 0A03616263" },
        { new GameDataReference<FxSound>(), "A21F00" },
        { new FxUnit(), "829601 02 0800" },
        { new FxSound { ID = "" }, "A2CE0100 0A00" },
        { new FxChest(), "A21F00" },
    };

    [Theory]
    [MemberData(nameof(Vectors))]
    public void RootsMatchTheirByteVectorsBothWays(object root, string hex)
    {
        Assert.Equal(Hex(hex), Write(_model, root));
        var back = _model.Deserialize(new MemoryStream(Hex(hex)), null, root.GetType());
        // The object read back is compared by writing it again, which covers its type and its
        // carried members without needing equality on the fixtures.
        Assert.Equal(Hex(hex), Write(_model, back));
    }

    /// <summary>
    /// The embedded sound has an ID of its own beside its owner's, so the test also shows that the
    /// two do not mix. The last record has no ID and must come back with null, and -1 checks a
    /// negative number.
    /// </summary>
    [Fact]
    public void AListOfMixedRecordsKeepsTypesOrderAndIds()
    {
        var file = new List<GameData>
        {
            new FxArena { ID = "a1", name = "Arena", trophies = -1 },
            new FxUnit { ID = "u1", level = 3, embedded = new FxSound { ID = "s", clip = "c" } },
            new FxSound(),
        };
        var back = Read<List<GameData>>(_model, Write(_model, file));
        Assert.Equal(new[] { typeof(FxArena), typeof(FxUnit), typeof(FxSound) }, back.Select(r => r.GetType()));
        Assert.Equal(new[] { "a1", "u1", null }, back.Select(r => r.ID));
        Assert.Equal(-1, ((FxArena)back[0]).trophies);
        var embedded = Assert.IsType<FxSound>(((FxUnit)back[1]).embedded);
        Assert.Equal(("s", "c"), (embedded.ID, embedded.clip));
    }

    /// <summary>
    /// A list or array root is a run of field 1 elements without a count, so a stream of zero bytes
    /// is a valid list with no elements and not null.
    /// </summary>
    [Fact]
    public void ArraysAndEmptyStreamsUseTheListForm()
    {
        var arenas = new[] { new FxArena { ID = "x" }, new FxArena { ID = "y" } };
        Assert.Equal(new[] { "x", "y" }, Read<FxArena[]>(_model, Write(_model, arenas)).Select(a => a.ID));
        Assert.Empty(Read<List<FxArena>>(_model, Array.Empty<byte>()));
    }

    /// <summary>
    /// The element is decoded by its own number first, as FxSound, and then fails the cast to
    /// FxArena. A null element has no form on the wire and fails the write.
    /// </summary>
    [Fact]
    public void ListOfOneRecordTypeRefusesAnotherType()
    {
        var bytes = Write(_model, new List<GameData> { new FxSound() });
        Assert.Throws<InvalidCastException>(() => Read<List<FxArena>>(_model, bytes));
        Assert.Throws<NullReferenceException>(() => Write(_model, new List<FxArena> { null! }));
    }

    /// <summary>
    /// The list is declared with the plain reference type, so it may mix targets and must give back
    /// their concrete types in order; the two single members accept just their declared kind.
    /// </summary>
    [Fact]
    public void CardPropertiesAcceptOnlyTheirDeclaredKinds()
    {
        var card = new FxCard
        {
            unit = new GameDataReference<FxUnit>("u"),
            unlocks = new List<GameDataReference>
            {
                new GameDataReference<FxChest>("c"), new GameDataReference<FxMod>("m"),
            },
            arena = new FxArena { ID = "a" },
        };
        var back = Read<FxCard>(_model, Write(_model, card));
        Assert.Equal("u", back.unit!.RefID);
        Assert.Equal(new[] { typeof(GameDataReference<FxChest>), typeof(GameDataReference<FxMod>) },
            back.unlocks!.Select(r => r.GetType()));
        Assert.Equal("a", back.arena!.ID);

        Assert.Throws<InvalidCastException>(() => Read<FxCard>(_model, Hex("0A03 C20C00"))); // unit holds a chest ref
        Assert.Throws<InvalidCastException>(() => Read<FxCard>(_model, Hex("1A03 A21F00"))); // arena holds a chest
    }

    /// <summary>
    /// The kind must come first because it selects the generic type to create. With RefID first,
    /// nothing at all, or an unknown number first, the reader would have to create a plain
    /// GameDataReference, which it refuses.
    /// </summary>
    [Theory]
    [InlineData("0A03616263")] // RefID only
    [InlineData("")]
    [InlineData("D22500 A20600")] // unknown kind 600 before the subtype
    public void ReferenceWithoutLeadingKindCannotBeCreated(string hex)
    {
        var error = Assert.Throws<ProtoException>(() => Read<GameDataReference>(_model, Hex(hex)));
        Assert.Equal("No parameterless constructor found for " + typeof(GameDataReference).FullName, error.Message);
    }

    /// <summary>
    /// A20605 opens kind 100 with 5 bytes of content, and the "xxx" inside is skipped even though
    /// it uses field number 1. RefID comes from the outer field 1, "a", after an unknown number
    /// that is allowed because the object already exists.
    /// </summary>
    [Fact]
    public void TypedReferenceSkipsWhatItsMessageCarriesAndUnknownKindsAfterwards()
    {
        var reference = Read<GameDataReference>(_model, Hex("A20605 0A03787878 D22500 0A0161"));
        Assert.IsType<GameDataReference<FxUnit>>(reference);
        Assert.Equal("a", reference.RefID);
    }

    /// <summary>
    /// Reading into an existing reference must go through the RefID property and keep the instance,
    /// so that subscribers are told once.
    /// </summary>
    [Fact]
    public void ReadRefIdIsAnnouncedToSubscribersOfAHandedReference()
    {
        var reference = new GameDataReference<FxUnit>();
        var heard = new List<string?>();
        reference.PropertyChanged += (_, e) => heard.Add(e.PropertyName);
        var stream = new MemoryStream(Hex("A20600 0A0161"));
        var back = _model.Deserialize(stream, (object)reference, typeof(GameDataReference));
        Assert.Same(reference, back);
        Assert.Equal(new[] { "RefID" }, heard);
    }

    /// <summary>
    /// The first 2400 block sets level 5 and the second sets prefab "x" on the same unit. An
    /// unknown number between them is skipped, but ahead of the first block it fails, as does an ID
    /// placed there, since no object exists yet to receive anything.
    /// </summary>
    [Fact]
    public void RepeatedSubtypeMergesAndUnknownRecordNumbersAreSkippedOnlyAfterIt()
    {
        var unit = (FxUnit)Read<GameData>(_model, Hex("829601 02 0805 D2D401 00 829601 03 120178"));
        Assert.Equal((5, "x"), (unit.level, unit.prefab));
        Assert.Throws<ProtoException>(() => Read<GameData>(_model, Hex("D2D401 00 829601 00")));
        Assert.Throws<ProtoException>(() => Read<GameData>(_model, Hex("0A0161 829601 00")));
    }

    /// <summary>
    /// Once an object exists, a later subtype must fit it. The second case shows that a handed
    /// FxUnit counts as existing, so a lone arena block is refused too.
    /// </summary>
    [Fact]
    public void AMessageNamingTwoRecordTypesIsRefused()
    {
        Assert.Throws<ProtoException>(() => Read<GameData>(_model, Hex("C20C00 829601 00")));
        Assert.Throws<ProtoException>(() =>
            _model.Deserialize(new MemoryStream(Hex("C20C00")), (object)new FxUnit(), typeof(GameData)));
    }

    /// <summary>
    /// Three ways to the same error: no row in the table, a row that matches the base but not the
    /// exact type, and a reference without a target type.
    /// </summary>
    public static TheoryData<object> Unwritable => new()
    {
        new FxStrayRecord(),
        new FxArenaChild(),
        new GameDataReference("plain"),
    };

    [Theory]
    [MemberData(nameof(Unwritable))]
    public void RecordsAndReferencesOutsideTheTablesFailToWrite(object value)
    {
        var error = Assert.Throws<InvalidOperationException>(() => Write(_model, value));
        Assert.Equal("Unexpected sub-type: " + value.GetType().FullName, error.Message);
    }

    /// <summary>
    /// A concrete record or typed reference shares the key of its root. A target outside the
    /// reference table gives -1, and so does a list, although lists can be read and written as
    /// roots.
    /// </summary>
    [Fact]
    public void KeysOfRecordsAndReferencesAreTheirRootsKeys()
    {
        int records = _model.GetKeyImpl(typeof(GameData));
        int references = _model.GetKeyImpl(typeof(GameDataReference));
        Assert.Equal(records, _model.GetKeyImpl(typeof(FxArena)));
        Assert.Equal(references, _model.GetKeyImpl(typeof(GameDataReference<FxSound>)));
        Assert.Equal(-1, _model.GetKeyImpl(typeof(GameDataReference<FxStrayRecord>)));
        Assert.Equal(-1, _model.GetKeyImpl(typeof(List<GameData>)));
    }
}
