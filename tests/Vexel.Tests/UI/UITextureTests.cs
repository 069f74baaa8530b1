/*
 * Tests what a texture widget or atlas sprite sends to the renderer, and how atlas text is read.
 * The drawing tests set up a widget, step a frame and check the recorded quad's texture, blend,
 * source rectangle or turn. The atlas tests call UIAtlas directly and check the parsed sprites or
 * the exception. Loading goes through a lookup in an in-memory dictionary, with TinyPng supplying
 * the picture, so no disk file is read.
 */
using Vexel.UI;

namespace Vexel.Tests.UI;

public sealed class UITextureTests : UITestBase
{
    [Theory]
    [InlineData("Unlit/Transparent Colored", BlendMode.Alpha, false)]
    [InlineData("Unlit/Transparent Greyscale", BlendMode.Alpha, true)]
    [InlineData("Unlit/Transparent Additive", BlendMode.Additive, false)]
    [InlineData("Unlit/Transparent AdditiveX2", BlendMode.AdditiveX2, false)]
    public void ShaderNameGivesTheBlendAndLook(string name, BlendMode blend, bool greyscale)
    {
        UITexture texture = Add<UITexture>("picture", Panel.transform);
        texture.mainTexture = WhiteTexture("white");
        texture.shader = Shader.Find(name);
        Frame();
        QuadDraw quad = Quads.Single();
        Assert.Equal((blend, greyscale), (quad.Blend, quad.Greyscale));
        Assert.Equal(texture.mainTexture.Id, quad.Texture);
    }

    [Fact]
    public void ARenderTextureIsShownInPlaceOfTheMainTextureWhileSet()
    {
        UITexture texture = Add<UITexture>("view", Panel.transform);
        texture.mainTexture = WhiteTexture("white");
        var camera = new RenderTexture(16, 8, 16);
        texture.renderTexture = camera;
        Frame();
        Assert.Equal(camera.Id, Quads.Single().Texture);

        texture.renderTexture = null;
        Frame();
        // The last quad belongs to the second frame, whatever the recording still holds of the
        // first.
        Assert.Equal(texture.mainTexture.Id, Quads.Last().Texture);
    }

    // A picture turned in its plane keeps its shape and turns about its pivot; folded about y (a card's flip) it
    // still narrows, unturned. The box of two turned corners drew a disc turning in its plane as a spinning coin.
    [Theory]
    [InlineData(0f, 35f, 100f, -35f)]
    [InlineData(0f, -120f, 100f, 120f)]
    [InlineData(60f, 0f, 50f, 0f)]
    public void ATurnedPictureKeepsItsShapeAndAFoldedOneNarrows(float aboutY, float aboutZ, float width,
        float drawnTurn)
    {
        // Layout y points up and drawn y points down, so (30, −20) lands at 640 + 30 = 670 and 360
        // + 20 = 380. For the same reason a turn of 35 about z is drawn as −35.
        UITexture texture = Add<UITexture>("glare", Panel.transform, 30f, -20f);
        texture.mainTexture = WhiteTexture("white");
        (texture.width, texture.height) = (100, 60);
        texture.transform.localEulerAngles = new Vector3(0f, aboutY, aboutZ);
        Frame();

        // A picture turned in its plane is recorded as a shaped quad, a folded one as a plain
        // quad. The cast to a nullable makes a missing shaped quad null, so the next line can fall
        // back to the plain one.
        ShapedQuadDraw? turned = Backend.Commands.OfType<ShapedQuadDraw>().Cast<ShapedQuadDraw?>().SingleOrDefault();
        Rect drawn = turned?.Quad.Destination ?? Quads.Single().Destination;
        // A fold of 60 degrees about y leaves 100 × cos 60° = 50 of the width.
        Assert.Equal(width, drawn.width, 2);
        Assert.Equal(60f, drawn.height, 2);
        Assert.Equal(670f, drawn.center.x, 2);
        Assert.Equal(380f, drawn.center.y, 2);
        Assert.Equal(drawnTurn, turned?.RotationDegrees ?? 0f, 2);
        // The turn must be about the widget's own centre on the screen.
        if (turned is { } t) Assert.Equal(new Vector2(670f, 380f), t.Pivot);
    }

    /// <summary>
    /// Names match by case: this one differs from a known shader only in its small c.
    /// </summary>
    [Fact]
    public void UnknownShaderNamesFindNothing() => Assert.Null(Shader.Find("Unlit/Transparent colored"));

    [Fact]
    public void UvRectCountsFromTheBottomOfThePicture()
    {
        UITexture texture = Add<UITexture>("picture", Panel.transform);
        texture.mainTexture = WhiteTexture("white");
        texture.uvRect = new Rect(0.25f, 0f, 0.5f, 0.25f);
        Frame();
        // The drawn rectangle counts from the top, so the bottom quarter starts at 1 − 0 − 0.25 =
        // 0.75.
        Assert.Equal(new Rect(0.25f, 0.75f, 0.5f, 0.25f), Quads.Single().Uv);
    }

    [Fact]
    public void AtlasSpriteDrawsItsRectangleOfThePicture()
    {
        Texture2D picture = Texture2D.FromPixels(64, 32, new byte[64 * 32 * 4], "atlas.png");
        UIAtlas atlas = UIAtlas.Create("texture atlas.png\n# comment\nsprite star 16 8 32 16\n", picture, "ui.atlas");
        UISprite sprite = Add<UISprite>("star", Panel.transform);
        (sprite.atlas, sprite.spriteName) = (atlas, "star");
        Frame();
        // Pixels become shares of the 64 × 32 picture: 16 / 64, 8 / 32, 32 / 64 and 16 / 32. The
        // descriptor's # line is skipped.
        Assert.Equal(new Rect(0.25f, 0.25f, 0.5f, 0.5f), Quads.Single().Uv);
        Assert.Equal("texture 64x32", Backend.DescribeTexture(picture.Id));
    }

    /// <summary>
    /// The word additive may follow either four numbers or eight, and must not disturb the borders
    /// before it.
    /// </summary>
    [Fact]
    public void AGlowIsMarkedAdditiveAfterItsRectangleOrItsBorders()
    {
        Texture2D picture = Texture2D.FromPixels(64, 32, new byte[64 * 32 * 4], "atlas.png");
        UIAtlas atlas = UIAtlas.Create(
            "texture atlas.png\nsprite glow 0 0 8 8 additive\nsprite frame 8 0 16 16 2 2 2 2 additive\nsprite plain 0 8 4 4\n",
            picture, "ui.atlas");

        Assert.Equal((true, true, false), (atlas.GetSprite("glow")!.Value.additive,
            atlas.GetSprite("frame")!.Value.additive, atlas.GetSprite("plain")!.Value.additive));
        Assert.Equal(2, atlas.GetSprite("frame")!.Value.borderLeft);
    }

    /// <summary>
    /// Each row breaks one rule: an unknown trailing word, a width of 9 in a picture 8 wide, a name
    /// used again for another rectangle, a letter for a number, and an unknown leading word.
    /// </summary>
    [Theory]
    [InlineData("sprite a 0 0 4 4 glowing", "expected 'sprite")]
    [InlineData("sprite a 0 0 9 8", "outside the picture")]
    [InlineData("sprite a 0 0 4 4\nsprite a 4 4 4 4", "named twice")]
    [InlineData("sprite a 0 0 x 4", "not a whole number")]
    [InlineData("sprites a 0 0 4 4", "expected 'sprite")]
    public void BadAtlasDescriptorsSayWhatIsWrong(string descriptor, string message)
    {
        Texture2D picture = WhiteTexture("w");
        var error = Assert.Throws<InvalidDataException>(() => UIAtlas.Create(descriptor, picture, "bad.atlas"));
        // Only a fragment of the message is matched, so the rest of its wording may change.
        Assert.Contains(message, error.Message);
    }

    [Fact]
    public void AtlasLoadsItsSiblingPictureAndRefusesOtherFolders()
    {
        byte[] png = TinyPng(4, 2);
        var files = new Dictionary<string, byte[]>
        {
            ["UI/Atlases/Common.atlas"] = "texture Common.png\nsprite dot 0 0 2 2\n"u8.ToArray(),
            ["UI/Atlases/Common.png"] = png,
            ["UI/Atlases/Evil.atlas"] = "texture ../Secret.png\n"u8.ToArray(),
        };
        // The atlas names its picture without a folder, and the picture is looked up beside the
        // atlas. The lookup gives null for an unknown path, which Load reports as
        // FileNotFoundException for the missing atlas below.
        UIAtlas atlas = UIAtlas.Load("UI/Atlases/Common.atlas", p => files.GetValueOrDefault(p));
        Assert.Equal((4, 2), (atlas.texture.width, atlas.texture.height));
        // A picture name that leads out of the atlas's folder counts as bad data, not as a missing
        // file.
        Assert.Throws<InvalidDataException>(() => UIAtlas.Load("UI/Atlases/Evil.atlas", files.GetValueOrDefault));
        Assert.Throws<FileNotFoundException>(() => UIAtlas.Load("UI/Atlases/None.atlas", files.GetValueOrDefault));
    }

    /// <summary>
    /// Builds just the start of a PNG: 8 bytes of signature, then a header chunk of 4 for length, 4
    /// for type, 13 of data and 4 for the checksum, 33 in all. Only the size is filled in, which is
    /// all the test reads back.
    /// </summary>
    private static byte[] TinyPng(int width, int height)
    {
        var png = new byte[33];
        new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }.CopyTo(png, 0);
        // The chunk length is a big-endian number in bytes 8 to 11, so 13 goes in the last of
        // them.
        png[11] = 13;
        "IHDR"u8.ToArray().CopyTo(png, 12);
        // Width and height open the header data at 16 and 20, and PNG stores them big-endian.
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(16), width);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(20), height);
        return png;
    }
}
