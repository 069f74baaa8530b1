using Framework.Core;
using QuorWin;

namespace Zarn.Social;

/// <summary>
/// The player's inbox. Least form: the mails held, the ones removed, in order, and the unread mails whose changes
/// the registered mail buttons follow.
/// </summary>
public sealed partial class MailManager
{
    private const string RefreshData = "RefreshData";

    private static readonly WorldLocal<MailManager> _instances = new(static () => new MailManager());

    private readonly List<QRWElement> _mailButtons = new();

    public MailManager() => allPendingMail.CollectionChanged += (_, _) => RefreshMailButtons();

    public static MailManager Instance
    {
        get => _instances.Value;
        set => _instances.Current = value;
    }

    public List<MailModel> allMails { get; } = new();

    /// <summary>The player's unread mails.</summary>
    public ObservableList<MailModel> allPendingMail { get; } = new();

    /// <summary>The mails removed, oldest first.</summary>
    public List<MailModel> removedMails { get; } = new();

    /// <summary>The season results mailed to the player, oldest first: rank and ranked players.</summary>
    public List<(int Rank, int TotalPlayers)> seasonMessages { get; } = new();

    /// <summary>Sends the local mail of a season's result.</summary>
    public void SendOfSeasonMessage(int rank, int totalPlayers) => seasonMessages.Add((rank, totalPlayers));

    public void RemoveMail(MailModel mail)
    {
        allMails.Remove(mail);
        allPendingMail.Remove(mail);
        removedMails.Add(mail);
    }

    /// <summary>Keeps the element (once); it is sent "RefreshData" whenever the unread mails change.</summary>
    public void RegisterMailButton(QRWElement? element)
    {
        if (element != null && !_mailButtons.Contains(element)) _mailButtons.Add(element);
    }

    private void RefreshMailButtons()
    {
        _mailButtons.RemoveAll(static button => button.IsDestroyed);
        foreach (QRWElement button in _mailButtons.ToArray()) button.CallFunction(RefreshData, []);
    }
}
