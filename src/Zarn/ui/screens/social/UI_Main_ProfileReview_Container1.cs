using Framework.QuorScript;
using QuorWin;
using Zarn.Game;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>One unit review on another player's profile: the unit, the text as written and the stars.</summary>
[QuorScriptClass]
public static class UI_Main_ProfileReview_Container1
{
    public const int MaxStars = 5;

    public static void OnDataBind(QRWElement? element, QRWContainer? window, object? data)
    {
        if (element == null || data is not ProfileReview review) return;
        element.FindChild("UnitPreview", true)?.BindData(review.id);
        UIUtils.SetForeignText(element.FindChild("ReviewLabel", true), review.mes);
        // The stored count is another player's: held to the scale, so a bad record draws no extra stars.
        GameInterface.Instance.DisplayStars(element.FindChild("StarContainer", true), Math.Clamp(review.s, 0, MaxStars),
            "center", MaxStars, false);
    }
}
