using System.Text.Json.Serialization;
using Framework.Core;
using QuorData;
using QuorWin;
using Zarn.Game;
using Zarn.Platform;
using Zarn.UI;

namespace Zarn.Social;

// What a mail's card shows and what its main button does.
public sealed partial class MailModel
{
    public const string ObjectiveCompleteEvent = "MAIL_ObjectiveComplete";
    public const string LikeTutorial = "likeButton";
    public const string LikeReward = "likeReward";
    public const int LikeRewardDiamonds = 5;

    // Set once the mail has paid in this run, so a second press while its rewards fly pays nothing more.
    private bool _paid;

    /// <summary>The main button's text key for the mail's type; null leaves the layout's text.</summary>
    [JsonIgnore]
    public string? MainActionText => type switch
    {
        MailType.LOOT_DATA => "MainMenu.Collect",
        MailType.CLUB_INVITE => "MainMenu.Join",
        MailType.PLEASE_LIKE_FACEBOOK => "MainMenu.Visit",
        _ => null,
    };

    public void RegisterMainActionButton(QRWElement? sender)
    {
        if (MainActionText is { } key) UIUtils.SetText(sender, key);
    }

    /// <summary>The sender as the card shows it: a text key for the game's own mails, as typed for a player's.
    /// </summary>
    public void ShowSenderName(QRWElement? element) => ShowText(element, senderName);

    public void ShowTitle(QRWElement? element) => ShowText(element, title);

    public void ShowBody(QRWElement? element) => ShowText(element, body);

    private void ShowText(QRWElement? element, string? text)
    {
        if (IsTrusted) UIUtils.SetText(element, text);
        else UIUtils.SetForeignText(element, text);
    }

    public void PerformMainAction(QRWElement? sender)
    {
        switch (type)
        {
            case MailType.LOOT_DATA:
                if (Refuses("loot")) return;
                CollectLoot(sender);
                break;
            case MailType.OBJECTIVE:
                if (Refuses("mission")) return;
                PerformObjective(sender);
                break;
            case MailType.PLEASE_LIKE_FACEBOOK:
                VisitSocialPage();
                break;
            case MailType.DOUBLE_MONDAY:
                MailManager.Instance.RemoveMail(this);
                break;
        }
    }

    // A player's gift or mission is only shown: its button removes it and grants nothing.
    private bool Refuses(string what)
    {
        if (IsTrusted) return false;
        Log.Warning("Mail " + uniqueID + ": the " + what + " of a player's mail grants nothing; mail removed");
        MailManager.Instance.RemoveMail(this);
        return true;
    }

    private void CollectLoot(QRWElement? sender)
    {
        if (_paid) return;
        _paid = true;
        float seconds = loot == null ? 0f : new LootDataModel(loot).Collect(sender, 1f);
        if (sender != null) sender.Visible = false;
        // Out of the saved list at once, so a restart before the delay ends cannot pay the gift a second time;
        // the card stays until the rewards have flown.
        MailManager.Instance.Withdraw(this);
        GameInterface.Instance.scheduler.Invoke(seconds, () => MailManager.Instance.RemoveMail(this));
    }

    private void PerformObjective(QRWElement? sender)
    {
        if (objective is not { } mission)
        {
            MailManager.Instance.RemoveMail(this);
            return;
        }
        if (mission.GetPercentage() < 1f)
        {
            mission.ExecuteButtonScript();
            return;
        }
        if (_paid) return;
        _paid = true;
        mission.Collect(sender as QRWButton);
        TrackingManager.LogEvent(ObjectiveCompleteEvent, new Dictionary<string, object?> { ["objectiveID"] =
            mission.refID });
    }

    private void VisitSocialPage()
    {
        GameInterface.Instance.OpenURL(MailManager.Instance.Settings.socialPageUrl);
        MailManager.Instance.RemoveMail(this);
        if (!IsTrusted || TutorialManager.Instance.TutorialIsFinished(LikeTutorial)) return;
        MailManager.Instance.SendTovinTeamReward(CurrencyType.DIAMOND, LikeRewardDiamonds, LikeReward, LikeTutorial);
    }
}
