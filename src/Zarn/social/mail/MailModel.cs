using System.Text.Json.Serialization;
using Framework.Core;
using Framework.Save;
using QuorData;
using Zarn.Game;
using Zarn.Social.Clubs;

namespace Zarn.Social;

/// <summary>
/// One mail of the player's mailbox: a gift, a mission, an invitation, a message or a notice. The saved form and
/// the player-mail payload are the same object form, written property by property in this order; only
/// <see cref="issuer"/> never travels between players. Main thread only.
/// </summary>
public sealed partial class MailModel : SaveData
{
    /// <summary>The issuer of the mails the mailbox writes itself.</summary>
    public const string LocalIssuer = "local";

    public const string TimerCallback = "TimerExpired";

    static MailModel() => TimerCallbacks.Register<MailModel>(TimerCallback, static (m, s) => m.TimerExpired(s));

    public string? uniqueID
    {
        get => GetProperty<string>(nameof(uniqueID));
        set => SetProperty(nameof(uniqueID), value);
    }

    public string? senderName
    {
        get => GetProperty<string>(nameof(senderName));
        set => SetProperty(nameof(senderName), value);
    }

    public string? title { get => GetProperty<string>(nameof(title)); set => SetProperty(nameof(title), value); }

    public string? body { get => GetProperty<string>(nameof(body)); set => SetProperty(nameof(body), value); }

    public string? pictureURL
    {
        get => GetProperty<string>(nameof(pictureURL));
        set => SetProperty(nameof(pictureURL), value);
    }

    public MailType type { get => GetProperty<MailType>(nameof(type)); set => SetProperty(nameof(type), value); }

    /// <summary>The gift's rewards; kept in the bag under "LootData", written as "loot".</summary>
    public LootData? loot { get => GetProperty<LootData>("LootData"); set => SetProperty("LootData", value); }

    public ObjectiveModel? objective
    {
        get => GetProperty<ObjectiveModel>(nameof(objective));
        set => SetProperty(nameof(objective), value);
    }

    public string? playerGroupID
    {
        get => GetProperty<string>(nameof(playerGroupID));
        set => SetProperty(nameof(playerGroupID), value);
    }

    public string? senderProfileID
    {
        get => GetProperty<string>(nameof(senderProfileID));
        set => SetProperty(nameof(senderProfileID), value);
    }

    /// <summary>
    /// When the mail was made: universal time for a mail read back or received, local game time for one the
    /// device has just made. <see cref="LocalOriginDate"/> compares both.
    /// </summary>
    [JsonConverter(typeof(MailDateConverter))]
    public DateTime originDate
    {
        get => GetProperty<DateTime>(nameof(originDate));
        set => SetProperty(nameof(originDate), value);
    }

    /// <summary>Lifetime in seconds from <see cref="originDate"/>; 0 or less never expires.</summary>
    public int validityTimeInSeconds
    {
        get => GetProperty<int>(nameof(validityTimeInSeconds));
        set => SetProperty(nameof(validityTimeInSeconds), value);
    }

    /// <summary>
    /// Who vouches for the mail: the profile the backend stamped on it, <see cref="LocalIssuer"/> for one the
    /// mailbox wrote. Saved with the mail, never taken from a payload.
    /// </summary>
    public string? issuer { get => GetProperty<string>(nameof(issuer)); set => SetProperty(nameof(issuer), value); }

    /// <summary>The expiry timer of a mail with a lifetime, while it is alive.</summary>
    [JsonIgnore]
    public TimerModel? timerExpiration { get; private set; }

    /// <summary>The club a mail names; a placeholder until its group is read.</summary>
    [JsonIgnore]
    public ClubModel? clubModel { get; set; }

    /// <summary>
    /// Whether the mail may pay: the mailbox wrote it, or the backend stamped it with the system identity.
    /// Anything a player sent is shown but grants nothing.
    /// </summary>
    [JsonIgnore]
    public bool IsTrusted => issuer == LocalIssuer || MailTrust.IsSystem(issuer);

    /// <summary><see cref="originDate"/> in local game time.</summary>
    [JsonIgnore]
    public DateTime LocalOriginDate => originDate.Kind == DateTimeKind.Utc
        ? UnbiasedTime.Instance.ToLocal(originDate)
        : originDate;

    public override void Initialize()
    {
        base.Initialize();
        if (FromSave)
        {
            if (objective is { } mission)
            {
                mission.SetData(mission.refID ?? string.Empty);
                mission.SetParentMail(this);
            }
            StartExpiry();
            if (playerGroupID != null) DownloadClub();
        }
        if (string.IsNullOrEmpty(uniqueID)) uniqueID = Guid.NewGuid().ToString();
    }

    // Initialising again (the mailbox's own pass after the saved model's) replaces the timer rather than adding one.
    private void StartExpiry()
    {
        timerExpiration?.Destroy();
        timerExpiration = null;
        if (validityTimeInSeconds <= 0) return;
        timerExpiration = new TimerModel(string.Empty);
        timerExpiration.StartTimer(LocalOriginDate, validityTimeInSeconds, this, TimerCallback);
    }

    /// <summary>A placeholder club for <see cref="playerGroupID"/>, pointing back at this mail, and its download.
    /// </summary>
    public void DownloadClub()
    {
        var club = new ClubModel { playerGroupID = playerGroupID, referencedMail = this };
        clubModel = club;
        club.StartDownloadPlayerGroup();
    }

    public bool IsReadyToDisplay() => playerGroupID == null || clubModel != null;

    public void TimerExpired(bool wasSpeedUp) => MailManager.Instance.RemoveMail(this);

    /// <summary>Ends the expiry timer of a mail that leaves the mailbox.</summary>
    internal void StopExpiry()
    {
        timerExpiration?.Destroy();
        timerExpiration = null;
    }

    public override string ToString() => "Mail " + uniqueID + " (" + type + ")";
}
