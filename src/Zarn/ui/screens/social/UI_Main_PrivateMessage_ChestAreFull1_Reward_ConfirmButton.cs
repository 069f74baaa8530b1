using Framework.Core;
using Framework.QuorScript;
using Framework.UI;
using Online;
using QuorWin;
using Zarn.Game;
using Zarn.Platform;
using Zarn.Social;
using Zarn.Social.Clubs;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>
/// Sends the composer's text as a private message to each recipient its data names, then closes. Nothing leaves,
/// and the composer stays open with a hint, while the text is empty or the prompt, or no recipient is named; a
/// mail being answered leaves the mailbox only once the answer went out.
/// </summary>
[QuorScriptClass]
public static class UI_Main_PrivateMessage_ChestAreFull1_Reward_ConfirmButton
{
    public const string EditText = "EditText";
    public const string DescriptionContainer = "DescriptionContainer";
    public const string Prompt = "MainMenu.EnterYourMessage";
    public const string EnterATextFirst = "MainMenu.EnterATextFirst";
    public const string MailTitle = "PRIVATE MESSAGE";
    public const int LifetimeSeconds = 1800;
    public const string SentEvent = "MAIL_PRIVATE_MESSAGE";

    public static void OnClick(QRWElement? sender, QRWContainer? window = null)
    {
        if (sender?.RootWindow is not { } root) return;
        QRWElement? field = root.FindChild(EditText, true);
        string text = SocialScreenConventions.FieldText(field);
        object? data = root.FindChild(0)?.DataContext;
        List<string> recipients = Recipients(data);
        if (IsPrompt(field, text) || recipients.Count == 0)
        {
            GameInterface.Instance.DisplayQuickTextOnElement(sender, EnterATextFirst, 0f, 0f);
            SocialScreenConventions.PulseRefusal(root.FindChild(DescriptionContainer, true));
            return;
        }
        string? ownId = OnlineCore.Instance?.ProfileId;
        foreach (string id in recipients)
        {
            SocialManager.Instance.SendMailTo(id, User.Instance?.userName, MailType.PRIVATE_MESSAGE, MailTitle, text,
                ownId, null, LifetimeSeconds);
        }
        if (data is MailModel answered) MailManager.Instance.RemoveMail(answered);
        UIManager.CloseScreen(root);
        TrackingManager.LogEvent(SentEvent);
    }

    /// <summary>
    /// The profile ids the data names: a profile's; the stamped sender of a mail, never the id its payload
    /// claims; a text, which is the id; every club member with a backend profile id.
    /// </summary>
    public static List<string> Recipients(object? data)
    {
        var ids = new List<string>();
        switch (data)
        {
            case ProfileModel profile:
                AddOne(ids, profile.profileID);
                break;
            case MailModel mail:
                if (mail.issuer != MailModel.LocalIssuer) AddOne(ids, mail.issuer);
                break;
            case string id:
                AddOne(ids, id);
                break;
            case IEnumerable<ClubMemberModel> members:
                ids.AddRange(members.Select(static m => m.playerGroupMember?.ProfileId)
                    .OfType<string>().Where(static id => id.Length > 0));
                break;
        }
        Log.Trace("PrivateMessage recipients: " + ids.Count);
        return ids;
    }

    private static void AddOne(List<string> ids, string? id)
    {
        if (!string.IsNullOrEmpty(id)) ids.Add(id);
    }

    // The layout's text, a blank one and the prompt (as a key or as shown) are no message.
    private static bool IsPrompt(QRWElement? field, string text) =>
        SocialScreenConventions.IsUntouched(field) || text == Prompt
        || text == Framework.Localization.LocalizationManager.Instance.Get(Prompt);
}
