using Vexel;
using Vexel.UI;

namespace Zarn.Battle.Presentation;

/// <summary>
/// Shows a pad's circle and knob as canvas images of the HUD: every frame they take the place and size of the
/// pad's <see cref="PadImage"/>s (screen pixels, turned into layout units), and while no finger holds the pad it
/// gets its rectangle on screen from its element's layout rectangle. Lives on the pad's element.
/// </summary>
public sealed class HudPadImages : Behaviour
{
    public VirtualTouchPad? pad;

    /// <summary>The pad circle: a child of the pad's element, centred on it.</summary>
    public CanvasImage? circle;

    /// <summary>The knob: a child of the circle, centred on it.</summary>
    public CanvasImage? knob;

    /// <summary>Draws the circle and knob only while a finger holds the pad: a swipe pad's circle comes under the
    /// finger and has no place of its own at rest.</summary>
    public bool onlyWhileHeld;

    protected override void LateUpdate()
    {
        if (pad is null || GetComponent<CanvasRect>() is not { } area) return;
        if (!area.ScreenPointToLocalPoint(Vector2.zero, null, out Vector2 origin)) return;
        float ppu = GetComponentInParent<UIRoot>()?.pixelsPerUnit ?? 1f;
        if (!pad.dragging)
        {
            Rect r = area.rect;
            pad.rectT = new Rect((r.x - origin.x) * ppu, (r.y - origin.y) * ppu, r.width * ppu, r.height * ppu);
        }
        Place(circle, pad.padCircleUI.anchoredPosition, pad.padCircleUI, ppu);
        Place(knob, new Vector2(pad.fingerUI.localPosition.x, pad.fingerUI.localPosition.y), pad.fingerUI, ppu);
        bool shown = pad.dragging || !onlyWhileHeld;
        Show(circle, shown);
        Show(knob, shown);
    }

    private static void Show(CanvasImage? image, bool shown)
    {
        if (image && image!.enabled != shown) image.enabled = shown;
    }

    private static void Place(CanvasImage? image, Vector2 offset, PadImage source, float ppu)
    {
        if (!image || image!.GetComponent<CanvasRect>() is not { } rect) return;
        rect.sizeDelta = new Vector2(source.width / ppu, source.height / ppu);
        rect.anchoredPosition = offset / ppu;
    }
}
