/*
 * Runs ObjectStorage and StatsStorage against a recorded backend and checks both the requests they
 * send and the results they decode. The constructor starts the backend and adds the two storages
 * on top of a BlobStorage, so every test begins with the three in place. A test hands a storage's
 * routine to the backend's Run, then reads the recorded requests and the result object that the
 * routine filled in. Where the answer matters, it is set before the run. The expected paths start
 * with p1, the folder of the player these tests act as.
 */
using System.Text;
using Framework.Core;
using Online;
using Vexel.Tests.Support;
using Zarn.Tests.online.protocol;

namespace Zarn.Tests.online.storage;

/// <summary>Typed objects and statistics files through the blob storage, over a recording server.</summary>
public sealed class ObjectStorageTests : IDisposable
{
    private const string Raw = "/api/file-storage/raw/zarn-backend/";

    private readonly RecordedBackend _backend = new();
    private ObjectStorage _objects = null!;
    private StatsStorage _stats = null!;

    public ObjectStorageTests()
    {
        // BlobStorage is added first because the other two send through it. The two fields are
        // assigned inside these callbacks, so they are null until Start has run them.
        _backend.Start(() => _backend.Rig.Add<BlobStorage>(), () => _objects = _backend.Rig.Add<ObjectStorage>(),
            () => _stats = _backend.Rig.Add<StatsStorage>());
    }

    public void Dispose() => _backend.Dispose();

    public sealed class Card
    {
        public string? Id { get; set; }

        public int Level { get; set; }
    }

    /// <summary>
    /// The public part is computed from the private one: 450 trophies give level 4, since the
    /// integer division drops the remainder.
    /// </summary>
    public sealed class Progress : PublicProfileProvider<Card>
    {
        public int Trophies { get; set; }

        public override Card GeneratePublicData() => new() { Id = "shown", Level = Trophies / 100 };
    }

    [Fact]
    public void AnObjectIsWrittenIntoTheOwnObjFolderAsMessagePack()
    {
        var result = new OperationResult<Card>();

        _backend.Run(_objects.PutPlayerObject("player", new Card { Id = "c", Level = 3 }, result));

        RecordedRequest put = Assert.Single(_backend.Server.Requests);
        // Only "player" was passed as the key; the p1/obj/ folder in front of it comes from the
        // storage.
        Assert.Equal(("PUT", Raw + "p1/obj/player", MessagePackHelper.ContentType),
            (put.Method, put.Target, put.Headers["Content-Type"]));
        Assert.Equal(3, Wire.Helper.Deserialize<Card>(put.Body)!.Level);
        Assert.Equal(200L, result.Code);
    }

    [Fact]
    public void ABatchOfObjectsIsOneRequestDecodedInTheOrderOfTheAnswersFileMap()
    {
        // The answer lists p3 before p2, the reverse of the keys asked for below, so the two
        // orders can be told apart.
        _backend.AnswerEnvelope(new FilePack
        {
            Files = new Dictionary<string, byte[]>
            {
                ["p3/obj/deck"] = Wire.Helper.Serialize(new Card { Id = "three" }),
                ["p2/obj/deck"] = Wire.Helper.Serialize(new Card { Id = "two" }),
            },
        });
        var result = new BatchOperationResult<Card>();

        _backend.Run(_objects.GetBatch([new PlayerObjectKey("p2", "deck"), new PlayerObjectKey("p3", "deck")], result));

        // The request body keeps the order of the keys.
        Assert.Equal(["p2/obj/deck", "p3/obj/deck"],
            Wire.Helper.Deserialize<NamesList>(Assert.Single(_backend.Server.Requests).Body)!.Names!);
        // The result follows the answer's map instead, so a caller can't match items to keys by
        // position.
        Assert.Equal(["three", "two"], result.Data!.Select(c => c.Id));
    }

    [Fact]
    public void ABatchOfNoKeysSendsNothingAndFinishesWithCodeZero()
    {
        // Counts the callback's calls, because a batch that sends nothing must still tell its
        // caller, once, that it has ended.
        int finished = 0;
        var result = new BatchOperationResult<Card> { Callback = _ => finished++ };

        _backend.Run(_objects.GetBatch([], result));

        Assert.Empty(_backend.Server.Requests);
        Assert.Equal((0L, 1), (result.Code, finished));
    }

    [Fact]
    public void PlayerDataUploadsItsRefreshedPublicPartOnlyWithTheSwitchOn()
    {
        var data = new PlayerData<Progress, Card> { PrivateData = new Progress { Trophies = 450 } };
        OnlineCore.OnlineEnabled = false;

        data.Upload();
        _backend.Rig.Host.Step(0.1f);

        Assert.Empty(_backend.Server.Requests);
        // With the switch off, Upload returns before it refreshes the public part, so the object
        // itself is left unchanged too.
        Assert.Null(data.PublicData);

        OnlineCore.OnlineEnabled = true;
        data.Upload();
        // Upload starts its work without handing back a routine, so the host is stepped here to
        // let the request go out.
        _backend.Rig.Host.Step(0.1f);
        RecordedRequest put = Assert.Single(_backend.Server.Requests);
        Assert.Equal(Raw + "p1/obj/player", put.Target);
        var stored = Wire.Helper.Deserialize<PlayerData<Progress, Card>>(put.Body)!;
        // The public part was never set by the test. Its values show that Upload called
        // GeneratePublicData before serializing.
        Assert.Equal((450, "shown", 4), (stored.PrivateData!.Trophies, stored.PublicData!.Id, stored.PublicData.Level));
    }

    [Theory]
    [InlineData(0, "")]
    [InlineData(2, "{\"name\":\"a\",\"count\":3,\"average\":-4}\n{\"name\":null,\"count\":0,\"average\":0}\n")]
    public void StatsGoUpAsJsonLinesEachEndingWithALineFeedIntoTheOwnFolder(int count, string file)
    {
        // Take(0) gives the empty case, which still sends a PUT with an empty body. The second
        // entry has nothing set, which shows that null and zero members are written out.
        var entries = new[] { new StatsEntry { Name = "a", Count = 3, Average = -4 }, new StatsEntry() }.Take(count);

        _backend.Run(_stats.PushStats("arena", entries, null));

        RecordedRequest put = Assert.Single(_backend.Server.Requests);
        Assert.Equal(("PUT", Raw + "p1/stats/arena", "application/json"), (put.Method, put.Target,
            put.Headers["Content-Type"]));
        Assert.Equal(file, Encoding.UTF8.GetString(put.Body));
    }

    [Fact]
    public void SharedStatsAreReadFromTheSharedFileSkippingEmptyAndUnreadableLines()
    {
        // Four lines: a good one, an empty one, one that is not JSON, and a good one. The last
        // shows that reading goes on after a bad line.
        byte[] file = "{\"name\":\"a\",\"count\":1,\"average\":2}\n\nnot json\n{\"name\":\"b\",\"count\":3,\"average\":4}\n"u8
            .ToArray();
        _backend.Server.Answer = _ => new ServerAnswer(200, file, "application/json");
        var seen = new List<string?>();
        var result = new BatchOperationResult<StatsEntry> { ItemCallback = e => seen.Add(e.Name) };

        _backend.Run(_stats.DownloadStats("arena", result));

        // The shared file has no player folder in its path, unlike the p1/stats/ path that
        // PushStats writes to.
        Assert.Equal(Raw + "stats/arena", Assert.Single(_backend.Server.Requests).Target);
        Assert.Equal(["a", "b"], seen);
        Assert.Equal([("a", 1L, 2L), ("b", 3L, 4L)], result.Data!.Select(e => (e.Name, e.Count, e.Average)));
        // One warning for two skipped lines: the unreadable line is reported and the empty one
        // passes silently.
        Assert.Single(_backend.Rig.Lines(Vexel.LogKind.Warning), l => l.StartsWith("[Online] Stats arena", StringComparison.Ordinal));
    }
}
