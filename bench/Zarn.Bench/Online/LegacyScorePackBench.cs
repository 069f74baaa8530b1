using BenchmarkDotNet.Attributes;
using MessagePack;
using Online.Legacy;

namespace Zarn.Bench.Online;

/// <summary>
/// A legacy board answer of 1,000 scores, each with a country and a group property, read into the legacy
/// records and turned into entries sorted by their hidden score, beside MessagePack-CSharp's contract serializer
/// reading the same bytes into a type with integer keys (with the untrusted-data settings the legacy reader uses
/// for free values). Target: at most 1.2 times the contract read; bytes allocated per score reported.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class LegacyScorePackBench
{
    public const int Scores = 1000;

    private static readonly MessagePackSerializerOptions Contract = MessagePackSerializerOptions.Standard
        .WithSecurity(MessagePackSecurity.UntrustedData);

    private byte[] _bytes = [];

    [GlobalSetup]
    public void Setup()
    {
        var random = new Random(7);
        var pack = new LeaderboardScorePack { id = "trophyPoints-7" };
        for (int i = 0; i < Scores; i++)
        {
            long score = random.Next(0, 8000);
            pack.scores!.Add(new LeaderboardScore
            {
                id = Guid.NewGuid().ToString(), leaderboard = pack.id, userId = Guid.NewGuid().ToString(),
                score = score, hiddenScore = score, rank = i + 1,
                updateTime = new DateTime(2026, 12, 1, 0, 0, 0, DateTimeKind.Utc).AddSeconds(i), cheater = false,
                properties = new() { ["country"] = i % 3 == 0 ? "FR" : "GB", ["group"] = "g" + (i % 40) },
            });
        }
        _bytes = LegacyCoding.Pack(pack);
        // Both sides must read the same scores out of the bytes.
        var entries = DecodeAndSort();
        var contract = ContractOnly();
        if (entries.Count != Scores || contract.Scores!.Count != Scores
            || entries[0].Score != contract.Scores.Max(s => s.HiddenScore))
        {
            throw new InvalidOperationException("the two readers disagree");
        }
    }

    [Benchmark]
    public List<LeaderboardEntry> DecodeAndSort()
    {
        var pack = new LeaderboardScorePack();
        LegacyCoding.Unpack(_bytes, pack);
        var entries = new List<LeaderboardEntry>(Scores);
        LeaderboardService.ScoresToEntries(pack.scores!, entries);
        return entries;
    }

    [Benchmark(Baseline = true)]
    public ContractPack ContractOnly() => MessagePackSerializer.Deserialize<ContractPack>(_bytes, Contract);

    [MessagePackObject]
    public sealed class ContractPack
    {
        [Key(0)] public string? Id { get; set; }

        [Key(1)] public List<ContractScore>? Scores { get; set; }
    }

    [MessagePackObject]
    public sealed class ContractScore
    {
        [Key(0)] public string? Id { get; set; }

        [Key(1)] public string? Leaderboard { get; set; }

        [Key(2)] public string? UserId { get; set; }

        [Key(3)] public long Score { get; set; }

        [Key(4)] public long HiddenScore { get; set; }

        [Key(5)] public long Rank { get; set; }

        [Key(6)] public long? UpdateTime { get; set; }

        [Key(7)] public bool Cheater { get; set; }

        [Key(8)] public Dictionary<string, object>? Properties { get; set; }
    }
}
