namespace Vexel.UI;

/// <summary>One prepared draw of a widget: a quad or a text run, replayed to the back end each frame.</summary>
internal readonly struct UICommand
{
    public readonly QuadDraw Quad;
    public readonly TextRun Run;
    public readonly bool IsText;

    public UICommand(in QuadDraw quad)
    {
        Quad = quad;
        Run = default;
        IsText = false;
    }

    public UICommand(in TextRun run)
    {
        Quad = default;
        Run = run;
        IsText = true;
    }

    public void Issue(IRenderBackend backend)
    {
        if (IsText) backend.DrawTextRun(Run);
        else backend.DrawQuad(Quad);
    }
}
