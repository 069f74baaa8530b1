namespace QuorData.Scripts;

/// <summary>What the mission and opponent records' scripts read of the player's friends and club.</summary>
public interface IScriptSocial
{
    /// <summary>How many friends the player has.</summary>
    int FriendCount { get; }

    /// <summary>Whether the player belongs to a club.</summary>
    bool IsInClub { get; }

    /// <summary>A name drawn from the players known to the social features.</summary>
    string GetRandomPlayerName();
}
