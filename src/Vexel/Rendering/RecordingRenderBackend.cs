namespace Vexel;

/// <summary>
/// A headless back end that keeps the last frame's 2D and 3D draws, in order, as <see cref="Commands"/>:
/// <see cref="QuadDraw"/>, <see cref="TextRun"/>, <see cref="ScissorRect"/> (a clip begins),
/// <see cref="RecordingRenderBackend.ScissorEnd"/>, <see cref="RecordingRenderBackend.MeshDraw"/>,
/// <see cref="CameraView"/> (a camera begins), <see cref="RecordingRenderBackend.ParticleDraw"/> and
/// <see cref="PostProcessDraw"/>. For tests; allocates per command.
/// </summary>
public sealed class RecordingRenderBackend : IRenderBackend
{
    private readonly HeadlessResources _resources = new();
    private readonly List<object> _commands = new();
    private readonly Dictionary<int, FilterMode> _filters = new();

    /// <summary>A surface of width × height pixels (1280 × 720 unless given).</summary>
    public RecordingRenderBackend(int width = 1280, int height = 720) => (Width, Height) = (width, height);

    /// <summary>The end of a clip begun by a <see cref="ScissorRect"/>.</summary>
    public sealed record ScissorEnd;

    /// <summary>A clip with a soft edge: the hard clip, the faded region and the fade's width (screen pixels).
    /// </summary>
    public sealed record SoftScissor(ScissorRect Clip, Rect Region, Vector2 Softness);

    /// <summary>A copy between textures (<see cref="TextureId.None"/>: the screen) through a pass.</summary>
    public sealed record BlitDraw(TextureId Source, TextureId Destination, BlitPass Pass);

    /// <summary>A built-in shape drawn through the current camera.</summary>
    public sealed record MeshDraw(PrimitiveType Shape, Placement Placement, Color Color)
    {
        /// <summary>True for an edges-only draw.</summary>
        public bool Wires { get; init; }

        /// <summary>True for an outline drawn over whatever hides it.</summary>
        public bool SeeThrough { get; init; }
    }

    /// <summary>A batch of particles drawn through the current camera (a copy of them).</summary>
    public sealed record ParticleDraw(Particle[] Particles, ParticleLook Look);

    /// <inheritdoc />
    public int Width { get; private set; }
    /// <inheritdoc />
    public int Height { get; private set; }
    /// <summary>Dots per inch reported; 96 unless set (0 stands for a display that doesn't know).</summary>
    public float Dpi { get; set; } = 96f;
    /// <inheritdoc />
    public string DeviceName => "Recording";

    /// <summary>The facts a test gives its device; unknown by default.</summary>
    public GraphicsDeviceFacts DeviceFacts { get; set; } = GraphicsDeviceFacts.Unknown;

    /// <summary>Render textures made so far (freed ones included).</summary>
    public int RenderTexturesMade { get; private set; }

    /// <summary>Camera passes begun so far, on-demand renders between frames included.</summary>
    public int CameraPassCount { get; private set; }

    /// <summary>What the last frame drew (the current frame's draws while one is being described).</summary>
    public IReadOnlyList<object> Commands => _commands;

    /// <summary>The size a live texture was made with ("texture WxH"), or null once destroyed.</summary>
    public string? DescribeTexture(TextureId texture) => _resources.Describe(texture.Value);

    /// <summary>The face name and size a live font was loaded with ("name size"), or null once freed.</summary>
    public string? DescribeFont(FontId font) => _resources.Describe(font.Value);

    /// <inheritdoc />
    public void BeginFrame(Color clearColor)
    {
        _commands.Clear();
    }
    /// <inheritdoc />
    public void BeginCamera(in CameraView view)
    {
        CameraPassCount++;
        _commands.Add(view);
    }

    /// <summary>The filter last set on a texture, or null.</summary>
    public FilterMode? FilterOf(TextureId texture) => _filters.TryGetValue(texture.Value, out FilterMode f) ? f : null;
    /// <inheritdoc />
    public void DrawMesh(PrimitiveType shape, in Placement placement, Color color)
        => _commands.Add(new MeshDraw(shape, placement, color));
    /// <inheritdoc />
    public void DrawMeshWires(PrimitiveType shape, in Placement placement, Color color)
        => _commands.Add(new MeshDraw(shape, placement, color) { Wires = true });
    /// <inheritdoc />
    public void DrawOutline(PrimitiveType shape, in Placement placement, Color color, bool seeThrough)
        => _commands.Add(new MeshDraw(shape, placement, color) { Wires = true, SeeThrough = seeThrough });
    /// <inheritdoc />
    public void DrawParticles(ReadOnlySpan<Particle> particles, in ParticleLook look)
        => _commands.Add(new ParticleDraw(particles.ToArray(), look));
    /// <inheritdoc />
    public void DrawPostProcessing(in PostProcessDraw effect) => _commands.Add(effect);
    /// <inheritdoc />
    public void EndCamera()
    {
    }

    /// <inheritdoc />
    public void DrawRect(Rect rect, Color color)
        => _commands.Add(new QuadDraw(TextureId.None, rect, new Rect(0f, 0f, 1f, 1f), color, BlendMode.Alpha, false));
    /// <inheritdoc />
    public void DrawText(string text, Vector2 position, float sizePx, Color color)
        => _commands.Add(new TextRun(FontFace.BuiltIn, FontId.BuiltIn, text, position, (int)sizePx, 0f, color, color,
            TextStyle.None));
    /// <inheritdoc />
    public int CreateTexture(ReadOnlySpan<byte> encoded, out int widthPx, out int heightPx)
        => _resources.AddTexture(encoded, out widthPx, out heightPx);
    /// <inheritdoc />
    public int CreateTexture(int widthPx, int heightPx, ReadOnlySpan<byte> rgba) =>
        _resources.AddTexture(widthPx, heightPx);
    /// <inheritdoc />
    public void DestroyTexture(int handle) => _resources.Free(handle);
    /// <inheritdoc />
    public FontId LoadFont(FontFace face, int sizePx) => _resources.AddFont(face, sizePx);
    /// <inheritdoc />
    public void FreeFont(FontId font) => _resources.Free(font.Value);
    /// <inheritdoc />
    public void BeginScissor(ScissorRect clip) => _commands.Add(clip);

    /// <summary>Records the soft clip as a <see cref="SoftScissor"/>.</summary>
    public void BeginSoftScissor(ScissorRect clip, Rect region, Vector2 softnessPx) =>
        _commands.Add(new SoftScissor(clip, region, softnessPx));
    /// <inheritdoc />
    public void EndScissor() => _commands.Add(new ScissorEnd());
    /// <inheritdoc />
    public void DrawQuad(in QuadDraw quad) => _commands.Add(quad);
    /// <inheritdoc />
    public void DrawTextRun(in TextRun run) => _commands.Add(run);
    /// <inheritdoc />
    public void DrawShapedQuad(in ShapedQuadDraw shape) => _commands.Add(shape);
    /// <inheritdoc />
    public void EndFrame()
    {
    }

    /// <inheritdoc />
    public void SetSize(int width, int height, bool fullScreen) => (Width, Height) = (width, height);

    /// <inheritdoc />
    public bool SaveScreenshot(string path) => false;

    /// <inheritdoc />
    public bool SupportsRenderTextureFormat(RenderTextureFormat format) => format != RenderTextureFormat.Shadowmap;

    /// <inheritdoc />
    public int CreateRenderTexture(int widthPx, int heightPx, int depthBits, RenderTextureFormat format)
    {
        RenderTexturesMade++;
        return _resources.AddRenderTexture(widthPx, heightPx, depthBits, format);
    }

    /// <inheritdoc />
    public void SetTextureFilter(TextureId texture, FilterMode mode) => _filters[texture.Value] = mode;

    /// <inheritdoc />
    public void Blit(TextureId source, TextureId destination, in BlitPass pass)
        => _commands.Add(new BlitDraw(source, destination, pass));

    /// <inheritdoc />
    public void CopyPixels(TextureId source, TextureId destination) => _commands.Add(new BlitDraw(source, destination,
        BlitPass.Copy));
}
