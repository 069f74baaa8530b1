using Vexel.UI;

namespace Vexel.Tests.UI;

/// <summary>Labels and pictures drawn through a material: its colour, shader, texture scale and offset, and render
/// queue.</summary>
public sealed class UIMaterialTests : UITestBase
{
    [Fact]
    public void APictureTakesItsMaterialsShaderColourAndTextureScaleAndOffset()
    {
        UITexture picture = Add<UITexture>("picture", Panel.transform);
        (picture.mainTexture, picture.color) = (WhiteTexture("white"), new Color(1f, 0.5f, 1f, 1f));
        picture.uvRect = new Rect(0f, 0f, 0.5f, 0.5f);
        var material = new Material(Shader.Find("Unlit/Transparent Additive")!)
        {
            color = new Color(0.5f, 1f, 1f, 0.5f),
        };
        material.SetVector(UIWidget.TextureScaleOffset, new Vector4(2f, 1f, 0f, 0.25f));
        picture.material = material;
        Frame();

        QuadDraw quad = Quads.Single();
        Assert.Equal((BlendMode.Additive, new Color(0.5f, 0.5f, 1f, 0.5f)), (quad.Blend, quad.Tint));
        // Part (0, 0.25)–(1, 0.75) from the bottom of the picture: rows 0.25–0.75 from its top.
        Assert.Equal(new Rect(0f, 0.25f, 1f, 0.5f), quad.Uv);

        picture.material = null;
        Frame();
        Assert.Equal((BlendMode.Alpha, new Color(1f, 0.5f, 1f, 1f)), (Quads.Last().Blend, Quads.Last().Tint));
    }

    [Fact]
    public void ALabelsTextIsTintedByItsMaterial()
    {
        UILabel label = Add<UILabel>("label", Panel.transform);
        (label.text, label.color) = ("Hi", new Color(1f, 1f, 0f, 1f));
        label.material = new Material("Tint") { color = new Color(0.5f, 0.5f, 0.5f, 1f) };
        Frame();

        Assert.Equal(new Color(0.5f, 0.5f, 0f, 1f), Runs.Single().Top);
    }

    // The lower panel's picture against the upper panel's box: a material's queue above the interface's own draws
    // it last, and one back at the interface's numbers leaves the panels' order.
    [Theory]
    [InlineData(4000, new[] { "box", "picture" })]
    [InlineData(3000, new[] { "picture", "box" })]
    public void AMaterialsRenderQueuePlacesItsBatchAmongThePanels(int queue, string[] order)
    {
        UITexture picture = Add<UITexture>("picture", Panel.transform);
        picture.mainTexture = WhiteTexture("picture");
        picture.material = new Material(Shader.Find("Unlit/Transparent Colored")!) { renderQueue = queue };
        UIPanel upper = AddPanel("Upper", Root.transform, 1);
        UISprite box = Box(upper.transform, "box", Color.red, 0);
        Frame();

        Assert.Equal(queue, picture.drawCall!.renderQueue);
        var names = new Dictionary<TextureId, string> { [picture.mainTexture.Id] = "picture",
            [box.atlas!.texture.Id] = "box" };
        Assert.Equal(order, Quads.Select(q => names[q.Texture]));
    }
}
