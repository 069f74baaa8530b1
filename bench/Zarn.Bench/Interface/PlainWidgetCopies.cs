using Vexel;
using Vexel.UI;

namespace Zarn.Bench.Interface;

/// <summary>
/// Plain copies of the drawn widgets, each in a copy of its panel, placed where the original draws: the same frame
/// for the UI package to draw with no element, tween or script behind it.
/// </summary>
internal sealed class PlainWidgetCopies(Transform root)
{
    private readonly Dictionary<UIPanel, Transform> _panels = new();
    private readonly Transform _top = new GameObject("Plain widgets").transform;

    /// <summary>The quads and text runs one draw of the engine's interface gives.</summary>
    public static int DrawCount(Vexel.Engine engine)
    {
        var recorder = new RecordingRenderBackend();
        recorder.BeginFrame(Color.black);
        engine.Interface.Draw(recorder);
        return recorder.Commands.Count(c => c is QuadDraw or TextRun);
    }

    public void CopyDrawn(Transform under)
    {
        _top.SetParent(root, false);
        foreach (UIWidget widget in under.GetComponentsInChildren<UIWidget>(includeInactive: false))
        {
            if (!widget.isActiveAndEnabled || widget.panel is not { } panel) continue;
            var copy = new GameObject(widget.name);
            Place(copy.transform, widget.transform, PanelOf(panel));
            Copy(widget, copy);
        }
    }

    private Transform PanelOf(UIPanel panel)
    {
        if (_panels.TryGetValue(panel, out Transform? made)) return made;
        Transform parent = panel.parentPanel is { } outer ? PanelOf(outer) : _top;
        var copy = new GameObject(panel.name + " (plain)");
        Place(copy.transform, panel.transform, parent);
        UIPanel plain = copy.AddComponent<UIPanel>();
        (plain.depth, plain.alpha, plain.clipping) = (panel.depth, panel.alpha, panel.clipping);
        (plain.baseClipRegion, plain.clipOffset, plain.clipSoftness) =
            (panel.baseClipRegion, panel.clipOffset, panel.clipSoftness);
        (plain.renderQueue, plain.startingRenderQueue) = (panel.renderQueue, panel.startingRenderQueue);
        _panels[panel] = copy.transform;
        return copy.transform;
    }

    private static void Place(Transform copy, Transform original, Transform parent)
    {
        copy.SetParent(parent, false);
        copy.SetPositionAndRotation(original.position, original.rotation);
        Vector3 scale = original.lossyScale, outer = parent.lossyScale;
        copy.localScale = new Vector3(scale.x / outer.x, scale.y / outer.y, scale.z / outer.z);
    }

    private static void Copy(UIWidget from, GameObject to)
    {
        UIWidget copy;
        switch (from)
        {
            case UISprite sprite:
                UISprite s = to.AddComponent<UISprite>();
                (s.atlas, s.spriteName, s.type) = (sprite.atlas, sprite.spriteName, sprite.type);
                (s.fillDirection, s.fillAmount) = (sprite.fillDirection, sprite.fillAmount);
                copy = s;
                break;
            case UILabel label:
                UILabel l = to.AddComponent<UILabel>();
                (l.font, l.fontSize, l.supportEncoding) = (label.font, label.fontSize, label.supportEncoding);
                (l.alignment, l.overflowMethod, l.maxLineCount) = (label.alignment, label.overflowMethod, label.maxLineCount);
                (l.spacingX, l.spacingY) = (label.spacingX, label.spacingY);
                (l.effectStyle, l.effectColor) = (label.effectStyle, label.effectColor);
                (l.applyGradient, l.gradientTop, l.gradientBottom) =
                    (label.applyGradient, label.gradientTop, label.gradientBottom);
                l.text = label.text;
                copy = l;
                break;
            case UITexture texture:
                UITexture t = to.AddComponent<UITexture>();
                (t.mainTexture, t.uvRect, t.shader) = (texture.mainTexture, texture.uvRect, texture.shader);
                copy = t;
                break;
            case CanvasImage image:
                CanvasImage i = to.AddComponent<CanvasImage>();
                (i.sprite, i.uvRect) = (image.sprite, image.uvRect);
                (i.fillMethod, i.fillOrigin, i.fillAmount) = (image.fillMethod, image.fillOrigin, image.fillAmount);
                copy = i;
                break;
            default:
                throw new NotSupportedException("No plain copy of a " + from.GetType().Name);
        }
        (copy.pivot, copy.width, copy.height, copy.depth, copy.color) =
            (from.pivot, from.width, from.height, from.depth, from.color);
    }
}
