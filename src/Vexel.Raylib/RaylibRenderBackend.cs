using Raylib_cs;
using NQuaternion = System.Numerics.Quaternion;
using NVector3 = System.Numerics.Vector3;
using RL = Raylib_cs.Raylib;

namespace Vexel.Raylib;

/// <summary>
/// Draws the engine's frame description into the window. Calls between <see cref="BeginFrame"/> and
/// <see cref="EndFrame"/> are kept and drawn at the frame's end; outside a frame they draw at once. Main thread
/// only, window open.
/// </summary>
public sealed partial class RaylibRenderBackend : IRenderBackend
{
    private readonly ColliderWireframes _wireframes = new();
    private string? _screenshotPath;
    private bool _inCamera;
    private bool _inTarget;
    private Vector3 _eye;
    private Vector3 _eyeForward;
    private bool _orthographic;

    /// <summary>Debug switch: when set, every camera also draws each collider of the engine as a wireframe.</summary>
    public bool DrawColliders { get; set; }

    /// <summary>The window's drawable width in pixels, read each call.</summary>
    public int Width => RL.GetScreenWidth();
    /// <summary>The window's drawable height in pixels, read each call.</summary>
    public int Height => RL.GetScreenHeight();

    /// <summary>Dots per inch: 96 times the window's display scale.</summary>
    public float Dpi => 96f * RL.GetWindowScaleDPI().X;

    /// <summary>The renderer the window's graphics context names; "OpenGL (Raylib)" when it cannot be read.</summary>
    public string DeviceName => GraphicsContextFacts.Renderer ?? "OpenGL (Raylib)";

    /// <inheritdoc />
    public GraphicsDeviceFacts DeviceFacts => GraphicsContextFacts.Facts;

    /// <summary>Set when the last requested screenshot was written.</summary>
    public bool LastScreenshotSaved { get; private set; }

    /// <summary>Starts the window's frame and clears it to the colour.</summary>
    public void BeginFrame(Color clearColor)
    {
        if (_recording) PlayRecorded();
        RL.BeginDrawing();
        StartRecording();
        Raylib_cs.Color colour = RaylibConvert.Colour(clearColor);
        RecordArgs(Kept, StepArgs.Clear, _clearArgs.Count);
        _clearArgs.Add(colour);
    }

    /// <summary>Starts 3D drawing through the camera until <see cref="EndCamera"/>.</summary>
    public void BeginCamera(in CameraView view)
    {
        if (!_recording)
        {
            BeginCameraNow(view);
            return;
        }
        bool intoTarget = view.Target != TextureId.None && _resources.Target(view.Target) is not null;
        var step = new FrameStep(FrameStepKind.CameraBegin, IntoTarget: intoTarget,
            ClearsDepth: ClearsScreenDepth(view));
        RecordArgs(step, StepArgs.CameraBegin, _cameraArgs.Count);
        _cameraArgs.Add(view);
    }

    private void BeginCameraNow(in CameraView view)
    {
        _looks.Reset();
        Rect r = view.Viewport;
        int width = Width, height = Height;
        if (view.Target != TextureId.None && _resources.Target(view.Target) is { } target)
        {
            Rlgl.DrawRenderBatchActive();
            RL.BeginTextureMode(target);
            _inTarget = true;
            (width, height) = (target.Texture.Width, target.Texture.Height);
        }
        int x = (int)(r.x * width), w = (int)(r.width * width), h = (int)(r.height * height);
        int y = height - (int)(r.y * height) - h;
        if (view.ClearFlags == CameraClearFlags.SolidColor || view.ClearFlags == CameraClearFlags.Skybox)
        {
            // A target is cleared whole, depth included; the screen keeps earlier cameras outside the viewport.
            if (_inTarget) RL.ClearBackground(RaylibConvert.Colour(view.Background));
            else ClearViewport(x, height - y - h, w, h, RaylibConvert.Colour(view.Background));
        }
        else if (view.ClearFlags == CameraClearFlags.Depth)
        {
            // The scissor counts rows from the bottom, the rectangle above from the top.
            ClearDepth(x, height - y - h, w, h);
        }
        (_eye, _eyeForward, _orthographic) = (view.Position, view.Rotation * Vector3.forward, view.Orthographic);
        NVector3 position = RaylibConvert.Point(view.Position);
        NVector3 forward = RaylibConvert.Point(view.Rotation * Vector3.forward);
        NVector3 up = RaylibConvert.Point(view.Rotation * Vector3.up);
        var camera = new Camera3D(
            position,
            position + forward,
            up,
            view.Orthographic ? view.OrthographicSize * 2f : view.FieldOfView,
            view.Orthographic ? CameraProjection.Orthographic : CameraProjection.Perspective);
        Rlgl.SetClipPlanes(view.NearClip, view.FarClip);
        RL.BeginMode3D(camera);
        _inCamera = true;
        BeginEffects(view, width, height);
    }

    /// <summary>Draws one of Raylib's built-in shapes at the placement; nothing outside a camera.</summary>
    public void DrawMesh(PrimitiveType shape, in Placement placement, Color color)
    {
        if (!_recording)
        {
            DrawMeshNow(shape, placement, color);
            return;
        }
        RecordArgs(Drawn(), StepArgs.Mesh, _meshArgs.Count);
        _meshArgs.Add((shape, placement, color));
    }

    private void DrawMeshNow(PrimitiveType shape, in Placement placement, Color color)
    {
        if (!_inCamera) return;
        Raylib_cs.Color colour = RaylibConvert.Colour(color);
        PushPlacement(placement.Position, placement.Rotation);
        Rlgl.Scalef(placement.Scale.x, placement.Scale.y, placement.Scale.z);
        DrawShape(shape, colour);
        Rlgl.PopMatrix();
    }

    /// <summary>Draws a shape's edges with a world placement; nothing outside a camera.</summary>
    public void DrawMeshWires(PrimitiveType shape, in Placement placement, Color color)
    {
        Placement copy = placement;
        Record(Drawn(), () => DrawMeshWiresNow(shape, copy, color));
    }

    private void DrawMeshWiresNow(PrimitiveType shape, in Placement placement, Color color)
    {
        if (!_inCamera) return;
        Raylib_cs.Color colour = RaylibConvert.Colour(color);
        PushPlacement(placement.Position, placement.Rotation);
        Rlgl.Scalef(placement.Scale.x, placement.Scale.y, placement.Scale.z);
        switch (shape)
        {
            case PrimitiveType.Sphere:
                RL.DrawSphereWires(NVector3.Zero, 0.5f, 8, 12, colour);
                break;
            case PrimitiveType.Capsule:
                RL.DrawCapsuleWires(new NVector3(0, -0.5f, 0), new NVector3(0, 0.5f, 0), 0.5f, 8, 2, colour);
                break;
            default:
                RL.DrawCubeWires(NVector3.Zero, 1f, 1f, 1f, colour);
                break;
        }
        Rlgl.PopMatrix();
    }

    /// <summary>Draws a shape's edges; see-through edges skip the depth test, so walls in front don't hide them.
    /// </summary>
    public void DrawOutline(PrimitiveType shape, in Placement placement, Color color, bool seeThrough)
    {
        if (!_recording)
        {
            DrawOutlineNow(shape, placement, color, seeThrough);
            return;
        }
        RecordArgs(Drawn(), StepArgs.Outline, _outlineArgs.Count);
        _outlineArgs.Add((shape, placement, color, seeThrough));
    }

    private void DrawOutlineNow(PrimitiveType shape, in Placement placement, Color color, bool seeThrough)
    {
        if (!_inCamera) return;
        if (!seeThrough)
        {
            DrawMeshWiresNow(shape, placement, color);
            return;
        }
        // The batch must be flushed on both sides: depth testing is state of the draw call, not of each vertex.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        if (shape == PrimitiveType.Capsule) DrawCapsuleContour(placement, color);
        else DrawMeshWiresNow(shape, placement, color);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
    }

    // The capsule's silhouette, traced twice a little apart so the line reads at any size; a wire cage would lay
    // its inner edges over the body it outlines.
    private void DrawCapsuleContour(in Placement placement, Color color)
    {
        Raylib_cs.Color colour = RaylibConvert.Colour(color);
        Vector3 view = _orthographic ? _eyeForward : placement.Position - _eye;
        Span<Vector3> loop = stackalloc Vector3[OutlineContour.CapsulePoints];
        foreach (float grow in OutlineWidths)
        {
            Placement grown = placement with { Scale = placement.Scale * grow };
            OutlineContour.Capsule(grown, view, loop);
            for (int i = 0; i < loop.Length; i++)
            {
                RL.DrawLine3D(RaylibConvert.Point(loop[i]), RaylibConvert.Point(loop[(i + 1) % loop.Length]),
                    colour);
            }
        }
    }

    private static readonly float[] OutlineWidths = [1f, 1.03f];

    /// <summary>Ends the 3D drawing that <see cref="BeginCamera"/> started; nothing outside a camera.</summary>
    public void EndCamera()
    {
        if (_recording) RecordArgs(new FrameStep(FrameStepKind.CameraEnd), StepArgs.CameraEnd, 0);
        else EndCameraNow();
    }

    private void EndCameraNow()
    {
        Leave3D();
        if (!_inTarget) return;
        RL.EndTextureMode();
        _inTarget = false;
    }

    /// <summary>Ends the 3D part of a camera pass; 2D draws that follow still land in the pass's target.</summary>
    private void Leave3D()
    {
        if (!_inCamera) return;
        if (DrawColliders) _wireframes.Draw();
        EndFog();
        RL.EndMode3D();
        _inCamera = false;
    }

    /// <summary>Fills a rectangle in screen pixels, origin top left.</summary>
    public void DrawRect(Rect rect, Color color)
    {
        bool covers = RaylibConvert.Colour(color).A == 255 && CoversScreen(rect);
        Record(Drawn(covers), () => DrawRectNow(rect, color), () =>
        {
            Leave3D();
            _looks.Reset();
        });
    }

    private void DrawRectNow(Rect rect, Color color)
    {
        Leave3D();
        _looks.Reset();
        RL.DrawRectangleRec(new Rectangle(rect.x, rect.y, rect.width, rect.height), RaylibConvert.Colour(color));
    }

    /// <summary>Draws text in the default font at a screen position; sizePx is the font size in pixels.</summary>
    public void DrawText(string text, Vector2 position, float sizePx, Color color) =>
        Record(Drawn(), () => DrawTextNow(text, position, sizePx, color), _looks.Reset);

    private void DrawTextNow(string text, Vector2 position, float sizePx, Color color)
    {
        _looks.Reset();
        RL.DrawText(text, (int)position.x, (int)position.y, Math.Max(1, (int)sizePx), RaylibConvert.Colour(color));
    }

    // Clears the viewport's depth and keeps its colour: colour writes are masked off for the clear.
    // Cleared, depth included, not covered by a drawn rectangle: a software renderer fills a drawn rectangle pixel
    // by pixel, milliseconds a frame at window size, where a clear costs next to nothing. The scissor counts rows
    // from the bottom.
    private static void ClearViewport(int x, int y, int w, int h, Raylib_cs.Color colour)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, w, h);
        RL.ClearBackground(colour);
        Rlgl.DisableScissorTest();
    }

    private static void ClearDepth(int x, int y, int w, int h)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, w, h);
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);
        Rlgl.DisableScissorTest();
    }

    /// <summary>Draws what the frame's calls asked for (they are kept until now, see RaylibRenderBackend.Deferred),
    /// saves a requested screenshot, then presents the frame.</summary>
    public void EndFrame()
    {
        if (_recording) PlayRecorded();
        _looks.Reset();
        // The picture must be read before the buffers swap (afterwards the back buffer is undefined), and after
        // the batched 2D draws are flushed.
        if (_screenshotPath is not null || _keepNextFrame) Rlgl.DrawRenderBatchActive();
        if (_screenshotPath is not null) CaptureScreenshot(_screenshotPath);
        _screenshotPath = null;
        KeepFrameIfAsked();
        RL.EndDrawing();
    }

    /// <summary>Resizes the window in pixels and switches full screen to match.</summary>
    public void SetSize(int width, int height, bool fullScreen) =>
        Record(Kept, () => SetSizeNow(width, height, fullScreen));

    private static void SetSizeNow(int width, int height, bool fullScreen)
    {
        if (RL.IsWindowFullscreen() != fullScreen) RL.ToggleFullscreen();
        RL.SetWindowSize(width, height);
    }

    /// <summary>Captures the next frame to finish as a PNG at path (written as that frame ends).</summary>
    public bool SaveScreenshot(string path)
    {
        _screenshotPath = Path.GetFullPath(path);
        LastScreenshotSaved = false;
        return true;
    }

    /// <summary>Pushes a matrix that moves and turns to an engine-space placement; the caller pops it.</summary>
    internal static void PushPlacement(Vector3 position, Quaternion rotation)
    {
        NVector3 p = RaylibConvert.Point(position);
        NQuaternion q = RaylibConvert.Rotation(rotation);
        Rlgl.PushMatrix();
        Rlgl.Translatef(p.X, p.Y, p.Z);
        float angle = 2f * MathF.Acos(Math.Clamp(q.W, -1f, 1f)) * Mathf.Rad2Deg;
        var axis = new NVector3(q.X, q.Y, q.Z);
        if (axis.LengthSquared() > 1e-12f) Rlgl.Rotatef(angle, axis.X, axis.Y, axis.Z);
    }

    private void CaptureScreenshot(string path)
    {
        string? folder = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        Image image = RL.LoadImageFromScreen();
        try
        {
            LastScreenshotSaved = RL.ExportImage(image, path);
        }
        finally
        {
            RL.UnloadImage(image);
        }
        if (!LastScreenshotSaved) EngineConsole.Error($"Screenshot could not be written to '{path}'.");
    }

    private static void DrawShape(PrimitiveType shape, Raylib_cs.Color colour)
    {
        var darker = new Raylib_cs.Color(colour.R / 2, colour.G / 2, colour.B / 2, colour.A);
        switch (shape)
        {
            case PrimitiveType.Sphere:
                RL.DrawSphere(NVector3.Zero, 0.5f, colour);
                break;
            case PrimitiveType.Capsule:
                RL.DrawCapsule(new NVector3(0, -0.5f, 0), new NVector3(0, 0.5f, 0), 0.5f, 12, 8, colour);
                break;
            case PrimitiveType.Cylinder:
                RL.DrawCylinder(new NVector3(0, -1f, 0), 0.5f, 0.5f, 2f, 16, colour);
                break;
            case PrimitiveType.Plane:
                RL.DrawPlane(NVector3.Zero, new System.Numerics.Vector2(10f, 10f), colour);
                break;
            case PrimitiveType.Quad:
                RL.DrawCube(NVector3.Zero, 1f, 1f, 0.001f, colour);
                break;
            default:
                RL.DrawCube(NVector3.Zero, 1f, 1f, 1f, colour);
                RL.DrawCubeWires(NVector3.Zero, 1f, 1f, 1f, darker);
                break;
        }
    }
}
