/*
 * Checks that a screen layer can be any whole number, negative ones included, and that registering
 * a window id twice keeps the later layout. The constructor registers A and B anew for each case,
 * and the tests open them through UIManager.
 */
using Framework.QuorWin;
using Framework.UI;
using QuorWin;

namespace Zarn.Tests.ui.toolkit.windows;

/// <summary>The layers the social and debug screens open on, and a window registered again under its id.</summary>
public sealed class ScreenLayerTests : WindowTestBase
{
    public ScreenLayerTests() => Register("A", "B");

    [Theory]
    [InlineData(101)]
    [InlineData(499)]
    [InlineData(502)]
    [InlineData(503)]
    [InlineData(-2)]
    public void AnyWholeNumberIsALayerOrderedByItsValue(int layer)
    {
        QRWContainer page = UIManager.OpenScreen("A", 0)!;
        QRWContainer opened = UIManager.OpenScreen("B", layer)!;

        Assert.Equal((layer, opened), (UIManager.GetScreenLayer("B"), UIManager.GetTopScreen(layer)));
        // The page lies on layer 0, so a positive layer must be drawn above it and -2 below it.
        Assert.Equal(layer > 0, PanelDepth(opened) > PanelDepth(page));
        UIManager.CloseScreen("B");
        Assert.Null(UIManager.GetTopScreen(layer));
        Assert.Same(page, UIManager.GetTopScreen(0));
    }

    [Fact]
    public void RegisteringAWindowAgainReplacesTheOneOfTheSameId()
    {
        // The constructor has already registered A, so finding the label Second proves that the
        // later registration is the one opened, although it came under another name.
        Windows.RegisterWindow([Window("A", Model<QRWLabelModel>("Second"))], "later");

        QRWContainer opened = UIManager.OpenScreen("A", 0)!;

        Assert.NotNull(opened.FindChild("Second", true));
    }
}
