using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using Framework.Core;
using Online;
using Vexel;
using Zarn.Social.Clubs;

namespace Zarn.Desktop;

/// <summary>
/// The --club-steps switch: once logged in, club steps read one a line from the standard input, run one at a time
/// on the game's own club model as its screens' buttons run it, each ending in a "[Club] VERB ..." line, so that a
/// caller can wait for a step's end before it sends the next one:
/// "create NAME" (a public club open to any trophies, paid from the player's coins), "download" (the club again,
/// its members' profiles and its score), "message TEXT" (the admin screen's general message), "callback",
/// "kick PID" and "search TEXT COUNTRY" (the join screen's search, "-" for either left empty).
/// </summary>
public sealed class ClubConsole : Behaviour
{
    public const string Prefix = "[Club] ";

    /// <summary>How long a step waits for the backend's answers it starts, in real seconds.</summary>
    private const float Patience = 120f;

    private readonly ConcurrentQueue<string> _lines = new();
    private bool _running;

    /// <summary>Makes the object that runs the steps, and the reader of the standard input; both last the run.
    /// </summary>
    public static void Open()
    {
        var host = new GameObject(nameof(ClubConsole));
        EngineObject.DontDestroyOnLoad(host);
        ClubConsole console = host.AddComponent<ClubConsole>();
        var reader = new Thread(() =>
        {
            for (string? line = Console.In.ReadLine(); line != null; line = Console.In.ReadLine())
            {
                if (line.Trim().Length > 0) console._lines.Enqueue(line.Trim());
            }
        })
        { IsBackground = true, Name = "Club steps" };
        reader.Start();
    }

    protected override void Update()
    {
        if (_running || !OnlineCore.LoggedIn || !_lines.TryDequeue(out string? line)) return;
        _running = true;
        StartCoroutine(Step(line));
    }

    private IEnumerator Step(string line)
    {
        int cut = line.IndexOf(' ', StringComparison.Ordinal);
        string verb = cut < 0 ? line : line[..cut];
        string rest = cut < 0 ? string.Empty : line[(cut + 1)..].Trim();
        ClubModel? club = ClubManager.Instance.clubModel;
        IEnumerator? step = verb switch
        {
            "create" => Create(rest),
            "search" => Search(rest),
            "download" when club != null => Download(club),
            "message" when club != null => Message(club, rest),
            "callback" when club != null => CallBack(club),
            "kick" when club != null => Kick(club, rest),
            "download" or "message" or "callback" or "kick" => Say(verb + " failed: no club"),
            _ => Say(verb + " failed: unknown step"),
        };
        yield return step;
        _running = false;
    }

    // The creation form's button: the price paid, then the group created with the record's settings.
    private static IEnumerator Create(string name)
    {
        ClubManager clubs = ClubManager.Instance;
        if (clubs.HasClub)
        {
            yield return Say("create failed: already in a club");
            yield break;
        }
        clubs.InitClubInCreation();
        (clubs.clubInCreation!.name, clubs.clubInCreation.isPublic, clubs.clubInCreation.minTrophies) = (name, true, 0);
        if (!clubs.TryToCreateNewClub(null))
        {
            yield return Say("create failed: not paid");
            yield break;
        }
        string? me = ClubManager.OwnProfileId();
        // The creation ends in the club's download, whose record then holds the player's own member entry.
        yield return Until(() => !clubs.IsCreatingClub && !clubs.startedToDownloadClub
            && clubs.clubModel?.clubMemberModels.ContainsKey(me ?? string.Empty) == true);
        yield return Say(clubs.clubModel?.GroupId is { } id
            ? Line("create {0} coins {1}", id, Zarn.Game.User.Instance?.coins)
            : "create failed: no club");
    }

    // The join screen's search, with the previews it shows: each club's score and its members' scores.
    private static IEnumerator Search(string rest)
    {
        string[] words = rest.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        string? text = words.Length > 0 && words[0] != "-" ? words[0] : null;
        string? country = words.Length > 1 && words[1] != "-" ? words[1] : null;
        ClubManager clubs = ClubManager.Instance;
        yield return clubs.FetchGroup(text, country);
        foreach (ClubModel club in clubs.previewClubs)
        {
            Log.Trace(Prefix + Line("found {0} {1} members {2} score {3}", club.GroupId, club.name,
                club.playerGroup?.Members?.Count, club.GetScore()));
            foreach (ClubMemberModel member in club.clubMemberModels.Values)
            {
                Log.Trace(Prefix + Line("preview {0} {1} score {2}", club.GroupId, member.profile?.profileID,
                    member.score));
            }
        }
        yield return Say(Line("search {0}", clubs.previewClubs.Count));
    }

    // A refresh, as the chat's poll asks for one: the group's members, their profiles, then the scores, which
    // replace the record's list of member scores once they come.
    private static IEnumerator Download(ClubModel club)
    {
        List<double> before = club.individualScore;
        ClubManager.Instance.RefreshClub();
        bool came = false;
        yield return Until(() => came = !ReferenceEquals(before, club.individualScore));
        if (!came)
        {
            yield return Say("download failed: no scores");
            yield break;
        }
        foreach (ClubMemberModel member in club.clubMemberModels.Values)
        {
            Log.Trace(Prefix + Line("member {0} rank {1} score {2}", member.profile?.profileID, member.playerGroupMember?.Rank,
                member.score));
        }
        yield return Say(Line("download {0} members {1} score {2}", club.GroupId, club.clubMemberModels.Count,
            club.GetScore()));
    }

    // The general-message window's confirm button: pushed to every other member, posted in the chat.
    private static IEnumerator Message(ClubModel club, string text)
    {
        if (!club.CanSendGeneralMessage())
        {
            yield return Say("message refused");
            yield break;
        }
        club.SendGeneralClubMessage(text, true, 0);
        yield return Say("message sent");
    }

    private static IEnumerator CallBack(ClubModel club)
    {
        if (!club.CanUseCallBack())
        {
            yield return Say("callback refused");
            yield break;
        }
        int sleeping = club.GetAllSleepingUsers().Count;
        club.SendCallBack();
        yield return Say(Line("callback sent to {0}", sleeping));
    }

    // The member card's kick: done once the table no longer holds the member, which follows the group's answer.
    private static IEnumerator Kick(ClubModel club, string id)
    {
        if (!club.clubMemberModels.TryGetValue(id, out ClubMemberModel? member))
        {
            yield return Say("kick failed: " + id + " is not a member");
            yield break;
        }
        club.KickFromClub(member);
        bool gone = false;
        yield return Until(() => gone = !club.clubMemberModels.ContainsKey(id));
        yield return Say("kick " + id + (gone ? " done" : " failed"));
    }

    private static IEnumerator Until(Func<bool> condition)
    {
        float end = Time.realtimeSinceStartup + Patience;
        while (!condition() && Time.realtimeSinceStartup < end) yield return null;
    }

    private static IEnumerator Say(string text)
    {
        Log.Trace(Prefix + text);
        yield break;
    }

    private static string Line(string format, params object?[] values) =>
        string.Format(CultureInfo.InvariantCulture, format, values);
}
