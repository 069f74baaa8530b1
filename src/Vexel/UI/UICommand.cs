namespace Vexel.UI;

/// <summary>One prepared draw of a widget: a quad, a shaped quad or a text run, replayed to the back end each
/// frame.</summary>
internal readonly struct UICommand
{
    // A plain quad is kept inside the shape's record: a widget's commands are copied into its panel's list on
    // every rebuild, and a second quad in each command only made them larger.
    public readonly TextRun Run;
    public readonly ShapedQuadDraw Shape;
    public readonly bool IsText;
    public readonly bool IsShaped;

    public UICommand(in QuadDraw quad)
    {
        Run = default;
        Shape = new ShapedQuadDraw(quad, default, 0f, 1f, false);
        IsText = IsShaped = false;
    }

    public UICommand(in TextRun run)
    {
        Run = run;
        Shape = default;
        IsText = true;
        IsShaped = false;
    }

    public UICommand(in ShapedQuadDraw shape)
    {
        Run = default;
        Shape = shape;
        IsText = false;
        IsShaped = true;
    }

    public void Issue(IRenderBackend backend)
    {
        if (IsText) backend.DrawTextRun(Run);
        else if (IsShaped) backend.DrawShapedQuad(Shape);
        else backend.DrawQuad(Shape.Quad);
    }
}
