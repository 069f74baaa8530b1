using BenchmarkDotNet.Attributes;
using Zarn.Social.Clubs;
using Zarn.Tests.social.clubs.chat;

namespace Zarn.Bench.Social;

/// <summary>
/// The club chat's recompute pass, as the 4-second poll runs it again on a busy club: a synthetic journal of
/// 2,000 or 5,000 entries (talk, 100 requests, 800 gifts, 300 booster gifts, 200 likes, two challenges with
/// their points), already read and counted once, recounted by the club's pass, beside the plain pass that
/// walks the list for every look-up. Both leave the same state; the setup checks it.
/// </summary>
[MemoryDiagnoser]
public class ClubRecomputeBench
{
    private static readonly DateTime Start = new(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc);

    private string _folder = null!;
    private FakeChatJournal _journal = null!;
    private ChatWorld _world = null!;
    private ClubModel _club = null!;

    [Params(2000, 5000)]
    public int Entries { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _folder = Directory.CreateTempSubdirectory("zarn-bench-chat-").FullName;
        _journal = new FakeChatJournal(() => Start);
        _world = new ChatWorld(_folder, Start, _journal);
        _club = SyntheticChat.Join(_world, SyntheticChat.Entries(Entries, 7, Start));
        // The first pass pays, drops and registers; the ones measured find the state already derived.
        _club.ProcessAllChatMessages();
        string ours = ChatStateDump.Of(_club);
        LiteralChatRecompute.Run(_club);
        if (ChatStateDump.Of(_club) != ours) throw new InvalidOperationException("The two passes differ");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _world.Dispose();
        _journal.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark]
    public int Ours()
    {
        _club.ProcessAllChatMessages();
        return _club.allChatMessages.Count;
    }

    [Benchmark(Baseline = true)]
    public int Literal()
    {
        LiteralChatRecompute.Run(_club);
        return _club.allChatMessages.Count;
    }
}
