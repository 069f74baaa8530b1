/*
 * Draws one centred sprite per test on a screen of 1280 by 720 and checks the quads that reach the
 * render backend. The Sprite helper builds the widget from a small in-memory atlas, Frame draws
 * it, and the test then reads Quads, or Backend.Commands for shaped quads. Properties have to be
 * set before Frame, since the assertions see what that draw issued.
 */
using Vexel.UI;

namespace Vexel.Tests.UI;

/// <summary>Tiled sprites repeat at their own size; filled sprites draw the share their fill amount asks.</summary>
public sealed class UITiledAndFilledSpriteTests : UITestBase
{
    /// <summary>
    /// A sprite line gives a name, then x, y, width and height, so tile is 8 by 8 and dot is 1 by
    /// 1.
    /// </summary>
    private const string Descriptor = "texture a.png\nsprite tile 0 0 8 8\nsprite dot 0 0 1 1\n";

    /// <summary>
    /// The name serves both the object and the atlas lookup, so it must be one that the descriptor
    /// declares.
    /// </summary>
    private UISprite Sprite(string name, UISpriteType type, int width, int height)
    {
        UISprite sprite = Add<UISprite>(name, Panel.transform);
        sprite.atlas = UIAtlas.Create(Descriptor, WhiteTexture("a"), "a.atlas");
        (sprite.spriteName, sprite.type, sprite.width, sprite.height) = (name, type, width, height);
        return sprite;
    }

    [Fact]
    public void ATiledSpriteRepeatsAtItsSizeFromTheTopLeftAndCutsTheLastColumnAndRow()
    {
        Sprite("tile", UISpriteType.Tiled, 20, 12);
        Frame();

        List<QuadDraw> tiles = Quads.ToList();
        // The widget spans x 630–650 and y 354–366 on screen: 3 columns of 8, 8, 4 and 2 rows of 8, 4.
        Assert.Equal(6, tiles.Count);
        Assert.Equal(new Rect(630f, 354f, 8f, 8f), tiles[0].Destination);
        Assert.Equal(new Rect(646f, 362f, 4f, 4f), tiles[5].Destination);
        // The cut tile samples half the sprite on both axes (4 of 8) from the same origin, so it
        // is cropped and not squeezed.
        Assert.Equal(tiles[0].Uv.width * 0.5f, tiles[5].Uv.width, 5);
        Assert.Equal(tiles[0].Uv.height * 0.5f, tiles[5].Uv.height, 5);
        Assert.Equal(tiles[0].Uv.position, tiles[5].Uv.position);
    }

    [Fact]
    public void TinyTilesGrowSoAWidgetNeverIssuesMoreThanItsTileBudget()
    {
        Sprite("dot", UISpriteType.Tiled, 1000, 600);
        Frame();

        List<QuadDraw> tiles = Quads.ToList();
        // At 1 by 1 the area would take 600,000 tiles, far above the upper bound of 4096.
        Assert.InRange(tiles.Count, 1000, 4096);
        Assert.Equal(1000f * 600f, tiles.Sum(t => t.Destination.width * t.Destination.height), 0);
    }

    public static TheoryData<UIFillDirection, float, Rect> Bars => new()
    {
        // The widget spans x 590–690, y 340–380 on screen (rows count down from the top).
        { UIFillDirection.LeftToRight, 0.25f, new Rect(590f, 340f, 25f, 40f) },
        { UIFillDirection.RightToLeft, 0.25f, new Rect(665f, 340f, 25f, 40f) },
        { UIFillDirection.BottomToTop, 0.5f, new Rect(590f, 360f, 100f, 20f) },
        { UIFillDirection.TopToBottom, 0.5f, new Rect(590f, 340f, 100f, 20f) },
    };

    [Theory]
    [MemberData(nameof(Bars))]
    public void AFilledSpriteDrawsItsShareFromTheEdgeItsDirectionStartsAt(UIFillDirection direction, float amount,
        Rect drawn)
    {
        // A quarter of 100 is 25 wide: filling from the left starts at 590, from the right at 690
        // - 25 = 665.
        UISprite sprite = Sprite("tile", UISpriteType.Filled, 100, 40);
        (sprite.fillDirection, sprite.fillAmount) = (direction, amount);
        Frame();

        Assert.Equal(drawn, Assert.Single(Quads).Destination);
    }

    [Fact]
    public void ARadialFillIsAPieAndNothingIsDrawnAtZero()
    {
        UISprite sprite = Sprite("tile", UISpriteType.Filled, 100, 40);
        (sprite.fillDirection, sprite.fillAmount) = (UIFillDirection.Radial360, 0.4f);
        Frame();
        ShapedQuadDraw pie = Assert.Single(Backend.Commands.OfType<ShapedQuadDraw>());
        Assert.Equal(0.4f, pie.RadialFill);
        // The quad keeps the full rectangle; the share travels in RadialFill.
        Assert.Equal(new Rect(590f, 340f, 100f, 40f), pie.Quad.Destination);

        sprite.fillAmount = -3f;
        Frame();
        Assert.Empty(Backend.Commands.OfType<ShapedQuadDraw>());
        Assert.Empty(Quads);
        // An amount below the range reads back as 0 and is not kept as -3.
        Assert.Equal(0f, sprite.fillAmount);
    }

    [Fact]
    public void TheFillAmountMattersOnlyToAFilledSprite()
    {
        UISprite sprite = Sprite("tile", UISpriteType.Simple, 100, 40);
        sprite.fillAmount = 0.25f;
        Frame();
        Assert.Equal(100f, Assert.Single(Quads).Destination.width);
    }
}
