/*
 * Opens small windows and checks what reaches the headless backend. Each test runs a Frame and
 * turns Backend.Commands into text with Describe, which keeps quads and text runs, and Hex, which
 * writes their colour; the order of the strings is the draw order, with later ones on top. Where a
 * test compares several frames, it builds each string at once, before the next Frame replaces the
 * commands. Between frames the tests move, remove or add elements again.
 */
using Framework.QuorWin;
using QuorWin;
using Vexel;

namespace Zarn.Tests.ui.toolkit.elements;

/// <summary>What a small authored window draws, headless.</summary>
public sealed class ElementDrawTests : ElementTestBase
{
    [Fact]
    public void ASmallWindowDrawsItsElementsInDepthOrderWithColoursAndTexts()
    {
        var back = Model<QRWSpriteModel>("Back", width: 400f, height: 300f);
        back.Color = "0x336699";
        var title = Model<QRWLabelModel>("Title", y: 100f, width: 300f, height: 40f);
        (title.Text, title.Color) = ("Hello", "FFEA01");
        var button = Model<QRWButtonModel>("Ok", y: -100f, width: 120f, height: 40f);
        (button.Color, button.Opacity) = ("FF0000", 0.5f);
        Open(Model<QRWContainerModel>("Popup", width: 1280f, height: 720f, children:
            [Model<QRWContainerModel>("Frame", width: 400f, height: 300f, children: [back, title]), button]));

        Frame();

        // Tree order decides depth: Back, then Title inside the same Frame container, then the
        // button that follows it. The containers add no draw. Colours are read as RRGGBB with or
        // without 0x, and opacity 0.5 becomes the alpha byte 80 in hex.
        List<string> draws = Backend.Commands.Select(Describe).OfType<string>().ToList();
        Assert.Equal(["quad 400x300 #336699FF", "text Hello #FFEA01FF", "quad 120x40 #FF000080"], draws);
    }

    [Fact]
    public void AContainerWithAPanelOfItsOwnFadesWhatItHoldsWhenItsOpacityChanges()
    {
        var back = Model<QRWSpriteModel>("Back", width: 400f, height: 300f);
        back.Color = "0x336699";
        QRWContainer window = Open(Model<QRWContainerModel>("Popup", width: 1280f, height: 720f, children:
            [Model<QRWContainerModel>("Bar", width: 400f, height: 300f, children: [back])]));
        QRWElement bar = window.FindChild("Bar", true)!;
        bar.AddPanel();

        // Opacity is set on Bar and not on Back, yet Back's quad carries it: 0.2 × 255 = 51, which
        // is 33 in hex.
        bar.Opacity = 0.2f;
        Frame();

        Assert.Equal(["quad 400x300 #33669933"], Backend.Commands.Select(Describe).OfType<string>());
    }

    [Fact]
    public void AnElementMovedUnderAnotherSceneObjectDrawsAboveItUntilItGoesBackHome()
    {
        var card = Model<QRWSpriteModel>("Card", width: 100f, height: 100f);
        card.Color = "0xFF0000";
        var cover = Model<QRWSpriteModel>("Cover", width: 200f, height: 200f);
        cover.Color = "0x0000FF";
        QRWContainer window = Open(Model<QRWContainerModel>("Popup", width: 1280f, height: 720f, children:
            [Model<QRWContainerModel>("Home", width: 400f, height: 300f, children: [card]), cover]));
        QRWElement moved = window.FindChild("Card", true)!, over = window.FindChild("Cover", true)!;
        Frame();
        string before = string.Join(",", Backend.Commands.Select(Describe).OfType<string>());

        // This moves the scene object alone: Parent stays Home, which is how the way back is found
        // below. Under Cover's object the card is drawn after Cover instead of before it.
        QRWUtils.MoveSceneObjectUnder(moved, over.UIGameObject, false);
        moved.Update();
        Frame();
        string lifted = string.Join(",", Backend.Commands.Select(Describe).OfType<string>());
        QRWUtils.MoveSceneObjectUnder(moved, moved.Parent!.UIGameObject, false);
        Frame();
        string back = string.Join(",", Backend.Commands.Select(Describe).OfType<string>());

        Assert.Equal("quad 100x100 #FF0000FF,quad 200x200 #0000FFFF", before);
        Assert.Equal("quad 200x200 #0000FFFF,quad 100x100 #FF0000FF", lifted);
        Assert.Same(window.FindChild("Home", true), moved.Parent);
        Assert.Equal(before, back);
    }

    [Fact]
    public void AnElementTakenOutOfItsContainerLeavesItsWindowsPanelUntilItIsAddedAgain()
    {
        var card = Model<QRWSpriteModel>("Card", width: 100f, height: 100f);
        card.Color = "0xFF0000";
        QRWContainer window = Open(Model<QRWContainerModel>("Popup", width: 1280f, height: 720f, children:
            [Model<QRWContainerModel>("Home", width: 400f, height: 300f, children: [card])]));
        var home = (QRWContainer)window.FindChild("Home", true)!;
        QRWElement taken = home.FindChild("Card", true)!;
        var widget = taken.UIGameObject!.GetComponent<Vexel.UI.UIWidget>()!;
        Frame();

        home.RemoveChild(taken);
        Frame();
        string outside = string.Join(",", Backend.Commands.Select(Describe).OfType<string>());
        // Read before the element goes back, since adding it gives the widget a panel again.
        Vexel.UI.UIPanel? outsidePanel = widget.panel;
        home.AddChild(taken);
        taken.Update();
        Frame();

        Assert.Null(outsidePanel);
        Assert.Equal("", outside);
        Assert.NotNull(widget.panel);
        Assert.Equal(["quad 100x100 #FF0000FF"], Backend.Commands.Select(Describe).OfType<string>());
    }

    /// <summary>
    /// Other commands give null, which the callers' OfType filter drops, so a further kind of draw
    /// goes unnoticed by these tests until it has a case here. A text is described by its Top
    /// colour alone.
    /// </summary>
    private static string? Describe(object command) => command switch
    {
        QuadDraw quad => $"quad {quad.Destination.width}x{quad.Destination.height} #{Hex(quad.Tint)}",
        TextRun run => $"text {run.Chars.ToString()} #{Hex(run.Top)}",
        _ => null,
    };

    private static string Hex(Color c)
    {
        // The conversion turns float channels into bytes, taking 0.5 × 255 = 127.5 up to 128,
        // written as 80.
        Color32 c32 = c;
        return $"{c32.r:X2}{c32.g:X2}{c32.b:X2}{c32.a:X2}";
    }
}
