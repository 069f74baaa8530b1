/*
 * Binding looks up the player's unit by the reward's RefID, hands it to the nested preview and
 * writes the count. Appear comes separately, called by name with the item's delay, and only
 * forwards a flash request to that preview.
 */
using System.Globalization;
using Framework.QuorScript;
using QuorData;
using QuorWin;
using Zarn.Game;

namespace Zarn.Screens;

/// <summary>A unit card reward on the debriefing: the player's card of that unit, its count, and a flash as it
/// appears.</summary>
[QuorScriptClass]
public static class UI_Main_MiniChestItemCard_Container1
{
    public const string Window = "MiniChestItemCard";
    public const string Preview = "UnitPreview";
    public const float FlashLength = 0.5f;
    public const float FlashSeconds = 0.5f;
    public const float FlashAfterSeconds = 0.2f;

    public static void OnDataBind(QRWElement? element, QRWContainer? window, object? data)
    {
        if (element == null || data is not RewardData reward) return;
        if (element.FindChild(Preview, true) is { } preview)
        {
            // Stays null without a RefID, a user or a matching unit; the preview is then still
            // bound, to null.
            UnitModel? unit = null;
            if (reward.RefID != null) User.Instance?.allUnits?.TryGetValue(reward.RefID, out unit);
            preview.BindData(unit);
        }
        Hide(element, "XPBar");
        Hide(element, "ArrowContainer");
        UIUtils.SetText(element.FindChild("Value", true),
            (object)("x" + reward.Quantity.ToString(CultureInfo.InvariantCulture)));
    }

    /// <summary>
    /// The flash trails the item's own delay: the third debriefing item has a delay of 0.6 s, so
    /// its flash is scheduled for 0.8 s.
    /// </summary>
    public static void Appear(QRWElement? element, float delay) =>
        element?.FindChild(Preview, true)?.CallFunction("ScheduleFlash",
            [FlashLength, FlashSeconds, delay + FlashAfterSeconds]);

    private static void Hide(QRWElement element, string id)
    {
        if (element.FindChild(id, true) is { } child) child.Visible = false;
    }
}
