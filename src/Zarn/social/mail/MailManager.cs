using System.Text.Json.Serialization;
using Framework.Core;
using Framework.Save;
using Zarn.Platform;
using Zarn.Social.Clubs;

namespace Zarn.Social;

/// <summary>
/// The player's mailbox: the saved list of pending mails, oldest first, the rules a new mail must pass, the
/// clean-ups that bound it, the badges and view that follow it, and the mails the game writes by itself. A saved
/// game logic of the storage "MailManager". Main thread only.
/// </summary>
[Storage("MailManager", "MailManager.dat", SaveFrequency = SaveFrequency.Seconds, Frequency = 0.8f,
    Contract = typeof(MailManagerJson))]
public sealed partial class MailManager : SaveObject, IGameLogic
{
    /// <summary>More mails than this in storage is damage: the whole list is dropped.</summary>
    public const int MaxStoredMails = 100;

    public const string TooManyEvent = "Mail_Error_TooMany";

    private static readonly WorldLocal<MailManager> _instances = new(static () =>
        GameLogicProvider.Instance.GetLogic<MailManager>() ?? Detached());

    private MailSettings? _settings;

    /// <summary>The current world's mailbox: the provider's once it initialised one.</summary>
    public static MailManager Instance
    {
        get => _instances.Value;
        set => _instances.Current = value;
    }

    /// <summary>The pending mails, oldest first.</summary>
    public ObservableList<MailModel>? allPendingMail
    {
        get => GetProperty<ObservableList<MailModel>>(nameof(allPendingMail));
        set => SetProperty(nameof(allPendingMail), value);
    }

    public DateTime lastTimeYouPushMakePurchaseMail
    {
        get => GetProperty<DateTime>(nameof(lastTimeYouPushMakePurchaseMail));
        set => SetProperty(nameof(lastTimeYouPushMakePurchaseMail), value);
    }

    public DateTime lastTimeYouSendRewardMail
    {
        get => GetProperty<DateTime>(nameof(lastTimeYouSendRewardMail));
        set => SetProperty(nameof(lastTimeYouSendRewardMail), value);
    }

    /// <summary>The addresses of the game's own mails; read from the settings on first use.</summary>
    [JsonIgnore]
    public MailSettings Settings
    {
        get => _settings ??= MailSettings.FromSettings(Environment.GetEnvironmentVariable);
        set => _settings = value;
    }

    private ObservableList<MailModel> Pending => allPendingMail ??= new ObservableList<MailModel>();

    // A world that never ran the game-logic start-up still has a mailbox, bound to no storage.
    private static MailManager Detached()
    {
        var mailbox = new MailManager();
        mailbox.Initialize();
        return mailbox;
    }

    public override void Initialize()
    {
        allPendingMail ??= new ObservableList<MailModel>();
        base.Initialize();
        Instance = this;
        if (FromSave)
        {
            foreach (MailModel mail in Pending)
            {
                mail.FromSave = true;
                mail.Initialize();
            }
            if (Pending.Count > MaxStoredMails)
            {
                foreach (MailModel mail in Pending) mail.StopExpiry();
                Pending.Clear();
                TrackingManager.LogEvent(TooManyEvent);
            }
            CheckForDuplicate();
        }
        _mailButtons.Clear();
    }

    public void OnDataUpdated()
    {
    }

    /// <summary>Appends the mail when the entry rules accept it, then refreshes the badges.</summary>
    public void RegisterNewMail(MailModel mail)
    {
        if (HasRoomFor(mail) && IsNewMailValid(mail)) Pending.Add(mail);
        Log.Trace("Mail Count :" + Pending.Count);
        RefreshMailbutton();
    }

    /// <summary>
    /// The entry rules, in order: no other pending mail with the same identity; no second mission mail for one
    /// objective; a club invitation neither to the player's own club nor to a club already invited to.
    /// </summary>
    public bool IsNewMailValid(MailModel mail)
    {
        // Each value is read from the bag once: the rules run over every pending mail for each mail checked.
        string? id = mail.uniqueID;
        MailType type = mail.type;
        foreach (MailModel other in Pending)
        {
            if (!ReferenceEquals(other, mail) && other.uniqueID == id) return false;
        }
        if (type == MailType.OBJECTIVE && HasOtherObjective(mail, mail.objective?.refID)) return false;
        if (type != MailType.CLUB_INVITE) return true;
        string? group = mail.playerGroupID;
        if (group == ClubManager.Instance.playerGroupID) return false;
        foreach (MailModel other in Pending)
        {
            if (!ReferenceEquals(other, mail) && other.type == MailType.CLUB_INVITE && other.playerGroupID == group)
            {
                return false;
            }
        }
        return true;
    }

    private bool HasOtherObjective(MailModel mail, string? refID)
    {
        foreach (MailModel other in Pending)
        {
            if (ReferenceEquals(other, mail) || other.type != MailType.OBJECTIVE) continue;
            if (other.objective is { } mission && mission.refID == refID) return true;
        }
        return false;
    }

    /// <summary>Removes the mail if pending; the mailbox view and the badges are refreshed in every case.</summary>
    public void RemoveMail(MailModel? mail)
    {
        if (mail != null) Withdraw(mail);
        RefreshMailMenu();
        RefreshMailbutton();
    }

    /// <summary>Takes the mail out of the saved list without redrawing anything yet.</summary>
    internal void Withdraw(MailModel mail)
    {
        if (Pending.Remove(mail)) mail.StopExpiry();
    }

    /// <summary>Removes, last first, every pending mail the entry rules now refuse (after joining a club).</summary>
    public void RemoveInvitation()
    {
        for (int i = Pending.Count - 1; i >= 0; i--)
        {
            if (i < Pending.Count && !IsNewMailValid(Pending[i])) Withdraw(Pending[i]);
        }
        RefreshMailMenu();
        RefreshMailbutton();
    }

    /// <summary>
    /// Removes every later mission mail for an objective an earlier one already has. One pass with a set of the
    /// objectives seen keeps the same mails, in the same order, as restarting from the first after each removal.
    /// </summary>
    public void CheckForDuplicate()
    {
        var seen = new HashSet<string?>();
        for (int i = 0; i < Pending.Count;)
        {
            MailModel mail = Pending[i];
            if (mail.type == MailType.OBJECTIVE && mail.objective is { } mission && !seen.Add(mission.refID))
            {
                Pending.RemoveAt(i);
                mail.StopExpiry();
                continue;
            }
            i++;
        }
    }

    public int GetNumberMailWithSimilarObjective(string? objectiveID) =>
        Pending.Count(mail => mail.objective != null && mail.objective.refID == objectiveID);

    public int GetNumberOfMail() => Pending.Count(static mail => mail.IsReadyToDisplay());

    public void RefreshNotifications()
    {
    }

    public void ClearAllDuplicateMail()
    {
    }
}
