using Framework.QuorWin;

namespace QuorWin;

public partial class QRWButton
{
    public string Text { get => _label?.Text ?? string.Empty; set { if (_label != null) _label.Text = value; } }
    public string TextColor { get => _label?.TextColor ?? string.Empty; set { if (_label != null) _label.TextColor = value; } }
    public string FontPath { get => _label?.FontPath ?? string.Empty; set { if (_label != null) _label.FontPath = value; } }

    public string TopGradientColor
    {
        get => _label?.TopGradientColor ?? string.Empty;
        set { if (_label != null) _label.TopGradientColor = value; }
    }

    public string BottomGradientColor
    {
        get => _label?.BottomGradientColor ?? string.Empty;
        set { if (_label != null) _label.BottomGradientColor = value; }
    }

    public string StrokeOrShadowColor
    {
        get => _label?.StrokeOrShadowColor ?? string.Empty;
        set { if (_label != null) _label.StrokeOrShadowColor = value; }
    }

    public int TextSize { get => _label?.TextSize ?? 0; set { if (_label != null) _label.TextSize = value; } }

    public QRWTextAlignment TextAlignment
    {
        get => _label?.TextAlignment ?? 0;
        set { if (_label != null) _label.TextAlignment = value; }
    }

    public QRWLabelOverflow Overflow { get => _label?.Overflow ?? 0; set { if (_label != null) _label.Overflow = value; } }
    public QRWLabelEffect Effect { get => _label?.Effect ?? 0; set { if (_label != null) _label.Effect = value; } }
    public float EffectX { get => _label?.EffectX ?? 0f; set { if (_label != null) _label.EffectX = value; } }
    public float EffectY { get => _label?.EffectY ?? 0f; set { if (_label != null) _label.EffectY = value; } }
    public int MaxLine { get => _label?.MaxLine ?? 0; set { if (_label != null) _label.MaxLine = value; } }
    public int SpaceX { get => _label?.SpaceX ?? 0; set { if (_label != null) _label.SpaceX = value; } }
    public int SpaceY { get => _label?.SpaceY ?? 0; set { if (_label != null) _label.SpaceY = value; } }

    public void InitializeFromModel(QRWButtonModel model)
    {
        if (_label == null) return;
        (Text, TextSize, TextColor, FontPath) = (model.Text!, model.TextSize, model.TextColor!, model.FontPath!);
        (TextAlignment, Overflow) = (model.TextAlignment, model.Overflow);
        (TopGradientColor, BottomGradientColor, StrokeOrShadowColor) =
            (model.TopGradientColor!, model.BottomGradientColor!, model.StrokeOrShadowColor!);
        (Effect, EffectX, EffectY, MaxLine, SpaceX, SpaceY) =
            (model.Effect, model.EffectX, model.EffectY, model.MaxLine, model.SpaceX, model.SpaceY);
    }

    /// <exception cref="ArgumentException">The source is not a button.</exception>
    public new void InitializeFromElement(QRWElement element)
    {
        if (element is not QRWButton source)
        {
            throw new ArgumentException("Invalid argument, element is not a QRWButton", nameof(element));
        }
        (Text, TextSize, TextColor, FontPath) = (source.Text, source.TextSize, source.TextColor, source.FontPath);
        (TextAlignment, Overflow) = (source.TextAlignment, source.Overflow);
        (TopGradientColor, BottomGradientColor, StrokeOrShadowColor) =
            (source.TopGradientColor, source.BottomGradientColor, source.StrokeOrShadowColor);
        (Effect, EffectX, EffectY, MaxLine, SpaceX, SpaceY) =
            (source.Effect, source.EffectX, source.EffectY, source.MaxLine, source.SpaceX, source.SpaceY);
        ResolveAsset();
    }
}
