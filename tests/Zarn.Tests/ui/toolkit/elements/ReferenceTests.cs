/*
 * Checks how the factory turns a registered window, named directly or through a reference model,
 * into elements. The constructor registers the window "Card" with a single image, and the tests
 * build on that through QRWFactory, adding windows of their own to the shared window manager.
 * Window, To and Chain assemble models that point at one another by id. They feed the cases where
 * references loop, nest too deep or meet the same window twice.
 */
using Framework.QuorWin;
using QuorWin;

namespace Zarn.Tests.ui.toolkit.elements;

/// <summary>References build a registered window's content in their place.</summary>
public sealed class ReferenceTests : ElementTestBase
{
    public ReferenceTests()
    {
        // The image's size, colour and anchor are values the tests can recognise later, so a
        // result shows whether it came from the content or from the reference.
        var content = Model<QRWImageModel>("Content", width: 80f, height: 30f);
        (content.Color, content.Anchor, content.LeftMargin) = ("00FF00", "Left", 7f);
        QRWWindowManager.Instantiate().RegisterWindow([Model<QRWContainerModel>("Card", children: [content])], "f");
    }

    /// <summary>
    /// Without resizing the content keeps its own width of 80 and its green. With it, the
    /// reference's 150 and red win. X and the id come from the reference both times.
    /// </summary>
    [Theory]
    [InlineData(false, "", 80f, "00FF00")]
    [InlineData(true, "FF0000", 150f, "FF0000")]
    public void AReferenceTakesItsPlaceAndOptionallyItsSizeAndColour(bool allowResize, string colour, float width,
        string expectedColour)
    {
        var reference = new QRWReferenceModel
        {
            Id = "Slot", WindowId = "Card", X = 12f, Width = 150f, AllowResize = allowResize, Color = colour,
            Enabled = false,
        };

        QRWElement element = QRWFactory.Create(reference);

        Assert.IsType<QRWImage>(element);
        Assert.Equal(("Slot", 12f, width, expectedColour), (element.Id, element.X, element.Width, element.Color));
        Assert.Equal(AnchorBitfield.None, element.Anchor);
        Assert.False(element.Enabled);
        Assert.False(element.UserInteractionEnabled);
    }

    [Fact]
    public void ResolvingByIdBuildsAFreshTreeEachTimeAndUnknownIdsFailByName()
    {
        // The last argument is what differs in the outcome: with true the content keeps its Left
        // anchor and margin of 7, while the short form clears the anchor.
        QRWElement first = QRWFactory.Resolve("Card", null, false, true);
        QRWElement second = QRWFactory.Resolve("Card");

        Assert.NotSame(first.UIGameObject, second.UIGameObject);
        Assert.Equal(("Card", AnchorBitfield.Left, 7f), (first.Id, first.Anchor, first.LeftMargin));
        Assert.Equal(AnchorBitfield.None, second.Anchor);
        Assert.False(QRWFactory.Exists("Nope"));
        Exception error = Assert.ThrowsAny<Exception>(() => QRWFactory.Resolve("Nope"));
        Assert.StartsWith("Factory could not resolve:\n\tWindow: 'Nope'\n\tParent \n", error.Message);
    }

    private static QRWContainerModel Window(string id, QRWElementModel content) =>
        Model<QRWContainerModel>(id, children: [content]);

    private static QRWReferenceModel To(string windowId) => new() { Id = "To" + windowId, WindowId = windowId };

    /// <summary>
    /// Gives length + 1 windows: W0 to W(length - 1) each refer to the next, and the last holds an
    /// image. Chain(2) is W0 &gt; W1 &gt; W2.
    /// </summary>
    private static List<QRWContainerModel> Chain(int length) => Enumerable.Range(0, length)
        .Select(i => Window("W" + i, To("W" + (i + 1)))).Append(Window("W" + length, Model<QRWImageModel>("End")))
        .ToList();

    /// <summary>
    /// The message starts at the window where the loop closes, so A &gt; B &gt; C &gt; B is
    /// reported without A.
    /// </summary>
    public static TheoryData<List<QRWContainerModel>, string> Loops => new()
    {
        { [Window("Loop", To("Loop"))], "Window references form a cycle: 'Loop' > 'Loop'" },
        {
            // The way back hides below a container and behind a sibling that builds.
            [
                Window("A", Model<QRWContainerModel>("Box", children: [Model<QRWImageModel>("Pic"), To("B")])),
                Window("B", To("A")),
            ],
            "Window references form a cycle: 'A' > 'B' > 'A'"
        },
        {
            [Window("A", To("B")), Window("B", To("C")), Window("C", To("B"))],
            "Window references form a cycle: 'B' > 'C' > 'B'"
        },
        { Chain(200), "Window references nest deeper than 64: 'W0' > 'W1' > 'W2' > ... > 'W64'" },
    };

    [Theory]
    [MemberData(nameof(Loops))]
    public void ReferencesThatLoopOrNestTooDeepAreRefusedNamingTheWindows(List<QRWContainerModel> windows,
        string expected)
    {
        QRWWindowManager.Instance!.RegisterWindow(windows, "loops");

        Exception error = Assert.ThrowsAny<Exception>(() => QRWFactory.Resolve(windows[0].Id!));

        Assert.Contains(expected, error.Message);
        // The refusal leaves nothing behind: the next build starts a fresh chain.
        Assert.IsType<QRWImage>(QRWFactory.Resolve("Card"));
    }

    [Fact]
    public void AWindowReachedTwiceWithoutLoopingBuildsEachTime()
    {
        // Chain(63) ends at W63, one short of the W64 at which the refusal comes, so it must still
        // build.
        QRWWindowManager.Instance!.RegisterWindow(
        [
            Window("Pair", Model<QRWContainerModel>("Row", children: [To("Card"), To("Card")])),
            Window("Outer", To("Pair")),
            .. Chain(63),
        ], "shared");

        var row = (QRWContainer)QRWFactory.Resolve("Outer");
        QRWElement end = QRWFactory.Resolve("W0");

        Assert.Equal(2, row.Children.Count(c => c is QRWImage));
        // The image at the far end carries the id of the window that was asked for, not its own
        // "End".
        Assert.Equal("W0", end.Id);
    }
}
