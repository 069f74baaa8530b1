/*
 * Tests how the serializer picks a message form by key and how it reads and writes the FxShape
 * hierarchy, using a registry of small test types. A derived object travels inside its root's
 * message, as field 100 for a circle and field 200 for a box, with the root's own fields after it.
 * The tests fix which types share a key, which objects are refused, and how the place of the
 * subtype field decides whether an object can be created.
 */
using ProtoBuf;
using QuorData.Serialization;
using static Zarn.Tests.data.serialization.WireTestHelpers;

namespace Zarn.Tests.data.serialization;

public sealed class DispatchAndHierarchyTests
{
    private readonly ProtobufSerializer _model = new(ShapeMessages.CreateRegistry());

    [Fact]
    public void DerivedTypesMapToTheRootKeyAndCollectionsToNone()
    {
        int root = _model.GetKeyImpl(typeof(FxShape));
        Assert.Equal(2, root); // after the two derived rows
        Assert.Equal(root, _model.GetKeyImpl(typeof(FxCircle)));
        Assert.Equal(root, _model.GetKeyImpl(typeof(FxBox)));
        Assert.Equal(root + 1, _model.GetKeyImpl(typeof(FxTag)));
        Assert.Equal(-1, _model.GetKeyImpl(typeof(List<FxCircle>)));
        // FxBoxChild has no row of its own and does not inherit its parent's key.
        Assert.Equal(-1, _model.GetKeyImpl(typeof(FxBoxChild)));
    }

    [Fact]
    public void DispatchChecksTheValueTypeBeforeWriting()
    {
        using var stream = new MemoryStream();
        var writer = ProtoWriter.State.Create(stream, _model);
        try
        {
            int tagKey = _model.GetKeyImpl(typeof(FxTag));
            // WriteKey writes to a stream of its own, so the stream checked at the end sees only
            // the call with key 999, which must neither throw nor write.
            Assert.Throws<InvalidCastException>(() => WriteKey(_model, tagKey, new FxBox()));
            Assert.Throws<InvalidCastException>(() => WriteKey(_model, _model.GetKeyImpl(typeof(FxColour)), 3));
            _model.Serialize(999, new FxTag(), ref writer);
            writer.Close();
        }
        finally
        {
            writer.Dispose();
        }
        Assert.Empty(stream.ToArray());
    }

    [Fact]
    public void DeserializeDispatchStartsValueTypesFromTheGivenValue()
    {
        int rangeKey = _model.GetKeyImpl(typeof(FxRange));
        var reader = ProtoReader.State.Create(new ReadOnlyMemory<byte>(Hex("1004")), _model);
        try
        {
            // The bytes 1004 set only field 2, max, to 4. The min of 3 survives from the value
            // passed in, so a struct is merged and not started from its default.
            var merged = (FxRange)_model.Deserialize(rangeKey, new FxRange { min = 3 }, ref reader)!;
            Assert.Equal((3, 4), (merged.min, merged.max));
            // An unknown key yields null instead of an exception.
            Assert.Null(_model.Deserialize(-5, null, ref reader));
        }
        finally
        {
            reader.Dispose();
        }
    }

    /// <summary>
    /// Both are shapes to the compiler but have no row in the subtype tables. Writing them must
    /// fail, as writing them as a base type would lose their own type without notice.
    /// </summary>
    public static TheoryData<FxShape> UnwritableShapes => new() { new FxStray(), new FxBoxChild() };

    [Theory]
    [MemberData(nameof(UnwritableShapes))]
    public void TypesOutsideTheSubtypeTablesFailWithUnexpectedSubtype(FxShape shape)
    {
        var error = Assert.Throws<InvalidOperationException>(() => Write(_model, shape));
        Assert.Equal("Unexpected sub-type: " + shape.GetType().FullName, error.Message);
    }

    /// <summary>
    /// FxShape is abstract, so an object can be made only once the subtype field names a concrete
    /// type. Any other field that comes first, even an unknown one, already needs the object.
    /// </summary>
    [Theory]
    [InlineData("0A0161 A20600")] // own field before the subtype
    [InlineData("7801 A20600")] // unknown field before the subtype
    [InlineData("0A0161")] // no subtype at all
    [InlineData("")] // empty message
    public void AbstractRootWithoutLeadingSubtypeCannotBeCreated(string hex)
    {
        var error = Assert.Throws<ProtoException>(() => Read<FxShape>(_model, Hex(hex)));
        Assert.Equal("No parameterless constructor found for " + typeof(FxShape).FullName, error.Message);
    }

    [Fact]
    public void UnknownFieldAfterTheSubtypeIsSkipped()
    {
        // The box with side 5 comes first, then field 15 as a varint and field 1022 with one byte,
        // both unknown, then the name. The name is read only if both were skipped at their exact
        // length.
        var shape = Read<FxShape>(_model, Hex("C20C 02 0805 7801 F23F 0100 0A0161"));
        Assert.Equal((5, "a"), (((FxBox)shape).side, shape.Name));
    }

    [Fact]
    public void RepeatedSubtypeMergesIntoOneObjectAndASecondKindIsRefused()
    {
        // Field 100 comes twice, first with radius 7, then with label x. The second must fill the
        // same circle, or the radius would be lost.
        var merged = (FxCircle)Read<FxShape>(_model, Hex("A206 02 0807 A206 03 220178"));
        Assert.Equal((7, "x"), (merged.radius, merged.label));
        Assert.Throws<ProtoException>(() => Read<FxShape>(_model, Hex("A206 00 C20C 00")));
    }

    [Fact]
    public void DeclaredTypeOfAHierarchyPropertyIsEnforcedOnRead()
    {
        // Field 13 is declared as a box but holds a circle.
        var bytes = Hex("A206 05 6A03A20600");
        Assert.Throws<InvalidCastException>(() => Read<FxShape>(_model, bytes));
    }

    [Fact]
    public void RootOfADerivedTypeMustReadBackAsThatType()
    {
        // A box is written from the root down whatever type is asked for, so reading it as
        // FxCircle first builds a box and then fails on the cast.
        var box = Write(_model, new FxBox { side = 2 });
        Assert.IsType<FxBox>(Read<FxBox>(_model, box));
        Assert.Throws<InvalidCastException>(() => Read<FxCircle>(_model, box));
    }

    /// <summary>
    /// The writer state is a ref struct, which a lambda cannot capture, so the throwing calls get a
    /// method that makes its own writer. Its output is dropped.
    /// </summary>
    private static void WriteKey(ProtobufSerializer model, int key, object value)
    {
        var writer = ProtoWriter.State.Create(new MemoryStream(), model);
        try
        {
            model.Serialize(key, value, ref writer);
        }
        finally
        {
            writer.Dispose();
        }
    }
}
