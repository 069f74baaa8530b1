namespace QuorData;

/// <summary>A leaderboard row as the leaderboard manager's cache keeps it: whose board, the rank, the score and
/// when it arrived (game time).</summary>
public interface ILeaderBoardScore
{
    string? leaderBoardID { get; }
    int Rank { get; set; }
    int Score { get; set; }
    DateTime receiveDate { get; set; }
}
