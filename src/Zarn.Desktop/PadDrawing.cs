using Vexel;
using Zarn.Battle.Presentation;

namespace Zarn.Desktop;

/// <summary>Draws a pad as flat squares over the scene: its circle dark, its knob white.</summary>
public sealed class PadDrawing : Behaviour
{
    public VirtualTouchPad? pad;

    protected override void OnEnable() => Engine.DrawingOverlay += Draw;

    protected override void OnDisable() => Engine.DrawingOverlay -= Draw;

    private void Draw(IRenderBackend backend)
    {
        if (pad is null) return;
        Vector2 circle = pad.PadCirclePosition;
        Square(backend, circle, pad.padCircleUI.width, new Color(0.15f, 0.15f, 0.2f));
        var knob = new Vector2(circle.x + pad.fingerUI.localPosition.x, circle.y + pad.fingerUI.localPosition.y);
        Square(backend, knob, pad.fingerUI.width, Color.white);
    }

    // Pad positions count rows from the bottom, the back end's rectangles from the top.
    private static void Square(IRenderBackend backend, Vector2 centre, float size, Color colour) =>
        backend.DrawRect(new Rect(centre.x - size / 2f, backend.Height - centre.y - size / 2f, size, size), colour);
}
