namespace Vexel.UI;

/// <summary>One prepared draw of a widget: a quad, a shaped quad or a text run, replayed to the back end each
/// frame.</summary>
internal readonly struct UICommand
{
    public readonly QuadDraw Quad;
    public readonly TextRun Run;
    public readonly ShapedQuadDraw Shape;
    public readonly bool IsText;
    public readonly bool IsShaped;

    public UICommand(in QuadDraw quad)
    {
        Quad = quad;
        Run = default;
        Shape = default;
        IsText = IsShaped = false;
    }

    public UICommand(in TextRun run)
    {
        Quad = default;
        Run = run;
        Shape = default;
        IsText = true;
        IsShaped = false;
    }

    public UICommand(in ShapedQuadDraw shape)
    {
        Quad = shape.Quad;
        Run = default;
        Shape = shape;
        IsText = false;
        IsShaped = true;
    }

    public void Issue(IRenderBackend backend)
    {
        if (IsText) backend.DrawTextRun(Run);
        else if (IsShaped) backend.DrawShapedQuad(Shape);
        else backend.DrawQuad(Quad);
    }
}
