using Framework.QuorScript;
using Framework.UI;
using QuorWin;
using Zarn.Battle.Combat;

namespace Zarn.Screens;

/// <summary>
/// The death camera's card ("DeathCam", opened by the HUD): bound to the unit that killed the player's, it shows
/// that unit's card sliding up from below. A computer bot or nothing leaves the card as laid out.
/// </summary>
[QuorScriptClass]
public static class UI_Main_DeathCam_Container1
{
    public const string UnitPreview = "UnitPreview";
    public const string XPBar = "XPBar";
    public const string ShowRarityGlareCall = "ShowRarityGlare";

    public static void OnDataBind(QRWElement? sender, QRWContainer? window, object? data)
    {
        if (sender == null || data is not Player { model: { } unit }) return;
        if (UIUtils.FindChild(sender, UnitPreview) is not { } preview) return;
        preview.BindData(unit);
        if (preview.FindChild(XPBar, true) is { } bar) bar.Visible = false;
        float layoutY = preview.Y;
        UIUtils.SetY(preview, layoutY - 2f * preview.Height);
        UIAnimation.TweenY(preview, layoutY, 0.3f);
        preview.CallFunction(ShowRarityGlareCall, []);
    }
}
