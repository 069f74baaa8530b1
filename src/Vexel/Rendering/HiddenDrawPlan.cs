namespace Vexel;

/// <summary>What one step a back end recorded in the draw phase does, as <see cref="HiddenDrawPlan"/> sees it.
/// </summary>
public enum FrameStepKind
{
    /// <summary>A step that always runs: a clear, a copy between textures, a filter change, a free.</summary>
    Keep = 0,
    /// <summary>A draw of colour into the surface it lands on (the screen, or the target of its camera pass).
    /// </summary>
    Draw,
    /// <summary>The start of a camera pass; 3D and 2D draws land in its target until the pass ends.</summary>
    CameraBegin,
    /// <summary>The end of the camera pass begun last.</summary>
    CameraEnd,
    /// <summary>The start of a clip: draws until its end land only inside it.</summary>
    ScissorBegin,
    /// <summary>The end of the clip begun last.</summary>
    ScissorEnd,
}

/// <summary>
/// One recorded draw-phase step. <see cref="CoversScreen"/> marks a draw that leaves every pixel of the whole surface
/// it lands on opaque and independent of what was there (an opaque picture or colour over all of it, plain alpha
/// blending). For <see cref="FrameStepKind.CameraBegin"/>, <see cref="IntoTarget"/> says the pass draws into a
/// render texture, and <see cref="ClearsDepth"/> that it clears the depth of the whole surface before drawing.
/// </summary>
public readonly record struct FrameStep(
    FrameStepKind Kind,
    bool CoversScreen = false,
    bool IntoTarget = false,
    bool ClearsDepth = false);

/// <summary>
/// Picks the steps of a frame whose pixels on the screen a later step paints over entirely, so a software
/// rasteriser need not fill them: the screen draws before the last opaque cover of the whole screen, and the screen
/// camera passes before it when every later screen camera clears the depth they would leave behind. Passes into
/// render textures, clips and <see cref="FrameStepKind.Keep"/> steps always run, so every target, texture and state
/// ends the frame as it would have.
/// </summary>
public static class HiddenDrawPlan
{
    /// <summary>
    /// Fills <paramref name="runs"/> (as long as <paramref name="steps"/>) with whether each step must run; false
    /// marks a step that can be left out without changing any pixel of the finished screen.
    /// </summary>
    public static void Plan(ReadOnlySpan<FrameStep> steps, Span<bool> runs)
    {
        if (runs.Length != steps.Length) throw new ArgumentException("One flag per step is needed.", nameof(runs));
        runs.Fill(true);
        int cover = LastCover(steps);
        if (cover < 0) return;
        bool passesHidden = LaterPassesClearDepth(steps, cover);
        int depth = 0, clips = 0;
        bool passDroppable = false;
        for (int i = 0; i < cover; i++)
        {
            FrameStep step = steps[i];
            switch (step.Kind)
            {
                case FrameStepKind.CameraBegin:
                    // A pass begun inside a clip keeps the plain order of its state; one nested in another
                    // follows the outer pass.
                    if (depth == 0)
                    {
                        passDroppable = clips == 0 && !step.IntoTarget && passesHidden
                            && PassEndsBefore(steps, i, cover);
                    }
                    depth++;
                    runs[i] = !passDroppable;
                    break;
                case FrameStepKind.CameraEnd:
                    runs[i] = !passDroppable;
                    depth = Math.Max(0, depth - 1);
                    if (depth == 0) passDroppable = false;
                    break;
                case FrameStepKind.Draw:
                    runs[i] = depth > 0 && !passDroppable;
                    break;
                case FrameStepKind.ScissorBegin:
                    clips++;
                    break;
                case FrameStepKind.ScissorEnd:
                    clips = Math.Max(0, clips - 1);
                    break;
            }
        }
    }

    // The last cover drawn on the screen itself: outside every camera pass and every clip.
    private static int LastCover(ReadOnlySpan<FrameStep> steps)
    {
        int found = -1, depth = 0, clips = 0;
        for (int i = 0; i < steps.Length; i++)
        {
            switch (steps[i].Kind)
            {
                case FrameStepKind.CameraBegin: depth++; break;
                case FrameStepKind.CameraEnd: depth = Math.Max(0, depth - 1); break;
                case FrameStepKind.ScissorBegin: clips++; break;
                case FrameStepKind.ScissorEnd: clips = Math.Max(0, clips - 1); break;
                case FrameStepKind.Draw when steps[i].CoversScreen && depth == 0 && clips == 0: found = i; break;
            }
        }
        return found;
    }

    // A 2D cover paints colour only: a screen pass after it that keeps depth would test against what the
    // earlier passes left, so those must then run.
    private static bool LaterPassesClearDepth(ReadOnlySpan<FrameStep> steps, int cover)
    {
        for (int i = cover + 1; i < steps.Length; i++)
        {
            if (steps[i] is { Kind: FrameStepKind.CameraBegin, IntoTarget: false, ClearsDepth: false }) return false;
        }
        return true;
    }

    // True when the pass begun at begin ends before the cover with no pass nested in it (a nested one may draw
    // into a target, which must run).
    private static bool PassEndsBefore(ReadOnlySpan<FrameStep> steps, int begin, int cover)
    {
        for (int i = begin + 1; i < cover; i++)
        {
            if (steps[i].Kind == FrameStepKind.CameraBegin) return false;
            if (steps[i].Kind == FrameStepKind.CameraEnd) return true;
        }
        return false;
    }
}
