using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>Gives one card to the request; the button rests for half a second after each gift.</summary>
[QuorScriptClass]
public static class UI_Main_ChatClubRequestDonation_Container1_BG_DonateButton
{
    public const float RestSeconds = 0.5f;

    public static void OnClick(QRWElement? sender, QRWContainer? window = null)
    {
        if (sender == null || ClubChatRows.MessageOf(sender) is not { } message) return;
        if (!message.TryToDonate(sender)) return;
        sender.SetEnabled(false);
        ScriptUtils.CallDelayed(RestSeconds, sender, nameof(EnableClick), []);
        if (message.donationModel?.CanContribute() != true) sender.Visible = false;
    }

    public static void EnableClick(QRWElement? sender)
    {
        if (sender is { IsDestroyed: false }) sender.SetEnabled(true);
    }
}
