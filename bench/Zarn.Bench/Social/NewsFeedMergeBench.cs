using BenchmarkDotNet.Attributes;
using Zarn.Game;
using Zarn.Social;

namespace Zarn.Bench.Social;

/// <summary>
/// The news feed after login: the cached posts of 20 followed players (400 each, 8,000 messages, already read
/// from their payloads) replayed into the feed, then one refresh bringing 200 posts of which 100 are already
/// listed, a blocked author and two withdrawals, then the merge with 10 top stories and the rows of the own
/// feed. The social manager's indexed merge beside the literal form of the steps it replaces (the baseline):
/// a linear search of the list per message, a linear look-up per withdrawal, and the double removal that
/// compares each item with every earlier one. Both give the same rows. Target: at most 0.25 of the baseline's
/// time, and under 5 ms.
/// </summary>
[MemoryDiagnoser]
public class NewsFeedMergeBench
{
    public const int Friends = 20;
    public const int CachedPerFriend = 400;
    private static readonly DateTime Now = new(2031, 2, 3, 12, 0, 0, DateTimeKind.Utc);

    private readonly List<ChatMessageModel> _cached = new();
    private readonly List<ChatMessageModel> _refresh = new();
    private readonly List<ChatMessageModel> _top = new();
    private SocialManager _social = null!;
    private Vexel.Engine _engine = null!;

    [GlobalSetup]
    public void Setup()
    {
        _engine = new Vexel.Engine();
        _social = new SocialManager(new Vexel.RandomSource(1));
        (_social.blockedUsers ??= new())["friend-7"] = new ProfileModel { profileID = "friend-7" };
        for (int f = 0; f < Friends; f++)
        {
            for (int i = 0; i < CachedPerFriend; i++)
            {
                _cached.Add(Message("friend-" + f, Guid.NewGuid().ToString("D"), Now.AddMinutes(-(i * Friends + f))));
            }
        }
        for (int i = 0; i < 100; i++) _refresh.Add(Copy(_cached[i * 37]));
        for (int i = 0; i < 100; i++) _refresh.Add(Message("friend-" + i % Friends, Guid.NewGuid().ToString("D"), Now));
        foreach (int target in new[] { 11, 5000 })
        {
            _refresh.Add(new ChatMessageModel
            {
                type = ChatMessageType.DEV_NEWS_REMOVE, id = Guid.NewGuid().ToString("D"), originDate = Now,
                donateToMessageID = _cached[target].id,
            });
        }
        for (int i = 0; i < 10; i++)
        {
            _top.Add(i % 2 == 0 ? Copy(_cached[i * 411]) : Message("star", Guid.NewGuid().ToString("D"), Now));
        }
        if (!Ours().SequenceEqual(Reference()))
        {
            throw new InvalidOperationException("The two merges give different rows");
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _engine.Dispose();

    [Benchmark]
    public List<object> Ours()
    {
        Reset();
        _social.allNewsFeedMessages = new List<ChatMessageModel>();
        foreach (ChatMessageModel message in _cached) _social.ProcessNewsFeedMessage(message);
        _social.ProcessAllNewsFeedMessages();
        foreach (ChatMessageModel message in _refresh) _social.ProcessNewsFeedMessage(message);
        _social.ProcessAllNewsFeedMessages();
        List<ChatMessageModel> ranked = NewsFeedMerge.Rank(_social.allNewsFeedMessages, _top);
        return NewsFeedMerge.Rows(ranked, null, SocialManager.ActionBarItem);
    }

    [Benchmark(Baseline = true)]
    public List<object> Reference()
    {
        Reset();
        var list = new List<ChatMessageModel>();
        foreach (ChatMessageModel message in _cached) LiteralAdd(list, message);
        list = LiteralProcessAll(list);
        foreach (ChatMessageModel message in _refresh) LiteralAdd(list, message);
        list = LiteralProcessAll(list);
        var ranked = new List<ChatMessageModel>(list);
        ranked.AddRange(_top);
        LiteralRemoveDoubles(ranked);
        ranked = ranked.OrderBy(static m => m.originDate).ToList();
        var rows = new List<object> { SocialManager.ActionBarItem };
        for (int i = ranked.Count - 1; i >= 0; i--)
        {
            if (!rows.Contains(ranked[i])) rows.Add(ranked[i]);
        }
        return rows;
    }

    private void Reset()
    {
        foreach (ChatMessageModel m in _cached) m.isHidden = false;
        foreach (ChatMessageModel m in _refresh) m.isHidden = false;
        foreach (ChatMessageModel m in _top) m.isHidden = false;
    }

    private static void LiteralAdd(List<ChatMessageModel> list, ChatMessageModel message)
    {
        foreach (ChatMessageModel listed in list)
        {
            if (listed.id == message.id) return;
        }
        list.Add(message);
    }

    private List<ChatMessageModel> LiteralProcessAll(List<ChatMessageModel> list)
    {
        list = list.OrderBy(static m => m.originDate).ToList();
        foreach (ChatMessageModel message in list)
        {
            if (message.profileID is { } author && _social.blockedUsers!.ContainsKey(author)) message.isHidden = true;
            if (message.type != ChatMessageType.DEV_NEWS_REMOVE) continue;
            ChatMessageModel? target = list.FirstOrDefault(m => m.id == message.donateToMessageID);
            if (target != null) target.isHidden = true;
        }
        return list;
    }

    private static void LiteralRemoveDoubles(List<ChatMessageModel> list)
    {
        for (int i = list.Count - 1; i >= 1; i--)
        {
            for (int j = 0; j < i; j++)
            {
                if (list[j].id != list[i].id) continue;
                list.RemoveAt(i);
                break;
            }
        }
    }

    private static ChatMessageModel Message(string author, string id, DateTime at) => new()
    {
        type = ChatMessageType.NEWS_FEED_MESSAGE, profileID = author, userName = author, message = "a post", id = id,
        originDate = at,
    };

    private static ChatMessageModel Copy(ChatMessageModel message) => Message(message.profileID!, message.id!,
        message.originDate);
}
