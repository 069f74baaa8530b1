using System.Collections;
using Framework.Core;
using Online;
using Vexel;
using Zarn.Game;
using Zarn.Social;
using LeaderboardService = Online.Leaderboard.LeaderboardService;

namespace Zarn.Desktop;

/// <summary>
/// The --peer switch's board: once logged in, the game reports its login under its player name, posts its
/// trophies to the season board and reads the peer's profile and season entry, logging a line for each. The peer
/// may start later, so the reads go on, a second of real time apart, until both are there or the tries run out.
/// </summary>
public sealed class PeerBoard : Behaviour
{
    public const string ProfileFormat = "[Online] Peer {0}: profile {1}";
    public const string EntryFormat = "[Online] Peer {0}: {1} score {2}, rank {3}";
    public const string NoEntryFormat = "[Online] Peer {0}: {1} no entry";
    public const string NoProfileFormat = "[Online] Peer {0}: no profile";

    private const int Tries = 90;

    private string _peer = string.Empty;
    private bool _started;

    /// <summary>Makes the object that reads the peer; it lives across scene loads.</summary>
    public static void Start(string peer)
    {
        var host = new GameObject(nameof(PeerBoard));
        EngineObject.DontDestroyOnLoad(host);
        host.AddComponent<PeerBoard>()._peer = peer;
    }

    protected override void Update()
    {
        if (_started || !OnlineCore.LoggedIn || User.Instance is not { } user) return;
        if (ProfileService.Instance is not { } profiles || LeaderboardService.Instance is not { } board) return;
        _started = true;
        StartCoroutine(Run(user, profiles, board));
    }

    private IEnumerator Run(User user, ProfileService profiles, LeaderboardService board)
    {
        yield return profiles.Login();
        if (user.userName is { Length: > 0 } name) yield return profiles.SetUsername(name);
        string season = User.GetActiveSeasonTrophyPointsLeaderboardName();
        SocialManager.Instance.PostScore(user.trophies, season, null, false);
        Profile? profile = null;
        LeaderboardScore? entry = null;
        for (int i = 0; i < Tries && (profile?.Username == null || entry == null); i++)
        {
            if (i > 0) yield return new WaitForSecondsRealtime(1f);
            var read = new BatchOperationResult<Profile>();
            yield return profiles.GetProfiles([_peer], read);
            profile = read.Data?.FirstOrDefault(p => p.ProfileId == _peer) ?? profile;
            var scores = new OperationResult<LeaderboardScorePack>();
            yield return board.GetPlayers(season, [_peer], scores);
            entry = scores.Data?.Scores?.FirstOrDefault(s => s.UserId == _peer) ?? entry;
        }
        Log.Trace(Line(profile == null ? NoProfileFormat : ProfileFormat, _peer, profile?.Username));
        Log.Trace(entry == null
            ? Line(NoEntryFormat, _peer, season)
            : Line(EntryFormat, _peer, season, entry.Score, entry.Rank));
    }

    private static string Line(string format, params object?[] values) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, format, values);
}
