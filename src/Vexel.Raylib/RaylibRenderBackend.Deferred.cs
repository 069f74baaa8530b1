using System.Runtime.InteropServices;

namespace Vexel.Raylib;

// The draw phase's calls are kept and played at the frame's end, so that what a later opaque cover of the whole
// screen hides is never filled: under a software rasteriser a full-screen pass costs milliseconds of CPU, and a
// menu over the arena hides several of them. Played in the order they came, nothing else about them changes.
public sealed partial class RaylibRenderBackend
{
    private readonly List<FrameStep> _steps = new();
    // Each step's kind and index into the list of its kind: the draws a frame makes by the hundred keep their
    // arguments in lists of their own rather than in a closure each.
    private readonly List<(StepArgs Kind, int Index)> _args = new();
    // The rest run a closure; a left-out one still runs its residue, what it does to the drawing state the next
    // steps start from (blend, shader, glyphs).
    private readonly List<(Action Run, Action? Residue)> _closures = new();
    private readonly List<QuadDraw> _quadArgs = new();
    private readonly List<TextRun> _textArgs = new();
    private readonly List<ShapedQuadDraw> _shapeArgs = new();
    private readonly List<(PrimitiveType Shape, Placement Placement, Color Color)> _meshArgs = new();
    private readonly List<(int Start, int Count, ParticleLook Look)> _particleRuns = new();
    private readonly List<Particle> _particleArgs = new();
    // Every camera pass makes these, so a closure each would be garbage every frame.
    private readonly List<CameraView> _cameraArgs = new();
    private readonly List<(PrimitiveType Shape, Placement Placement, Color Color, bool SeeThrough)> _outlineArgs =
        new();
    private readonly List<PostProcessDraw> _effectArgs = new();
    private readonly List<Raylib_cs.Color> _clearArgs = new();

    private enum StepArgs : byte
    {
        Closure, Quad, Text, Shape, Mesh, Particles, CameraBegin, CameraEnd, Outline, Effect, Clear,
    }
    private bool[] _plan = [];
    private bool _recording;

    // Outside a frame (a capture's camera pass, textures made at load) a call runs at once.
    private void Record(FrameStep step, Action run, Action? residue = null)
    {
        if (!_recording)
        {
            run();
            return;
        }
        RecordArgs(step, StepArgs.Closure, _closures.Count);
        _closures.Add((run, residue));
    }

    private void RecordArgs(FrameStep step, StepArgs kind, int index)
    {
        _steps.Add(step);
        _args.Add((kind, index));
    }

    private void Play(int i, bool run)
    {
        (StepArgs kind, int index) = _args[i];
        switch (kind)
        {
            case StepArgs.Quad when run:
                DrawQuadNow(_quadArgs[index]);
                break;
            case StepArgs.Quad:
                StartQuad(_quadArgs[index], out _);
                break;
            case StepArgs.Text when run:
                DrawTextRunNow(_textArgs[index]);
                break;
            case StepArgs.Text:
                TextRunResidue(_textArgs[index]);
                break;
            case StepArgs.Shape when run:
                DrawShapedQuadNow(_shapeArgs[index]);
                break;
            case StepArgs.Shape:
                ShapeResidue(_shapeArgs[index]);
                break;
            case StepArgs.Mesh when run:
                (PrimitiveType shape, Placement placement, Color color) = _meshArgs[index];
                DrawMeshNow(shape, placement, color);
                break;
            case StepArgs.Particles when run:
                (int start, int count, ParticleLook look) = _particleRuns[index];
                DrawParticlesNow(CollectionsMarshal.AsSpan(_particleArgs).Slice(start, count), look);
                break;
            case StepArgs.CameraBegin when run:
                BeginCameraNow(_cameraArgs[index]);
                break;
            case StepArgs.CameraEnd when run:
                EndCameraNow();
                break;
            case StepArgs.Outline when run:
                (PrimitiveType outlined, Placement at, Color lineColor, bool seeThrough) = _outlineArgs[index];
                DrawOutlineNow(outlined, at, lineColor, seeThrough);
                break;
            case StepArgs.Effect when run:
                DrawPostProcessingNow(_effectArgs[index]);
                break;
            case StepArgs.Clear when run:
                Raylib_cs.Raylib.ClearBackground(_clearArgs[index]);
                break;
            // What a left-out pass or effect still does to the state the next steps start from.
            case StepArgs.CameraBegin:
                _looks.Reset();
                break;
            case StepArgs.Effect:
                Leave3D();
                _looks.Reset();
                break;
            case StepArgs.Mesh or StepArgs.Particles or StepArgs.CameraEnd or StepArgs.Outline or StepArgs.Clear:
                break;
            default:
                (Action draw, Action? residue) = _closures[index];
                if (run) draw();
                else residue?.Invoke();
                break;
        }
    }

    private static FrameStep Kept => new(FrameStepKind.Keep);

    private static FrameStep Drawn(bool coversScreen = false) => new(FrameStepKind.Draw, coversScreen);

    private void StartRecording() => _recording = true;

    // Played before the frame's picture is read or presented; a frame left unfinished is played by the next one.
    private void PlayRecorded()
    {
        _recording = false;
        int count = _steps.Count;
        if (_plan.Length < count) _plan = new bool[Math.Max(count, 2 * _plan.Length)];
        try
        {
            Span<bool> plan = _plan.AsSpan(0, count);
            HiddenDrawPlan.Plan(CollectionsMarshal.AsSpan(_steps), plan);
            for (int i = 0; i < count; i++)
            {
                Play(i, plan[i]);
            }
        }
        finally
        {
            _steps.Clear();
            _args.Clear();
            _closures.Clear();
            _quadArgs.Clear();
            _textArgs.Clear();
            _shapeArgs.Clear();
            _meshArgs.Clear();
            _particleRuns.Clear();
            _particleArgs.Clear();
            _cameraArgs.Clear();
            _outlineArgs.Clear();
            _effectArgs.Clear();
            _clearArgs.Clear();
        }
    }

    // Whether a rectangle of screen pixels reaches past the centre of every pixel of the screen.
    private bool CoversScreen(Rect r)
    {
        // A quarter pixel short of each edge still covers the edge pixels' centres, with room for rounding.
        const float Slack = 0.25f;
        return r.x < Slack && r.y < Slack && r.xMax > Width - Slack && r.yMax > Height - Slack;
    }

    // An opaque picture drawn plainly over all the screen: afterwards no pixel depends on what was under it.
    private bool CoversScreen(in QuadDraw quad)
    {
        if (quad.Blend != BlendMode.Alpha || RaylibConvert.Colour(quad.Tint).A != 255) return false;
        if (!CoversScreen(quad.Destination)) return false;
        return quad.Texture == TextureId.None || _resources.IsOpaque(quad.Texture, quad.Uv);
    }

    // Whether a screen pass clears the depth of the whole screen before it draws (see BeginCameraNow).
    private bool ClearsScreenDepth(in CameraView view)
    {
        if (view.ClearFlags is not (CameraClearFlags.SolidColor or CameraClearFlags.Skybox or CameraClearFlags.Depth))
            return false;
        Rect r = view.Viewport;
        int width = Width, height = Height;
        int x = (int)(r.x * width), w = (int)(r.width * width), h = (int)(r.height * height);
        int y = height - (int)(r.y * height) - h;
        return x <= 0 && y <= 0 && x + w >= width && y + h >= height;
    }
}
