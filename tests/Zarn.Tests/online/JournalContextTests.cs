using System.Text.Json;
using Online;
using Vexel;
using Zarn.Platform;

namespace Zarn.Tests.online;

/// <summary>The backend journal buffers entries as JSON and hands them to tracking only while online.</summary>
public sealed class JournalContextTests : IDisposable
{
    private readonly EngineHost _host = new();
    private readonly List<(string Name, IReadOnlyDictionary<string, object?> Properties)> _tracked = new();

    public JournalContextTests() =>
        TrackingManager.EventLogged += (name, properties) => _tracked.Add((name, properties));

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(false, false, 0, 2)]
    [InlineData(false, true, 0, 2)]
    [InlineData(true, false, 0, 2)]
    [InlineData(true, true, 2, 0)]
    public void AFlushSendsTheEntriesOnlyWhileTheBackendIsAvailable(bool online, bool core, int sent, int kept)
    {
        if (core) TestOnline.Core();
        OnlineCore.OnlineEnabled = online;
        var journal = new JournalContext("Battle");
        journal.AddEntry("BattleEvent-score", new BattleEvent { Category = "score", Value = "640" });
        journal.AddEntry("BattleEvent-death", new BattleEvent { Position = new Vector3(1f, 2f, 3f) });

        journal.Flush();

        Assert.Equal(kept, journal.Entries.Count);
        Assert.Equal(sent, _tracked.Count);
        if (sent == 0) return;
        Assert.Equal(["BattleEvent-score", "BattleEvent-death"], _tracked.Select(t => t.Name));
        Assert.Contains("\"Value\":\"640\"", (string)_tracked[0].Properties["payload"]!);
        Assert.Contains("\"Position\":{\"x\":1,\"y\":2,\"z\":3}", (string)_tracked[1].Properties["payload"]!);
    }

    [Fact]
    public void AnEntryThatCannotBeWrittenIsLoggedAndLeftOut()
    {
        var journal = new JournalContext("Battle", capacity: 1);

        journal.AddEntry("BattleEvent-score", new BattleEvent { Value = "1" });
        journal.AddEntry("BattleEvent-death",
            new BattleEvent { Value = "2", Position = new Vector3(1f, float.NaN, 0f) });
        journal.AddEntry("BattleEvent-score", new BattleEvent { Value = "3" });

        Assert.Equal(["1", "3"], journal.Entries.Select(e => JsonDocument.Parse(e.Payload!).RootElement
            .GetProperty("Value").GetString()));
        Assert.Contains(_host.Console.Lines,
            l => l.Message.StartsWith("Journal Battle: entry BattleEvent-death not written", StringComparison.Ordinal));
    }
}
