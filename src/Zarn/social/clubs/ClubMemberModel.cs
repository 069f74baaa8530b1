using Online;
using QuorWin;
using Zarn.Game;

namespace Zarn.Social.Clubs;

/// <summary>One member of a club record's member table: the public profile, the group member and the card.</summary>
public sealed class ClubMemberModel
{
    /// <summary>What the member card shows: the season score, or the contribution in
    /// <see cref="customValue"/>.</summary>
    public enum CustomValueDisplay
    {
        TOTAL_SCORE = 0,
        TROPHY_CONTRIBUTION = 1,
    }

    public ProfileModel? profile;

    /// <summary>The member's entry in the group; its rank is the member's role.</summary>
    public GroupMember? playerGroupMember;
    public ClubModel? clubModel;

    /// <summary>The place in the member list as shown, not the role.</summary>
    public int rank;
    public int score;
    public CustomValueDisplay displayCustomValue;
    public int customValue;
    public QRWElement? memberCard;

    private string? ProfileId => profile?.profileID ?? playerGroupMember?.ProfileId;

    /// <summary>Binds the card to this member: the card keeps the member's id under "id".</summary>
    public void RegisterMemberCard(QRWElement element)
    {
        ArgumentNullException.ThrowIfNull(element);
        element.Set("id", ProfileId);
        memberCard = element;
    }

    /// <summary>Binds the card again, unless a recycled list has given it to another member since.</summary>
    public void RefreshCard()
    {
        if (memberCard == null || memberCard.IsDestroyed) return;
        if (!Equals(memberCard.Get("id"), ProfileId)) return;
        memberCard.BindData(this);
    }
}
