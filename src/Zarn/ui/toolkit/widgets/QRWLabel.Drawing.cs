using Framework.Core;
using Framework.QuorWin;
using Vexel;
using Vexel.UI;

namespace QuorWin;

public partial class QRWLabel
{
    public override void DoUpdate()
    {
        if (IsDestroyed) return;
        SetPivots(UIPivot.Center);
        base.DoUpdate();
        UpdateUIWidgets();
    }

    /// <summary>The layout runs with centred pivots, so the vertical alignment never shifts the element itself.</summary>
    public override void UpdateTransform()
    {
        SetPivots(UIPivot.Center);
        base.UpdateTransform();
        SetPivots(QRWUtils.ConvertLabelVerticalAlign(VerticalAlign));
    }

    public override void UpdateUIWidgets()
    {
        if (IsAnimating) return;
        base.UpdateUIWidgets();
        string shown = ShownText;
        for (int i = 0; i < labelsComponent.Count; i++) Draw(labelsComponent[i], shown, IsMain(i));
    }

    /// <summary>Applies the gradient, the outline or shadow colour and the effect to one widget.</summary>
    public void UpdateEffects(UILabel widget)
    {
        bool gradient = !string.IsNullOrEmpty(TopGradientColor) || !string.IsNullOrEmpty(BottomGradientColor);
        widget.applyGradient = gradient;
        if (gradient) widget.color = Vexel.Color.white;
        if (!string.IsNullOrEmpty(TopGradientColor))
        {
            widget.gradientTop = QRWUtils.ColorFromString(TopGradientColor, Opacity);
        }
        if (!string.IsNullOrEmpty(BottomGradientColor))
        {
            widget.gradientBottom = QRWUtils.ColorFromString(BottomGradientColor, Opacity);
        }
        if (!string.IsNullOrEmpty(StrokeOrShadowColor))
        {
            widget.effectColor = QRWUtils.ColorFromString(StrokeOrShadowColor, StrokeOrShadowOpacity);
        }
        // With no effect the template's own style and offset stay.
        if (Effect == QRWLabelEffect.None) return;
        widget.effectDistance = new Vector2(EffectX, EffectY);
        widget.effectStyle = QRWUtils.ConvertLabelEffect(Effect);
    }

    /// <summary>At the two lowest quality levels only the main widget of a layered label stays on.</summary>
    public void QualityOperation()
    {
        if (QualityManager.Instance.QualityLevel > 1 || labelsComponent.Count <= 1) return;
        for (int i = 1; i < labelsComponent.Count; i++) labelsComponent[i].enabled = false;
    }

    private bool IsMain(int index) => labelsComponent[index].gameObject == UIGameObject;

    private void Draw(UILabel widget, string shown, bool main)
    {
        if (!widget.isAnchoredHorizontally) widget.width = (int)LocalWidth;
        if (!widget.isAnchoredVertically) widget.height = (int)LocalHeight;
        widget.pivot = QRWUtils.ConvertLabelVerticalAlign(VerticalAlign);
        widget.text = shown;
        if (_textContainBBCode) widget.color = Vexel.Color.white;
        else if (main && !string.IsNullOrEmpty(_textColor)) widget.color = QRWUtils.ColorFromString(_textColor, Opacity);
        if (TextSize > 0) widget.fontSize = TextSize;
        widget.alignment = QRWUtils.ConvertTextAlignment(TextAlignment);
        widget.overflowMethod = QRWUtils.ConvertOverflow(Overflow);
        widget.alpha = Opacity;
        if (LabelFont != null) widget.font = CurrentEngine.Interface.FaceOf(LabelFont);
        (widget.spacingX, widget.spacingY, widget.maxLineCount) = (SpaceX, SpaceY, MaxLine);
        if (main) UpdateEffects(widget);
    }

    private void SetPivots(UIPivot pivot)
    {
        foreach (UILabel widget in labelsComponent) widget.pivot = pivot;
    }
}
