using Framework.Core;

namespace Zarn.Social;

/// <summary>The player's inbox. Least form: the mails held, and the ones removed, in order.</summary>
public sealed partial class MailManager
{
    private static readonly WorldLocal<MailManager> _instances = new(static () => new MailManager());

    public static MailManager Instance
    {
        get => _instances.Value;
        set => _instances.Current = value;
    }

    public List<MailModel> allMails { get; } = new();

    /// <summary>The mails removed, oldest first.</summary>
    public List<MailModel> removedMails { get; } = new();

    /// <summary>The season results mailed to the player, oldest first: rank and ranked players.</summary>
    public List<(int Rank, int TotalPlayers)> seasonMessages { get; } = new();

    /// <summary>Sends the local mail of a season's result.</summary>
    public void SendOfSeasonMessage(int rank, int totalPlayers) => seasonMessages.Add((rank, totalPlayers));

    public void RemoveMail(MailModel mail)
    {
        allMails.Remove(mail);
        removedMails.Add(mail);
    }
}
