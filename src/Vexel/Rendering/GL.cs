namespace Vexel;

/// <summary>
/// A small immediate-mode pass for 2D quads over what has been drawn: load a mapping, begin <see cref="QUADS"/>,
/// give a colour and four corners per quad, end. Quads are drawn as their axis-aligned bounding rectangles, at
/// once, on the current engine's back end. Main thread, in the draw phase (a camera's post-render notice or the
/// overlay pass).
/// </summary>
public static class GL
{
    /// <summary>The quad primitive of <see cref="Begin"/>.</summary>
    public const int QUADS = 7;

    private static ImmediateState State => Engine.Require().Immediate;

    /// <summary>Saves the current mapping.</summary>
    public static void PushMatrix() => State.Saved.Push(State.Space);

    /// <summary>Restores the mapping saved last; without one, the default 0–1 mapping.</summary>
    public static void PopMatrix()
        => State.Space = State.Saved.Count > 0 ? State.Saved.Pop() : new Rect(0f, 0f, 1f, 1f);

    /// <summary>Maps the screen to 0–1 on both axes, origin bottom-left.</summary>
    public static void LoadOrtho() => State.Space = new Rect(0f, 0f, 1f, 1f);

    /// <summary>Maps the screen to pixels: x from left to right, y from bottom to top (top below bottom turns y
    /// down). Equal edges are refused.</summary>
    public static void LoadPixelMatrix(float left, float right, float bottom, float top)
    {
        if (left == right || bottom == top) throw new ArgumentException("The mapping's edges must differ.");
        State.Space = new Rect(left, bottom, right - left, top - bottom);
    }

    /// <summary>Starts a primitive; only <see cref="QUADS"/> is known.</summary>
    public static void Begin(int mode)
    {
        if (mode != QUADS) throw new ArgumentOutOfRangeException(nameof(mode), "Only quads are drawn.");
        (State.Mode, State.CornerCount) = (mode, 0);
    }

    /// <summary>The colour of the corners that follow.</summary>
    public static void Color(Color color) => State.Colour = color;

    /// <summary>One corner; every fourth draws a quad.</summary>
    public static void Vertex3(float x, float y, float z)
    {
        ImmediateState state = State;
        if (state.Mode != QUADS) throw new InvalidOperationException("Vertex3 outside Begin and End.");
        state.Corners[state.CornerCount++] = new Vector3(x, y, z);
        if (state.CornerCount < 4) return;
        state.CornerCount = 0;
        Vector3[] c = state.Corners;
        float xMin = MathF.Min(MathF.Min(c[0].x, c[1].x), MathF.Min(c[2].x, c[3].x));
        float xMax = MathF.Max(MathF.Max(c[0].x, c[1].x), MathF.Max(c[2].x, c[3].x));
        float yMin = MathF.Min(MathF.Min(c[0].y, c[1].y), MathF.Min(c[2].y, c[3].y));
        float yMax = MathF.Max(MathF.Max(c[0].y, c[1].y), MathF.Max(c[2].y, c[3].y));
        Engine engine = Engine.Require();
        (int Width, int Height) surface = ImmediateState.Surface(engine);
        Rect rect = state.ToScreen(xMin, yMin, xMax, yMax, surface.Width, surface.Height);
        engine.RenderBackend.DrawRect(rect, state.Colour);
    }

    /// <summary>Ends the primitive; a part-built quad is dropped.</summary>
    public static void End() => (State.Mode, State.CornerCount) = (-1, 0);
}
