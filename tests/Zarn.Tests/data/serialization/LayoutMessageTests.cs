/*
 * Checks how the layout model classes travel on the wire. Inheritance becomes nesting: the element
 * message holds a subtype field for the next class level, that message may hold another, and the
 * writer puts each level's own fields after its subtype. An edit text therefore sits under 100
 * (container), 300 (label) and 301. Some tests write models and inspect the bytes with FieldScan,
 * while others feed hand-made hex to the reader to fix what it accepts, skips and refuses.
 */
using Framework.QuorWin;
using ProtoBuf;
using QuorData.Serialization;
using static Zarn.Tests.data.serialization.WireTestHelpers;

namespace Zarn.Tests.data.serialization;

/// <summary>A model class outside the tree: its base's writer must refuse it.</summary>
public sealed class FxStrayModel : QRWContainerModel
{
}

public sealed class LayoutMessageTests
{
    private readonly ProtobufSerializer _model = new();

    /// <summary>
    /// This list is kept by hand, so a new model class is round-tripped by the theory below only
    /// after it gets a row.
    /// </summary>
    public static TheoryData<Type> Models => new()
    {
        typeof(QRWContainerModel), typeof(QRWButtonModel), typeof(QRWImageModel), typeof(QRWLabelModel),
        typeof(QRWEditTextModel), typeof(QRWProgressBarModel), typeof(QRWScrollAreaModel), typeof(QRWScrollBarModel),
        typeof(QRWSpriteModel), typeof(QRWPrefabModel), typeof(QRWReferenceModel), typeof(QRWSkeletonModel),
        typeof(QRWToggleModel),
    };

    [Theory]
    [MemberData(nameof(Models))]
    public void EveryModelRoundTripsThroughTheElementMessage(Type type)
    {
        var model = new SampleFiller().Fill(type);
        // Each listed type shares the element key, so writing starts at the element level whatever
        // the concrete type, and reading as QRWElementModel must recover that type from the nested
        // subtype numbers.
        Assert.Equal(_model.GetKeyImpl(typeof(QRWElementModel)), _model.GetKeyImpl(type));
        SampleComparer.AssertSame(model, Read<QRWElementModel>(_model, Write(_model, model)), type.Name);
    }

    [Fact]
    public void ASpriteLevelCarriesItsNameAtlasAndPixelFlagAndNoDrawType()
    {
        byte[] element = Write(_model, new QRWSpriteModel { spriteName = "a", AtlasName = "b" });

        byte[] sprite = FieldScan.Field(FieldScan.Field(element, 100), 700);

        // 0A0161 is field 1 holding "a", 120162 is field 2 holding "b", and 1800 is field 3 with
        // value 0: the flag is written even when false. The exact match rules out any further
        // field.
        Assert.Equal("0A0161120162" + "1800", ToHex(sprite));
    }

    [Fact]
    public void ALayoutFileOfNestedWindowsReadsBackWithKindsOrderAndValues()
    {
        var scroll = new QRWScrollAreaModel { Id = "list", ContentAnchorPoint = (QRWAnchorPoint)42 };
        scroll.Children.Add(new QRWToggleModel { Active = true });
        scroll.Children.Add(new QRWReferenceModel { WindowId = "row", AllowResize = true });
        scroll.Children.Add(new QRWContainerModel { Children = { new QRWLabelModel { Text = "" } } });
        var window = new QRWContainerModel { Id = "main", Enabled = false, QRWBehaviors = { new("Swipe") } };
        window.Children.Add(new QRWLabelModel { Text = "title", VerticalAlign = QRWLabelVerticalAlign.Bottom });
        window.Children.Add(new QRWEditTextModel { PlaceHolder = "name", KeyboardType = QRWKeyboardType.Email });
        window.Children.Add(scroll);
        var file = new List<QRWContainerModel> { window, new QRWButtonModel { Id = "ok", TextSize = 20 } };

        var back = Read<List<QRWContainerModel>>(_model, Write(_model, file));

        SampleComparer.AssertSame(file, back);
        var inner = (QRWContainerModel)((QRWContainerModel)back[0].Children[2]).Children[2];
        var label = (QRWLabelModel)inner.Children[0];
        Assert.Equal("", label.Text);
        Assert.Null(((QRWLabelModel)back[0].Children[1]).Text);
    }

    [Fact]
    public void AnEditTextNestsContainerLabelAndEditTextEachFirst()
    {
        var bytes = Write(_model, new QRWEditTextModel());
        Assert.Equal(100, FieldScan.Numbers(bytes)[0]);
        var container = FieldScan.Field(bytes, 100);
        Assert.Equal(new[] { 300 }, FieldScan.Numbers(container));
        Assert.Equal(301, FieldScan.Numbers(FieldScan.Field(container, 300))[0]);
        Assert.Contains("D00101D80101", ToHex(bytes)); // Enabled and Visible written although at their defaults
    }

    [Fact]
    public void AnEmptyChildListWritesNothingAndReadsBackEmpty()
    {
        // A20600 is field 100 with length 0. Only three bytes are compared because the element
        // level's own fields follow; the read below leaves those out, so the size and flags it
        // finds are the model's defaults.
        Assert.Equal("A20600", ToHex(Write(_model, new QRWContainerModel())[..3]));
        var back = (QRWContainerModel)Read<QRWElementModel>(_model, Hex("A20600"));
        Assert.Empty(back.Children);
        Assert.Equal((200f, 50f, true, true, QRWStretch.Both), (back.Width, back.Height, back.Enabled, back.Visible,
            back.StretchStyle));
    }

    /// <summary>
    /// The reader meets container or label fields before it knows the final class, and what it has
    /// read must survive the change to the subtype. In the first input, field 100 holds 16 bytes:
    /// two five-byte children, then a six-byte label.
    /// </summary>
    [Fact]
    public void BaseFieldsBeforeASubtypeAreCarriedIntoIt()
    {
        // two toggle children, then the label subtype
        var label = Read<QRWElementModel>(_model, Hex("A20610 0A03821900 0A03821900 E212030A0174"));
        var asLabel = Assert.IsType<QRWLabelModel>(label);
        Assert.Equal(2, asLabel.Children.Count);
        Assert.All(asLabel.Children, c => Assert.IsType<QRWToggleModel>(c));
        Assert.Equal("t", asLabel.Text);
        // a label text, then the edit-text subtype
        var edit = Assert.IsType<QRWEditTextModel>(
            Read<QRWElementModel>(_model, Hex("A2060D E2120A0A0174EA1204AA060170")));
        Assert.Equal(("t", "p"), (edit.Text, edit.PlaceHolder));
    }

    [Fact]
    public void UnknownFieldsAreSkippedAndTheAnchorPassesUnchecked()
    {
        var scroll = (QRWScrollAreaModel)Read<QRWElementModel>(_model, Hex("A20610 A21F0D0D0000803FE003011500000040"));
        Assert.Equal((1f, 2f), (scroll.SoftnessX, scroll.SoftnessY));
        foreach (int anchor in new[] { -5, 9, 42 })
        {
            var back = Read<QRWElementModel>(_model, Write(_model, new QRWScrollAreaModel
            {
                ContentAnchorPoint = (QRWAnchorPoint)anchor,
            }));
            Assert.Equal(anchor, (int)((QRWScrollAreaModel)back).ContentAnchorPoint);
        }
    }

    /// <summary>
    /// Own fields may precede a subtype inside a container, but not at the element level, where
    /// 2201 61 is field 4 ahead of 100. In the last row 5003 is label field 10 with value 3,
    /// refused although the anchor above takes any of its test values.
    /// </summary>
    [Theory]
    [InlineData("2201 61 A20600")]           // an own field before the subtype
    [InlineData("")]                        // no subtype at all
    [InlineData("A20600 C20C00")]           // two subtypes of the element level
    [InlineData("A20605 E212025003")]       // a label vertical alignment of 3
    public void MalformedElementsAreRejected(string hex) =>
        Assert.Throws<ProtoException>(() => Read<QRWElementModel>(_model, Hex(hex)));

    [Fact]
    public void ATopLevelItemMustBeAContainer()
    {
        // The toggle is a well-formed element, so the wire accepts it; what fails is the cast to
        // the list's item type, hence no ProtoException.
        Assert.Throws<InvalidCastException>(() => Read<List<QRWContainerModel>>(_model, Hex("0A03 821900")));
        Assert.Empty(Read<List<QRWContainerModel>>(_model, Array.Empty<byte>()));
    }

    /// <summary>
    /// A subclass of a registered model is still a stranger: the writer refuses it instead of
    /// falling back to the container level it derives from.
    /// </summary>
    [Fact]
    public void WritingRefusesStrangersAndCycles()
    {
        Assert.Throws<InvalidOperationException>(() => Write(_model, new FxStrayModel()));
        var loop = new QRWContainerModel();
        loop.Children.Add(loop);
        var error = Assert.Throws<ProtoException>(() => Write(_model, loop));
        Assert.StartsWith("Possible recursion detected (offset: ", error.Message);
        Assert.Throws<NullReferenceException>(() => Write(_model, new QRWContainerModel { Children = { null! } }));
    }
}
