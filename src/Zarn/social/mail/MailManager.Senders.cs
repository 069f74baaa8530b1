/*
 * Builds the mails the game sends its player: rewards, notices, missions and season results. Most
 * senders start from Local, fill in the loot, validity or objective, and end in Deliver, which
 * initialises the mail before registering it. The club challenge reward does those last steps by
 * hand because it replaces the identity in between. Senders of one-off rewards first look through
 * Pending for a mail that already carries the same reward. Some also stamp the time of the last
 * reward or purchase mail.
 */
using System.Globalization;
using Framework.Localization;
using QuorData;
using Zarn.Game;
using Zarn.Platform;
using Zarn.Social.Clubs;

namespace Zarn.Social;

// The mails the game writes to the player by itself. Each is dated now in game time, issued by the mailbox
// itself, initialised (which gives it its identity) and registered, so the entry rules apply to it too.
public sealed partial class MailManager
{
    public const string TeamSender = "TOVIN TEAM";
    public const string BonusSender = "BONUS";
    public const string ThreePurchasesObjective = "3Purchases";
    public const int OneDaySeconds = 86_400;

    /// <summary>
    /// A negative value becomes a reward of 0. The optional tutorial step is finished before
    /// delivery, so it stays finished even if registration does not keep the mail.
    /// </summary>
    public void SendTovinTeamReward(CurrencyType type, int value, string? refID, string? optionalTutoToFinish)
    {
        var reward = new RewardData(type, Math.Max(0, value)) { RefID = refID };
        MailModel mail = Local(MailType.LOOT_DATA, TeamSender, "GIFT", "GIFT");
        mail.loot = new LootData { rewards = [reward] };
        if (!string.IsNullOrEmpty(optionalTutoToFinish)) TutorialManager.Instance.FinishTutorial(optionalTutoToFinish);
        lastTimeYouSendRewardMail = User.Now();
        Deliver(mail);
    }

    /// <summary>The one-day bonus notice, dated at the day's midnight with the current seconds kept.</summary>
    public void SendDoubleMondayMail()
    {
        MailModel mail = Local(MailType.DOUBLE_MONDAY, BonusSender, "MainMenu.DoubleMonday", "MainMenu.DoubleMonday");
        DateTime now = mail.originDate;
        // Only hours and minutes are taken off: 14:35:20 becomes 00:00:20 of the same day.
        mail.originDate = now.AddHours(-now.Hour).AddMinutes(-now.Minute);
        mail.validityTimeInSeconds = OneDaySeconds;
        Deliver(mail);
    }

    public void SendPleaseRateUs()
    {
        MailModel mail = Local(MailType.PLEASE_RATE_APP, TeamSender, Translate("MainMenu.PleaseRateUs"), "BONUS");
        mail.pictureURL = Settings.mailPictureUrl;
        Deliver(mail);
    }

    public void SendPleaseLikeUs()
    {
        MailModel mail = Local(MailType.PLEASE_LIKE_FACEBOOK, TeamSender, Translate("MainMenu.LikeUs"), "COMMUNITY");
        mail.pictureURL = Settings.mailPictureUrl;
        Deliver(mail);
    }

    public void SendMissionMail(string objectiveID, int durationInSeconds)
    {
        MailModel mail = Local(MailType.OBJECTIVE, BonusSender, "MISSION", "BONUS");
        mail.validityTimeInSeconds = durationInSeconds;
        // The mission gets its data, its parent mail and its start value before it is attached, so
        // the mail is complete when Deliver initialises it.
        var mission = new ObjectiveModel();
        mission.SetData(objectiveID);
        mission.SetParentMail(mail);
        mission.InitStartValue();
        mail.objective = mission;
        TrackingManager.LogEvent("MAIL_SendAutoMission", new Dictionary<string, object?> { ["objectiveID"] =
            objectiveID });
        Deliver(mail);
    }

    public void SendMakePurchase()
    {
        // ShallSendMakePurchase reads this time for its 48-hour gap, so a direct call here
        // restarts that gap too.
        lastTimeYouPushMakePurchaseMail = User.Now();
        SendMissionMail(ThreePurchasesObjective, OneDaySeconds);
    }

    public void SendOfSeasonMessage(int rank, int totalPlayers)
    {
        // The body is data, rank first: rank 3 of 1200 players gives "3,1200". The invariant
        // culture keeps the text the same in every language.
        string body = rank.ToString(CultureInfo.InvariantCulture) + "," +
                      totalPlayers.ToString(CultureInfo.InvariantCulture);
        MailModel mail = Local(MailType.END_OF_SEASON, "CONGRATULATIONS", "SEASON RESULTS", body);
        TrackingManager.LogEvent("MAIL_SendEndOfSeason");
        Deliver(mail);
    }

    /// <summary>A club challenge's reward under the challenge's own identity, so each run pays once.</summary>
    public void SendClubChallengeReward(ClubChallengeModel challenge)
    {
        ClubManager club = ClubManager.Instance;
        // Without a club group the sender name is null, even if an icon definition is still held.
        string? clubName = string.IsNullOrEmpty(club.playerGroupID) ? null : club.iconDefinition?.clubName;
        MailModel mail = Local(MailType.LOOT_DATA, clubName, challenge.data?.name, null);
        mail.loot = new LootData { rewards = challenge.data?.reward is { } reward ? [reward] : [] };
        mail.FromSave = true;
        mail.Initialize();
        // This must follow Initialize, which gives the mail an identity of its own. A challenge
        // without an id keeps that one, and the check below then cannot recognise a second mail
        // for the same run.
        if (!string.IsNullOrEmpty(challenge.uniqueChallengeID)) mail.uniqueID = challenge.uniqueChallengeID;
        lastTimeYouSendRewardMail = User.Now();
        // Only pending mails are compared. The reward time above and the event below are recorded
        // even when a duplicate is skipped.
        if (Pending.All(other => other.uniqueID != mail.uniqueID)) RegisterNewMail(mail);
        TrackingManager.LogEvent("Club_Send_ClubChallengeReward", new Dictionary<string, object?>
        {
            ["challengeID"] = challenge.refID ?? challenge.data?.ID,
        });
    }

    /// <summary>
    /// Held back while a pending loot mail has the same offer name and tracking id. Unlike the
    /// other reward senders, it leaves lastTimeYouSendRewardMail alone.
    /// </summary>
    public void SendSpecialOfferReward(string? speOfferName, RewardData reward)
    {
        MailModel mail = Local(MailType.LOOT_DATA, "MainMenu.Free", speOfferName, null);
        mail.loot = new LootData { rewards = [reward] };
        if (!HasRewardMail(speOfferName, reward.trackingEventID)) Deliver(mail);
    }

    public void SendEventReward(string? eventName, int rank, RewardData reward)
    {
        string sender = Translate("MainMenu.Rank") + " " + rank.ToString(CultureInfo.InvariantCulture);
        MailModel mail = Local(MailType.LOOT_DATA, sender, eventName, null);
        mail.loot = new LootData { rewards = [reward] };
        lastTimeYouSendRewardMail = User.Now();
        // The rank is not compared: a second reward for the same event and tracking id is held
        // back even at another rank. Time and event are recorded either way.
        if (!HasRewardMail(eventName, reward.trackingEventID)) Deliver(mail);
        TrackingManager.LogEvent("Event_SendReward", new Dictionary<string, object?>
        {
            ["rank"] = rank, ["eventName"] = eventName,
        });
    }

    /// <summary>
    /// Only the first reward of each mail is compared, and two null tracking ids count as equal.
    /// Once a mail leaves Pending it no longer blocks another.
    /// </summary>
    private bool HasRewardMail(string? title, string? trackingEventID) => Pending.Any(mail =>
        mail.type == MailType.LOOT_DATA && mail.title == title &&
        mail.loot?.rewards is { Count: > 0 } rewards && rewards[0].trackingEventID == trackingEventID);

    /// <summary>
    /// The mail is only built here and stays out of the mailbox until it is registered.
    /// ReceiveNotification refuses this issuer on delivered mail, so a sender cannot pass for the
    /// mailbox.
    /// </summary>
    private static MailModel Local(MailType type, string? sender, string? title, string? body) => new()
    {
        type = type, senderName = sender, title = title, body = body, originDate = User.Now(),
        issuer = MailModel.LocalIssuer,
    };

    /// <summary>
    /// Everything the mail carries must be set before this call, since it is initialised and
    /// registered at once.
    /// </summary>
    private void Deliver(MailModel mail)
    {
        mail.FromSave = true;
        mail.Initialize();
        RegisterNewMail(mail);
    }

    private static string Translate(string key) => LocalizationManager.Instance.Get(key);
}
