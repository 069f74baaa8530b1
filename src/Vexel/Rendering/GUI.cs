namespace Vexel;

/// <summary>Immediate text over the frame, in the overlay pass (<see cref="Engine.DrawingOverlay"/>).</summary>
public static class GUI
{
    /// <summary>The size of <see cref="Label"/> text in pixels.</summary>
    public const float LabelSizePx = 14f;

    /// <summary>
    /// Draws text in white at the top-left of position (screen pixels, origin top-left). Outside the overlay pass it
    /// draws nothing.
    /// </summary>
    public static void Label(Rect position, string text)
    {
        Engine engine = Engine.Require();
        if (!engine.InImmediatePass || string.IsNullOrEmpty(text)) return;
        engine.RenderBackend.DrawText(text, new Vector2(position.x, position.y), LabelSizePx, Color.white);
    }
}
