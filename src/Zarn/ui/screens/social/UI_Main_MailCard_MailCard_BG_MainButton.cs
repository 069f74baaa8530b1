using Framework.QuorScript;
using QuorData;
using QuorWin;
using Zarn.Social;

namespace Zarn.Screens;

/// <summary>
/// A card's main button: its text follows the mail's type. A finished mission of the game's own pays the mission
/// record's reward and leaves; every other mail acts as its type says (a player's gift or mission pays nothing).
/// </summary>
[QuorScriptClass]
public static class UI_Main_MailCard_MailCard_BG_MainButton
{
    public static void OnDataBind(QRWElement? sender, QRWContainer? window, object? data) =>
        (data as MailModel)?.RegisterMainActionButton(sender);

    public static void OnClick(QRWElement? sender, QRWContainer? window = null)
    {
        if (sender?.DataContext is not MailModel mail) return;
        if (mail is { type: MailType.OBJECTIVE, IsTrusted: true, objective: { } mission }
            && mission.GetPercentage() >= 1f)
        {
            // Out of the mailbox first: a second press on a card still drawing pays nothing.
            if (MailManager.Instance.allPendingMail?.Contains(mail) != true) return;
            MailManager.Instance.RemoveMail(mail);
            if (mission.data?.rewardData is { } reward)
            {
                new LootDataModel(new LootData { rewards = [reward] }).Collect(sender, 1f);
            }
            return;
        }
        mail.PerformMainAction(sender);
    }
}
