/*
 * Shows one requestable card and sends the request for it. OnDataBind uses the record's reward
 * RefID to find the player's own unit and binds that to the preview. OnClick wraps the record's ID
 * in a DonationModel, gives it to the club and returns to the chat.
 */
using Framework.QuorScript;
using QuorData;
using QuorWin;
using Zarn.Game;
using Zarn.Social.Clubs;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>One card the player may ask for, with its level and no upgrade cue; a tap asks the club for it.</summary>
[QuorScriptClass]
public static class UI_Main_SelectDonationCard_Container1
{
    public const string UnitPreview = "UnitPreview";
    public const string ArrowContainer = "ArrowContainer";
    public const string XPBar = "XPBar";

    public static void OnDataBind(QRWElement? sender, QRWContainer? window, object? data)
    {
        if (sender == null || data is not DonationData record) return;
        QRWElement? preview = sender.FindChild(UnitPreview, true);
        string? unitId = record.reward?.RefID;
        if (preview == null || unitId == null) return;
        // Comparing with true covers a missing user, a missing unit table and an unknown id alike;
        // the preview is then left unbound.
        if (User.Instance?.allUnits?.TryGetValue(unitId, out UnitModel? unit) != true) return;
        preview.BindData(unit);
        GameInterface ui = GameInterface.Instance;
        // Comes after BindData, so that upgrade cues started by the binding are taken off again.
        ui.StopArrowMovingUpAnimation(preview.FindChild(ArrowContainer, true));
        ui.RemoveHighlight(preview.FindChild(XPBar, true));
    }

    public static void OnClick(QRWElement? sender, QRWContainer? window = null)
    {
        // Without both a bound record and a club, the tap sends nothing and the choice stays open.
        if (sender?.DataContext is not DonationData record || ClubManager.Instance.clubModel is not { } club) return;
        var request = new DonationModel();
        request.SetData(record.ID);
        club.AskDonation(request);
        ClubScreens.Show(ClubScreens.Chat, club);
    }
}
