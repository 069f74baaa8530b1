using Vexel;
using Vexel.UI;

namespace Zarn.Bench.Interface;

/// <summary>
/// Plain copies of the drawn widgets, each in a copy of its panel under the same interface root, placed where the
/// original draws: the same frame for the UI package to draw with no element, tween or script behind it.
/// </summary>
internal sealed class PlainWidgetCopies
{
    private readonly Dictionary<UIPanel, Transform> _panels = new();
    private readonly Dictionary<UIRoot, Transform> _tops = new();
    private readonly List<GameObject> _originals = new();

    /// <summary>The quads and text runs one draw of the engine's interface gives.</summary>
    public static int DrawCount(Vexel.Engine engine)
    {
        var recorder = new RecordingRenderBackend();
        recorder.BeginFrame(Color.black);
        engine.Interface.Draw(recorder);
        return recorder.Commands.Count(c => c is QuadDraw or TextRun);
    }

    /// <summary>Copies every drawn widget of every interface root (a game holds a menu root and a battle HUD root).</summary>
    public void CopyDrawn()
    {
        foreach (UIRoot root in EngineObject.FindObjectsOfType<UIRoot>()) CopyDrawn(root);
    }

    private void CopyDrawn(UIRoot root)
    {
        foreach (UIWidget widget in root.GetComponentsInChildren<UIWidget>(includeInactive: false))
        {
            if (!widget.isActiveAndEnabled || widget.panel is not { } panel) continue;
            var copy = new GameObject(widget.name);
            Place(copy.transform, widget.transform, PanelOf(panel, root));
            Copy(widget, copy);
            _originals.Add(widget.gameObject);
        }
    }

    /// <summary>
    /// Switches off the originals that closing the windows left standing (objects outside any window, such as the
    /// HUD's), so that each widget draws once and no script of theirs runs on the plain side.
    /// </summary>
    public void HideOriginals()
    {
        foreach (GameObject original in _originals)
        {
            if (original != null && original.activeSelf) original.SetActive(false);
        }
    }

    private Transform TopOf(UIRoot root)
    {
        if (_tops.TryGetValue(root, out Transform? top)) return top;
        top = new GameObject("Plain widgets").transform;
        top.SetParent(root.transform, false);
        _tops[root] = top;
        return top;
    }

    private Transform PanelOf(UIPanel panel, UIRoot root)
    {
        if (_panels.TryGetValue(panel, out Transform? made)) return made;
        Transform parent = panel.parentPanel is { } outer ? PanelOf(outer, root) : TopOf(root);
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
        // A progress bar cuts its foreground directly; the cut is part of what the frame draws.
        (copy.FillRegion, copy.RadialFill) = (from.FillRegion, from.RadialFill);
    }
}
