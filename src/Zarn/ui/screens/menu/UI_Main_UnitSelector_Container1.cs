using Framework.QuorScript;
using Framework.UI;
using QuorWin;
using Vexel;
using Vexel.Tweening;
using Zarn.Game;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>
/// The overlay over the selected grid card, one element of the page's layout that moves from card to card: the
/// unit's card raised a little, with the info or upgrade button and "Use".
/// </summary>
[QuorScriptClass]
public static class UI_Main_UnitSelector_Container1
{
    public const float BorderY = -87f;
    public const float RaisedScale = 1.12f;
    public const float RaiseSeconds = 0.6f;

    public static void OnDataBind(QRWElement? element, QRWContainer? window, object? data)
    {
        if (element == null || data is not UnitModel unit) return;
        unit.RegisterElement(element);
        element.FindChild("infoButton", true)?.BindData(unit);
        element.FindChild("UpgradeButton", true)?.BindData(unit);
        element.FindChild(DeckPage.UnitPreview, true)?.BindData(unit);
        SetVisible(element, "XPBar", false);
        UnitInDeckLook.ShowUpgradeOrInfo(element, unit);
    }

    /// <summary>Shown over its card: buttons, border and name, the card raised; unselecting does nothing, the
    /// grid hides the selector itself.</summary>
    public static void IsSelected(QRWElement? element, bool isSelected)
    {
        if (element == null || !isSelected) return;
        QRWElement? container = element.FindChild(DeckPage.UnitPreviewContainer, true);
        if (container?.UIGameObject is { } held)
        {
            TweenHelper.KillTween(held, true);
            held.transform.localScale = Vector3.one;
        }
        SetVisible(element, "ButtonContainer", true);
        SetVisible(element, "SelectBorder", true);
        SetVisible(element, "UnitName", true);
        SetVisible(element, "OuterGlow", false);
        UIUtils.SetPos(element, 0f, 0f);
        if (element.UIGameObject is { } go) go.transform.localPosition = Vector3.zero;
        if (element.FindChild("SelectBorder", true) is { } border)
        {
            UIUtils.SetPos(border, 0f, BorderY);
            GameInterface.Instance.PulseToColor(border, 0.2f, 255, 255, 255, 0.5f);
        }
        if (container != null) UIAnimation.TweenScale(container, 1f, RaisedScale, RaiseSeconds);
        element.Visible = true;
        element.Update();
    }

    private static void SetVisible(QRWElement element, string id, bool visible)
    {
        if (element.FindChild(id, true) is { } part) part.Visible = visible;
    }
}
