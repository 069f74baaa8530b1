using Framework.Core;

namespace Zarn.Social.Clubs;

// The club a mail names: a placeholder for its group until the group is read.
public sealed partial class ClubModel
{
    /// <summary>The backend group id of the club.</summary>
    public string? playerGroupID { get; set; }

    /// <summary>The mail that named this club, whose record the download replaces.</summary>
    public MailModel? referencedMail { get; set; }

    /// <summary>
    /// Starts reading the club's group. Least form until the clubs read groups: the placeholder stays, which is
    /// what a group that cannot be fetched leaves too, so the invitation is still shown.
    /// </summary>
    public void StartDownloadPlayerGroup() => Log.Trace("Club group " + playerGroupID + " kept as a placeholder");
}
