/*
 * Tests sprite borders from the atlas text through to the recorded quads. Card builds a 100 × 40
 * sprite from the shared descriptor, whose two entries differ only in having borders; the drawing
 * tests then step one frame and read the quads in draw order. The remaining tests parse
 * descriptors without drawing.
 */
using Vexel.UI;

namespace Vexel.Tests.UI;

/// <summary>Sliced sprites keep their borders unstretched; atlas lines carry the borders.</summary>
public sealed class UISlicedSpriteTests : UITestBase
{
    /// <summary>
    /// The four numbers after the rectangle are left, top, right and bottom; all differ except top
    /// and bottom's neighbours in value, so a swapped pair mostly shows.
    /// </summary>
    private const string Descriptor = "texture a.png\nsprite card 0 0 8 8 2 1 3 2\nsprite plain 0 0 8 8\n";

    private UISprite Card(string name, UISpriteType type)
    {
        UISprite sprite = Add<UISprite>(name, Panel.transform);
        sprite.atlas = UIAtlas.Create(Descriptor, WhiteTexture("a"), "a.atlas");
        (sprite.spriteName, sprite.type, sprite.width, sprite.height) = (name, type, 100, 40);
        return sprite;
    }

    [Fact]
    public void AnAtlasLineMayCarryTheFourBorders()
    {
        UIAtlas atlas = UIAtlas.Create(Descriptor, WhiteTexture("a"), "a.atlas");

        // A missing sprite gives four zeros here, so the comparison fails with readable values.
        Assert.Equal((2, 1, 3, 2), atlas.GetSprite("card") is { } s
            ? (s.borderLeft, s.borderTop, s.borderRight, s.borderBottom) : default);
        Assert.Equal(0, atlas.GetSprite("plain")!.Value.borderRight);
    }

    /// <summary>
    /// The rows break one rule each: 5 + 4 exceeds the width of 8, a border is negative, and only
    /// two of the four borders are given.
    /// </summary>
    [Theory]
    [InlineData("sprite card 0 0 8 8 5 0 4 0")]
    [InlineData("sprite card 0 0 8 8 -1 0 0 0")]
    [InlineData("sprite card 0 0 8 8 1 1")]
    public void BordersThatDoNotFitAreRefused(string line) =>
        Assert.Throws<InvalidDataException>(() => UIAtlas.Create(line, WhiteTexture("a"), "a.atlas"));

    /// <summary>
    /// Nine quads need both a bordered sprite and a type that uses borders; a Simple card or a
    /// borderless Sliced sprite draws one.
    /// </summary>
    [Theory]
    [InlineData("card", UISpriteType.Sliced, 9)]
    [InlineData("card", UISpriteType.Advanced, 9)]
    [InlineData("card", UISpriteType.Simple, 1)]
    [InlineData("plain", UISpriteType.Sliced, 1)]
    public void ASlicedSpriteDrawsNineQuadsWithItsCornersAtTheirOwnSize(string name, UISpriteType type, int quads)
    {
        Card(name, type);
        Frame();

        List<QuadDraw> drawn = Quads.ToList();
        Assert.Equal(quads, drawn.Count);
        if (quads == 1) return;
        // Widget units are pixels here: the top-left corner is 2 × 1, the bottom-right 3 × 2.
        Assert.Equal((2f, 1f), (drawn[0].Destination.width, drawn[0].Destination.height));
        Assert.Equal((3f, 2f), (drawn[8].Destination.width, drawn[8].Destination.height));
        // Quads come row by row from the top left, so index 4 is the centre, which takes the width
        // left by the side borders of 2 and 3.
        Assert.Equal(100f - 5f, drawn[4].Destination.width, 3);
    }

    // A glow drawn with the plain blend turns into a dark blot as its colour fades to black.
    [Theory]
    [InlineData("card", UISpriteType.Sliced, 9)]
    [InlineData("plain", UISpriteType.Simple, 1)]
    public void AnAdditiveSpriteAddsEveryPieceAndADefaultOneBlendsByAlpha(string name, UISpriteType type, int quads)
    {
        UISprite glow = Card(name, type);
        glow.shader = Shader.Find("Unlit/Transparent Additive");
        UISprite plain = Card(name, type);
        // The greater depth draws this sprite second, which fixes the order of the blends compared
        // below.
        plain.depth = 1;
        Frame();

        Assert.Equal(Enumerable.Repeat(BlendMode.Additive, quads).Concat(Enumerable.Repeat(BlendMode.Alpha, quads)),
            Quads.Select(q => q.Blend));
    }
}
