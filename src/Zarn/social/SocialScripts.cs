using QuorData.Scripts;
using Zarn.Social.Clubs;

namespace Zarn.Social;

/// <summary>What the record scripts read of the player's friends and club: the current world's managers.</summary>
public sealed class SocialScripts : IScriptSocial
{
    public int FriendCount => SocialManager.Instance.allFriends.Count;

    public bool IsInClub => ClubManager.Instance.playerGroupID != null;

    public string GetRandomPlayerName() => SocialManager.Instance.GetRandomPlayerName();
}
