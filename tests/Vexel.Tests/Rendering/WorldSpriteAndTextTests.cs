/*
 * Puts TextMesh and SpriteRenderer objects before a main camera with a 60 degree view, steps the
 * engine and inspects the commands recorded for an 800 by 600 screen. A text appears there as a
 * TextRun placed in pixels, a sprite as a particle draw placed in the world. Texts depend on the
 * interface's default font, so the constructor sets it before any test adds one. Sizes are worked
 * out by hand from the view angle and the distance.
 */
using Vexel.UI;
using Vexel.Tests.Support;

namespace Vexel.Tests.Rendering;

/// <summary>Sprites and 3D texts seen through the main camera: where and how large they are drawn.</summary>
public sealed class WorldSpriteAndTextTests : EngineTestBase
{
    private readonly Camera _camera;

    public WorldSpriteAndTextTests()
        : base(new EngineSettings { Render = new RecordingRenderBackend(800, 600) })
    {
        var holder = new GameObject("Main Camera") { tag = "MainCamera" };
        _camera = holder.AddComponent<Camera>();
        _camera.fieldOfView = 60f;
        // No content here: texts take the built-in face as the interface's font.
        Engine.Interface.defaultFont = FontFace.BuiltIn;
    }

    private RecordingRenderBackend Recording => (RecordingRenderBackend)Engine.RenderBackend;

    /// <summary>
    /// A character size of 1 makes the text one metre tall, the figure the size sums in the tests
    /// start from.
    /// </summary>
    private TextMesh Text(Vector3 at, string text)
    {
        var label = new GameObject("Label");
        label.transform.position = at;
        TextMesh mesh = label.AddComponent<TextMesh>();
        (mesh.text, mesh.characterSize, mesh.color) = (text, 1f, Color.yellow);
        return mesh;
    }

    [Fact]
    public void ATextAheadIsCentredOnItsPointAtItsHeightSeenFromTheCamera()
    {
        Text(new Vector3(0f, 0f, 10f), "270");
        Engine.Step(1f / 60f);

        TextRun run = Assert.Single(Recording.Commands.OfType<TextRun>());
        // One metre at 10 m under a 60° view: 1 / (10 × tan 30°) of half the 600-pixel height.
        float size = 300f / (10f * MathF.Tan(MathF.PI / 6f));
        Assert.Equal(("270", (int)size, Color.yellow), (run.Text, run.SizePx, run.Top));
        // The run's position is its top left corner, so a centred text starts half its height
        // above the middle: 300 - 25.5 = 274.5.
        Assert.Equal(300f - (int)size / 2f, run.Position.y, 1);
        // The width is only estimated, at 0.55 of the size for each digit, so the check asks no
        // more than that the text straddles the middle column.
        Assert.True(run.Position.x < 400f && run.Position.x + 3 * size * 0.55f > 400f);
    }

    [Fact]
    public void ATextIsDrawnOverTheWorldAndUnderTheInterface()
    {
        Text(new Vector3(0f, 0f, 10f), "270");
        UIRoot root = UIRoot.Create(600);
        CanvasLayer canvas = CanvasLayer.Create("Canvas", root.transform, 0);
        var panel = new GameObject("Panel");
        panel.transform.SetParent(canvas.transform, false);
        panel.AddComponent<CanvasRect>().Set(Vector2.zero, Vector2.one, Vector2.zero, Vector2.zero,
            new Vector2(0.5f, 0.5f));
        panel.AddComponent<CanvasImage>();
        Engine.Step(1f / 60f);

        List<object> drawn = Recording.Commands.ToList();
        int camera = drawn.FindIndex(c => c is CameraView), text = drawn.FindIndex(c => c is TextRun);
        int screen = drawn.FindLastIndex(c => c is QuadDraw);
        // A search that finds nothing gives -1, so the first condition proves there is a camera
        // view and the chain of greater-than checks proves the other two were found.
        Assert.True(camera >= 0 && text > camera && screen > text,
            $"camera at {camera}, text at {text}, the interface's last picture at {screen}");
    }

    [Theory]
    [InlineData(0f, 0f, -10f, "270")]
    [InlineData(0f, 0f, 10f, "")]
    public void ATextBehindTheCameraOrEmptyIsNotDrawn(float x, float y, float z, string text)
    {
        Text(new Vector3(x, y, z), text);
        Engine.Step(1f / 60f);
        Assert.Empty(Recording.Commands.OfType<TextRun>());
    }

    [Fact]
    public void ANearTextStopsGrowingAtItsLargestSizeInTheInterfacesFont()
    {
        FontFace face = Engine.Interface.defaultFont;
        TextMesh near = Text(new Vector3(0f, 0f, 1.5f), "270");
        // Uncapped, one metre at 1.5 m would come to about 346 pixels, so the cap decides the
        // size.
        near.maxSizePx = 26f;
        Engine.Step(1f / 60f);

        TextRun run = Assert.Single(Recording.Commands.OfType<TextRun>());
        Assert.Equal((26, face), (run.SizePx, run.Face));
        // Centring uses the width measured at the capped size, not at the size the distance would
        // give.
        Assert.Equal(400f - face.Measure("270", 26, 0f) / 2f, run.Position.x, 1);
    }

    /// <summary>
    /// A wall on a layer within the mask hides the text, a wall on another layer does not, and an
    /// empty mask lets no wall hide it.
    /// </summary>
    [Theory]
    [InlineData(1 << 8, 1 << 8, false)]
    [InlineData(1 << 8, 1 << 9, true)]
    [InlineData(0, 1 << 8, true)]
    public void ATextBehindAColliderOfItsOccludersIsNotDrawn(int occluders, int wallMask, bool drawn)
    {
        TextMesh label = Text(new Vector3(0f, 0f, 10f), "270");
        label.occluders = occluders;
        // The mask has a single bit set, so its logarithm is the layer number: 1 << 9 gives 9.
        var wall = new GameObject("Wall") { layer = System.Numerics.BitOperations.Log2((uint)wallMask) };
        wall.transform.position = new Vector3(0f, 0f, 5f);
        wall.AddComponent<BoxCollider>().size = new Vector3(4f, 4f, 0.5f);
        Engine.Step(1f / 60f);
        Engine.Step(1f / 60f);

        Assert.Equal(drawn, Recording.Commands.OfType<TextRun>().Any());
    }

    /// <summary>
    /// At 10 m the view reaches 5.77 m up, and losing its top tenth lowers the limit to about 4.62
    /// m. The one-metre text at 3.5 spans 3 to 4 and fits; at 4.5 it spans 4 to 5 and crosses the
    /// limit, so the whole text is dropped rather than cut.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(3.5f, true)]
    [InlineData(4.5f, false)]
    [InlineData(5.6f, false)]
    public void ATextNotWhollyInsideItsClipIsNotDrawn(float height, bool drawn)
    {
        // The top tenth of the view is out of bounds, as under a band across the top of the screen.
        TextMesh label = Text(new Vector3(0f, height, 10f), "270");
        label.clip = new Rect(0f, 0f, 1f, 0.9f);
        Engine.Step(1f / 60f);
        Assert.Equal(drawn, Recording.Commands.OfType<TextRun>().Any());
    }

    [Fact]
    public void ADisabledTextIsNotDrawn()
    {
        Text(new Vector3(0f, 0f, 10f), "270").enabled = false;
        Engine.Step(1f / 60f);
        Assert.Empty(Recording.Commands.OfType<TextRun>());
    }

    [Fact]
    public void ASpriteIsOneCameraFacingQuadOfItsScaledSizeInItsMaterialsColour()
    {
        var crown = new GameObject("Crown");
        crown.transform.position = new Vector3(0f, 1f, 10f);
        crown.transform.localScale = new Vector3(2f, 2f, 2f);
        SpriteRenderer sprite = crown.AddComponent<SpriteRenderer>();
        (sprite.size, sprite.color) = (new Vector2(1.5f, 1f), Color.red);
        Engine.Step(1f / 60f);
        // Set after a frame has already drawn the sprite, so the material's colour must replace
        // the red in the next one.
        sprite.material.color = Color.blue;
        Engine.Step(1f / 60f);

        // Two frames ran and a single draw is expected, so the recorded commands are those of the
        // latest frame.
        var draw = Assert.Single(Recording.Commands.OfType<RecordingRenderBackend.ParticleDraw>());
        Particle quad = Assert.Single(draw.Particles);
        Assert.Equal(ParticleSystemRenderMode.Billboard, draw.Look.Mode);
        // The size is multiplied by the object's scale, 1.5 × 2 = 3 by 1 × 2 = 2, and the depth
        // stays 1.
        Assert.Equal((new Vector3(0f, 1f, 10f), new Vector3(3f, 2f, 1f), Color.blue),
            (quad.position, quad.size, quad.color));
    }
}
