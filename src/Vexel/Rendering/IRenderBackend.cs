namespace Vexel;

/// <summary>
/// Where the engine's frame description goes. Called on the main thread in the draw phase, in this order:
/// <see cref="BeginFrame"/>, per camera <see cref="BeginCamera"/> / <see cref="DrawMesh"/>... /
/// <see cref="EndCamera"/>, then 2D calls in screen pixels (origin top-left): the interface's panels
/// (<see cref="BeginScissor"/>, <see cref="DrawQuad"/>, <see cref="DrawTextRun"/>, 3D objects under interface
/// elements through another camera, <see cref="EndScissor"/>) and overlay rectangles and texts, then
/// <see cref="EndFrame"/>. Textures (the <see cref="ITextureFactory"/> calls) and fonts may be made and freed at any
/// point on the
/// main thread.
/// Implementations only draw; they never change engine state.
/// </summary>
public interface IRenderBackend : ITextureFactory, IRenderTargets
{
    /// <summary>The drawing surface size in pixels.</summary>
    int Width { get; }

    /// <summary>The drawing surface height in pixels.</summary>
    int Height { get; }

    /// <summary>Dots per inch of the display; 96 when unknown.</summary>
    float Dpi { get; }

    /// <summary>A short description of the graphics device.</summary>
    string DeviceName { get; }

    /// <summary>The graphics device's API version, memory, threading and texture limit; main thread, any phase.
    /// Back ends without a device answer <see cref="GraphicsDeviceFacts.Unknown"/>.</summary>
    GraphicsDeviceFacts DeviceFacts => GraphicsDeviceFacts.Unknown;

    /// <summary>Starts a frame, clearing the whole surface to clearColor. First call of the draw phase.</summary>
    void BeginFrame(Color clearColor);

    /// <summary>Starts drawing 3D through a camera; the view's clear settings apply to its viewport:
    /// <see cref="CameraClearFlags.Depth"/> clears only depth, keeping what earlier cameras drew.</summary>
    void BeginCamera(in CameraView view);

    /// <summary>Draws a built-in shape with a world placement.</summary>
    void DrawMesh(PrimitiveType shape, in Placement placement, Color color);

    /// <summary>Draws the edges of a built-in shape with a world placement (outlines); back ends that can't draw
    /// lines draw nothing.</summary>
    void DrawMeshWires(PrimitiveType shape, in Placement placement, Color color)
    {
    }

    /// <summary>Draws a shape's edges as an outline in a constant colour; seeThrough draws it over whatever stands in
    /// front of it (no depth test). Back ends without that draw plain edges.</summary>
    void DrawOutline(PrimitiveType shape, in Placement placement, Color color, bool seeThrough) =>
        DrawMeshWires(shape, placement, color);

    /// <summary>Draws particles through the current camera as quads facing it, as look says. Back ends that can't
    /// draw quads in 3D draw each particle as a sphere of its size.</summary>
    void DrawParticles(ReadOnlySpan<Particle> particles, in ParticleLook look)
    {
        foreach (ref readonly Particle p in particles)
            DrawMesh(PrimitiveType.Sphere, new Placement(p.position, Quaternion.identity, p.size), p.color);
    }

    /// <summary>Lays the current camera's post-processing over what it drew, inside its viewport: after its 3D
    /// draws, before the interface. Back ends without it draw nothing.</summary>
    void DrawPostProcessing(in PostProcessDraw effect)
    {
    }

    /// <summary>Ends the 3D drawing begun by <see cref="BeginCamera"/>.</summary>
    void EndCamera();

    /// <summary>Fills a rectangle given in screen pixels, origin top-left.</summary>
    void DrawRect(Rect rect, Color color);

    /// <summary>Draws a line of text with its top-left corner at position (screen pixels).</summary>
    void DrawText(string text, Vector2 position, float sizePx, Color color);

    /// <summary>
    /// Loads a font face for drawing at sizePx pixels. The caller frees it with <see cref="FreeFont"/>.
    /// The built-in face gives <see cref="FontId.BuiltIn"/>.
    /// </summary>
    FontId LoadFont(FontFace face, int sizePx);

    /// <summary>Frees a font; <see cref="FontId.BuiltIn"/> and unknown ids are ignored.</summary>
    void FreeFont(FontId font);

    /// <summary>Restricts the 2D draws that follow to clip (screen pixels), until <see cref="EndScissor"/>.</summary>
    void BeginScissor(ScissorRect clip);

    /// <summary>
    /// Restricts the 2D draws that follow to clip as <see cref="BeginScissor"/> does, and fades them out towards the
    /// edges of region (screen pixels, origin top-left): full strength from softnessPx inside an edge inwards, none at
    /// the edge, per axis (0 keeps that axis hard). Lifted by <see cref="EndScissor"/>. Back ends that can't fade
    /// clip hard.
    /// </summary>
    void BeginSoftScissor(ScissorRect clip, Rect region, Vector2 softnessPx) => BeginScissor(clip);

    /// <summary>Lifts the clip of <see cref="BeginScissor"/> or <see cref="BeginSoftScissor"/>.</summary>
    void EndScissor();

    /// <summary>Draws a textured, tinted rectangle (2D, screen pixels).</summary>
    void DrawQuad(in QuadDraw quad);

    /// <summary>
    /// Draws a turned or pie-cut textured rectangle (2D, screen pixels). Back ends that can't shape draw the
    /// plain quad when it is whole and unturned, else nothing.
    /// </summary>
    void DrawShapedQuad(in ShapedQuadDraw shape)
    {
        if (shape.RadialFill >= 1f && shape.RotationDegrees == 0f) DrawQuad(shape.Quad);
    }

    /// <summary>Draws one line of text (2D, screen pixels), placing glyphs by the run's face metrics.</summary>
    void DrawTextRun(in TextRun run);

    /// <summary>Finishes and presents the frame. Last call of the draw phase.</summary>
    void EndFrame();

    /// <summary>Asks for the window size to change; back ends without a window remember the size only.</summary>
    void SetSize(int width, int height, bool fullScreen);

    /// <summary>Saves the last finished frame as a PNG; false when the back end can't.</summary>
    bool SaveScreenshot(string path);
}

/// <summary>World position, rotation and scale of something drawn.</summary>
public readonly record struct Placement(Vector3 Position, Quaternion Rotation, Vector3 Scale);

/// <summary>
/// How a camera sees: placement, projection, what it clears and where it draws (Target: a render texture, or
/// <see cref="TextureId.None"/> for the screen).
/// </summary>
public readonly record struct CameraView(
    Vector3 Position,
    Quaternion Rotation,
    float FieldOfView,
    float NearClip,
    float FarClip,
    bool Orthographic,
    float OrthographicSize,
    CameraClearFlags ClearFlags,
    Color Background,
    Rect Viewport,
    TextureId Target = default)
{
    /// <summary>The scene's fog as this camera sees it; off for cameras outside the scene (interface models).
    /// </summary>
    public FogLook Fog { get; init; }
}
