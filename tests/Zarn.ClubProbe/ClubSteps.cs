using System.Globalization;
using Framework.Core;
using Framework.Save;
using Online;
using Zarn.Game;
using Zarn.Platform;
using Zarn.Social;
using Zarn.Social.Clubs;

namespace Zarn.ClubProbe;

/// <summary>
/// The club steps, driving the game's own club model in the probe's world: "away HOURS" (the public profile, last
/// seen that long ago), "join GROUPID", "club [GROUPID]" (the player's club downloaded, or refreshed once known,
/// with its profiles and scores), "score TROPHIES" (trophies won, as a battle's end adds them) and "kick PID"
/// (the kick's request, whatever this player's role), "chat GROUPID" (the club chat's read, as its poll asks), "find TEXT" (the join screen's search by name). Each prints what the model then holds, and the club events and
/// traces the step brought: "event NAME", "trace You Were Kicked".
/// </summary>
public sealed class ClubSteps
{
    private readonly ProbeWorld _world;
    private readonly List<string> _events = [];
    private readonly User _player;
    private int _traced;

    public ClubSteps(ProbeWorld world, string name = "Probe")
    {
        _world = world;
        _player = new User { randomName = name };
        GameLogicProvider.Instance.Install(_player);
        SystemUpdater.Initialize(null);
        DesktopAnalytics.Instance.EventLogged += (e, _) => _events.Add(e);
        _world.Settle(1);
    }

    private const string ScoreTrace = "Club Score complete:";

    private static ClubManager Clubs => ClubManager.Instance;

    private static SystemUpdaterComponent Updater => SystemUpdaterComponent.Instance!;

    /// <summary>The step's result; none for a verb that is not a club step.</summary>
    public StepResult? Run(string verb, string rest)
    {
        Func<string, StepResult>? step = verb switch
        {
            "away" => Away,
            "create" => Create,
            "join" => Join,
            "club" => Club,
            "score" => Score,
            "kick" => Kick,
            "chat" => Chat,
            "find" => Find,
            _ => null,
        };
        if (step == null) return null;
        _events.Clear();
        _traced = _world.Lines.Count;
        StepResult result = step(rest.Trim());
        var notes = _events.Select(e => "event " + e)
            .Concat(_world.Lines.Skip(_traced).Where(l => l == ClubModel.YouWereKickedTrace).Select(l => "trace " + l));
        return result with { Lines = [.. result.Lines, .. notes] };
    }

    // The profile the game uploads for this player, as a member last seen the hours ago would have left it.
    private StepResult Away(string hours)
    {
        if (!double.TryParse(hours, NumberStyles.Float, CultureInfo.InvariantCulture, out double away))
        {
            return StepResult.Failed("not a number of hours: " + hours);
        }
        ProfileModel profile = SocialManager.Instance.GeneratePlayerProfile();
        profile.lasConnectionTime = User.NowUniversal().AddHours(-away);
        var stored = new OperationResult<Blob>();
        _world.Run(_world.Blobs, _world.Blobs.PutPlayerBlob(new Blob
        {
            Name = _world.ProfileId + SocialManager.ProfileBlobSuffix, ContentType = SocialManager.ProfileContentType,
            Content = ProfileJson.Write(profile),
        }, stored));
        return stored.Successful
            ? StepResult.Ok(_world.ProfileId + " " + profile.lasConnectionTime.ToString("O", CultureInfo.InvariantCulture))
            : StepResult.Failed("profile " + stored.Code);
    }

    // A club founded as the creation form's upload sends it, public and open to any trophies unless told:
    // "create NAME [COUNTRY] [private] [MINTROPHIES]". The price is the form's, not the probe's: nothing is paid.
    private StepResult Create(string rest)
    {
        string[] words = rest.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (words.Length == 0) return StepResult.Failed("no name");
        var club = new ClubModel { name = words[0], isPublic = !words.Contains("private"), minTrophies = 0 };
        club.RandomizeIcon();
        foreach (string word in words.Skip(1))
        {
            if (int.TryParse(word, NumberStyles.None, CultureInfo.InvariantCulture, out int floor)) club.minTrophies = floor;
            else if (word.Length == 2) club.countryIsoCode = word.ToUpperInvariant();
        }
        Clubs.clubInCreation = club;
        var group = new Group
        {
            Members = [new GroupMember { ProfileId = _world.ProfileId }], Name = club.name,
            Metadata = ClubMetadata.Write(club),
        };
        _world.Run(Updater, Clubs.UploadGroup(group));
        if (Clubs.playerGroupID is not { Length: > 0 } id || !Downloaded()) return StepResult.Failed("not created");
        return Held(id);
    }

    // The join the details screen's button makes, on the club as the group service gives it.
    private StepResult Join(string group)
    {
        var found = new BatchOperationResult<Group>();
        _world.Run(_world.Groups, _world.Groups.GetGroups([group], found));
        if (found.Data?.FirstOrDefault(g => g.GroupId == group) is not { } held
            || ClubMetadata.Read(held.Metadata) is not { } club)
        {
            return StepResult.Failed(group + " no club " + found.Code);
        }
        club.playerGroup = held;
        club.JoinClub(null);
        if (!_world.StepUntil(() => Clubs.playerGroupID == group) || !Downloaded())
        {
            return StepResult.Failed(group + " not joined");
        }
        return Held(group);
    }

    private StepResult Club(string group)
    {
        if (Clubs.clubModel == null)
        {
            if (group.Length == 0) return StepResult.Failed("no club");
            Clubs.playerGroupID = group;
            _world.Run(Updater, Clubs.FetchClub(false));
            if (Clubs.clubModel != null && !Downloaded()) return StepResult.Failed(group + " scores not downloaded");
        }
        else
        {
            // A refresh of the club held: the group's members, then the table's upkeep and the scores.
            _world.Run(Updater, Clubs.FetchClub(true));
            if (!Downloaded()) return StepResult.Failed(group + " scores not downloaded");
        }
        return Held(group);
    }

    private StepResult Score(string trophies)
    {
        if (!int.TryParse(trophies, NumberStyles.Integer, CultureInfo.InvariantCulture, out int won))
        {
            return StepResult.Failed("not a number of trophies: " + trophies);
        }
        int posted = Clubs.clubModel?.ComputeClubScore() ?? 0;
        _player.AddTrophies(won, 0f);
        _world.Settle();
        return StepResult.Ok(string.Format(CultureInfo.InvariantCulture, "trophies {0} board {1} club {2}",
            _player.trophies, ClubManager.ClubBoard(), posted));
    }

    // The kick's rank request as a client sends it that skips the model's own role check: the group service's
    // answer decides.
    private StepResult Kick(string id)
    {
        if (Clubs.playerGroupID is not { Length: > 0 } group) return StepResult.Failed("no club");
        var sent = new OperationResult<DummyObject>();
        _world.Run(_world.Groups, _world.Groups.SetMemberRank(group, id, null, sent));
        var found = new BatchOperationResult<Group>();
        _world.Run(_world.Groups, _world.Groups.GetGroups([group], found));
        bool held = found.Data?.FirstOrDefault()?.Members?.Any(m => m.ProfileId == id) == true;
        return StepResult.Ok(string.Format(CultureInfo.InvariantCulture, "{0} {1} {2}", id, sent.Code,
            held ? "still a member" : "gone"));
    }

    private StepResult Find(string text)
    {
        _world.Run(Updater, Clubs.FetchGroup(text, null));
        string[] found = Clubs.previewClubs.Select(c => string.Format(CultureInfo.InvariantCulture,
            "{0} {1} members {2}", c.GroupId, c.name, c.playerGroup?.Members?.Count)).ToArray();
        return StepResult.Ok(found.Length == 0 ? ["none"] : found);
    }

    private StepResult Chat(string group)
    {
        var page = new OperationResult<JournalSegment>();
        _world.Run(_world.Journal, _world.Journal.QueryJournal(
            new JournalQuery { JournalId = group + "_chat", Kind = "chat", Ascending = true }, page));
        return page.Successful
            ? StepResult.Ok(string.Format(CultureInfo.InvariantCulture, "{0} entries {1}", group,
                page.Data?.Entries?.Count ?? 0))
            : StepResult.Failed(group + " " + page.Code.ToString(CultureInfo.InvariantCulture));
    }

    // A download begins the profiles' download, which begins the scores': the step waits for the scores' end, which
    // is traced whether or not they came.
    private bool Downloaded() => _world.StepUntil(() =>
        _world.Lines.Skip(_traced).Any(static l => l.StartsWith(ScoreTrace, StringComparison.Ordinal)));

    // The club as the model holds it: its id, each member's id, rank and score by the table's order, and the score.
    private StepResult Held(string group)
    {
        if (Clubs.clubModel is not { } club) return StepResult.Ok((group.Length > 0 ? group : "club") + " none");
        IEnumerable<string> members = club.clubMemberModels.Values.Select(m => string.Format(
            CultureInfo.InvariantCulture, "member {0} rank {1} score {2}",
            m.profile?.profileID ?? m.playerGroupMember?.ProfileId, m.playerGroupMember?.Rank, m.score));
        return StepResult.Ok([string.Format(CultureInfo.InvariantCulture, "{0} score {1}", club.GroupId,
            club.GetScore()), .. members]);
    }
}
