/*
 * Holds the settings of a text element and puts its font on the label widgets under its object.
 * The constructor sets defaults, overwrites them from a layout model or else from another label,
 * and collects the widgets last. ResolveAsset turns FontPath, or the engine's default path when
 * that is empty, into LabelFont and hands the font to the widgets in labelsComponent;
 * ChangeLabelFont and copying from another label both end in it. Size, alignment, spacing and
 * effect are plain stored values, so setting one does not by itself touch a widget.
 */
using Framework.AssetManagement;
using Framework.Core;
using Framework.QuorWin;
using Vexel;
using Vexel.UI;

namespace QuorWin;

/// <summary>
/// The text element: one text, looked up in the text tables unless marked as already final, drawn by every label
/// widget of its object (the one on the object itself is the main widget, the others extra layers).
/// </summary>
[Framework.QuorScript.ScriptVisible]
public partial class QRWLabel : QRWContainer
{
    /// <summary>
    /// Keyed by engine, so a default font path set under one engine is not seen by another.
    /// </summary>
    private static readonly EngineLocal<StrongBox> DefaultFonts = new();

    public QRWLabel() : this(null, null, null) { }

    public QRWLabel(QRWElement element) : this(null, null, element) { }

    public QRWLabel(GameObject? gameObject, QRWElementModel? model, QRWElement? element)
        : base(gameObject, model, element)
    {
        // Must come before the copying below, which overwrites these defaults; a label given
        // neither model nor element keeps them.
        InitializeFields();
        if (model != null)
        {
            // A model takes precedence: when one is given, the element is ignored, and a model of
            // another type leaves the defaults standing.
            if (model is QRWLabelModel label) InitializeFromModel(label);
        }
        else if (element != null)
        {
            InitializeFromElement(element);
        }
        labelsComponent = new List<UILabel>();
        UIGameObject!.GetComponentsInChildren(true, labelsComponent);
    }

    /// <summary>The font of labels without a font path; none means the interface's built-in font.</summary>
    public static string? DefaultFontPath
    {
        // Reading creates no entry: an engine whose default was never set gives null.
        get => DefaultFonts.Get(CurrentEngine)?.Path;
        set => DefaultFonts.GetOrAdd(CurrentEngine, static () => new StrongBox()).Path = value;
    }

    /// <summary>Every label widget of the object and its descendants, the main one first.</summary>
    public List<UILabel> labelsComponent { get; private set; } = new();

    public int TextSize { get; set; }
    public string? FontPath { get; set; }
    public QRWTextAlignment TextAlignment { get; set; }
    public string? TopGradientColor { get; set; }
    public string? BottomGradientColor { get; set; }
    public string? StrokeOrShadowColor { get; set; }
    public float StrokeOrShadowOpacity { get; set; }
    public QRWLabelEffect Effect { get; set; }
    public QRWLabelVerticalAlign VerticalAlign { get; set; }
    public QRWLabelOverflow Overflow { get; set; }
    public float EffectX { get; set; }
    public float EffectY { get; set; }
    public int SpaceX { get; set; }
    public int SpaceY { get; set; }
    public int MaxLine { get; set; }
    public Font? LabelFont { get; set; }

    /// <summary>
    /// A sum over the layers, not the widest one: a main widget 80 wide with one extra layer of 80
    /// gives 160, and an empty list gives 0.
    /// </summary>
    public int textWidth => labelsComponent.Sum(static l => l.width);

    public int textHeight => labelsComponent.Sum(static l => l.height);

    public new void InitializeFields()
    {
        (Effect, VerticalAlign, Overflow) = (QRWLabelEffect.None, QRWLabelVerticalAlign.Center,
            QRWLabelOverflow.ShrinkContent);
        (TextAlignment, TextSize, _text, StrokeOrShadowOpacity) = (QRWTextAlignment.Center,
            QRWUtils.DefaultTextSize, string.Empty, 1f);
    }

    /// <summary>
    /// Copies settings only and loads no font; LabelFont stays as it was until ResolveAsset runs.
    /// </summary>
    public void InitializeFromModel(QRWLabelModel model)
    {
        Text = model.Text;
        TextColor = model.TextColor;
        (TextSize, FontPath, TextAlignment, VerticalAlign, Overflow) =
            (model.TextSize, model.FontPath, model.TextAlignment, model.VerticalAlign, model.Overflow);
        (TopGradientColor, BottomGradientColor, StrokeOrShadowColor) =
            (model.TopGradientColor, model.BottomGradientColor, model.StrokeOrShadowColor);
        (Effect, EffectX, EffectY, MaxLine, SpaceX, SpaceY) =
            (model.Effect, model.EffectX, model.EffectY, model.MaxLine, model.SpaceX, model.SpaceY);
    }

    /// <exception cref="ArgumentException">The source is not a label.</exception>
    public new void InitializeFromElement(QRWElement element)
    {
        if (element is not QRWLabel source)
        {
            throw new ArgumentException("Invalid argument, element is not a QRWLabel", nameof(element));
        }
        Text = source.Text;
        TextColor = source.TextColor;
        (TextSize, FontPath, TextAlignment, VerticalAlign, Overflow) =
            (source.TextSize, source.FontPath, source.TextAlignment, source.VerticalAlign, source.Overflow);
        (TopGradientColor, BottomGradientColor, StrokeOrShadowColor) =
            (source.TopGradientColor, source.BottomGradientColor, source.StrokeOrShadowColor);
        (Effect, EffectX, EffectY, MaxLine, SpaceX, SpaceY) =
            (source.Effect, source.EffectX, source.EffectY, source.MaxLine, source.SpaceX, source.SpaceY);
        // LabelFont is not among the copied values, so the font is looked up here from the copied
        // FontPath.
        ResolveAsset();
    }

    /// <summary>Forgets the resolved font, takes the new path and resolves it.</summary>
    public void ChangeLabelFont(string? fontPath)
    {
        // Needed because ResolveAsset loads an own path only while LabelFont is null; without this
        // the previous font would stay.
        LabelFont = null;
        FontPath = fontPath;
        ResolveAsset();
    }

    public void ChangeFont(string? fontPath) { }

    public override void GetRequiredAssets(HashSet<string> assets)
    {
        base.GetRequiredAssets(assets);
        // Only the label's own path is listed; the default font is left out, and ReleaseAsset
        // matches this by releasing only the own path.
        if (!string.IsNullOrEmpty(FontPath)) assets.Add(FontPath);
    }

    public override void ResolveAsset()
    {
        base.ResolveAsset();
        if (string.IsNullOrEmpty(FontPath))
        {
            // Looked up again on each call, unlike an own font, which is kept once found; a
            // changed default therefore shows at the next resolve.
            string? fallback = DefaultFontPath;
            LabelFont = string.IsNullOrEmpty(fallback) ? null : AssetManager.Instance?.TryGetAsset<Font>(fallback);
        }
        else if (LabelFont == null)
        {
            LabelFont = AssetManager.Instance?.TryGetAsset<Font>(FontPath);
        }
        // With no font found, the widgets keep the face they already have.
        if (LabelFont == null) return;
        FontFace face = CurrentEngine.Interface.FaceOf(LabelFont);
        foreach (UILabel widget in labelsComponent)
        {
            widget.font = face;
            UpdateEffects(widget);
        }
    }

    public override void ReleaseAsset()
    {
        base.ReleaseAsset();
        if (!string.IsNullOrEmpty(FontPath)) AssetManager.Instance?.Release(FontPath);
    }

    /// <summary>Resizing always starts from the layout's text size, not the current one.</summary>
    public override void ResizeBy(float ratioX, float ratioY)
    {
        base.ResizeBy(ratioX, ratioY);
        // Only the vertical ratio counts, and the cast drops the fraction: a model size of 15 at
        // ratioY 1.5 gives 22.5, stored as 22. Without a label model TextSize is unchanged.
        if (Model is QRWLabelModel model) TextSize = (int)(model.TextSize * ratioY);
    }

    /// <summary>
    /// Throws when no engine is current, so DefaultFontPath, and ResolveAsset for a label without
    /// its own path, need a running engine.
    /// </summary>
    private static Engine CurrentEngine =>
        Engine.Current ?? throw new InvalidOperationException("No engine is running");

    /// <summary>
    /// A mutable holder: the entry is added once per engine, and later changes of the default only
    /// replace Path inside it.
    /// </summary>
    private sealed class StrongBox
    {
        public string? Path;
    }
}
