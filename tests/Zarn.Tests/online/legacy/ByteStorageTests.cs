/*
 * Drives the upload of local save files to the byte storage on a simulated clock, with a fake
 * transport that records requests and answers them. The constructor brings up the host, makes the
 * player known to the login service and then to the storage, which the uploads depend on. Tests
 * then either step frames until the timed trigger fires, or run a storage routine through `Run`.
 * They check the files packed, the index entry that follows, and the refusal of names that don't
 * begin with the player's id.
 */
using Online.Legacy;
using Quorbel.Logging;

namespace Zarn.Tests.online.legacy;

/// <summary>
/// The cloud-save upload, which nothing in the client arms: armed here as its trigger expects (a device id and a
/// queued save), on the driven host clock against the fake transport.
/// </summary>
public sealed class ByteStorageTests : IDisposable
{
    private const string Id = "0b4e7c1a-2d3f-4a5b-8c6d-7e8f9a0b1c2d";
    private const string Device = "dev1";

    private readonly IdentityFiles _files = new();
    private readonly LegacyRig _rig;

    public ByteStorageTests()
    {
        // Without a pass phrase no identity file is read, so the player comes from the login given
        // below.
        _rig = new LegacyRig(dataFolder: _files.Folder, secrets: IdentityFiles.Secrets with { IdentityPassPhrase = null });
        _rig.Host!.syncSaves = true;
        _rig.Host.syncSavesOnWifiOnly = false;
        _rig.Step();
        // The login service knows the player; the byte storage hears of his login.
        OnlineBehaviour.Login.OnSaveLoaded(new OnlineSaveBundle { lastLoginInfo = new LoginInfo { profileId = Id } });
        Storage.OnLoginDone(new LoginInfo { profileId = Id, token = "tk" });
        Online.Legacy.WebRequest.AuthToken = "tk";
    }

    public void Dispose()
    {
        _rig.Dispose();
        _files.Dispose();
    }

    private static ByteStorageService Storage => OnlineBehaviour.ByteStorage;

    private string SaveFolder => Path.Combine(_files.Folder, ByteStorageService.SAVE_FOLDER);

    private IEnumerable<FakeCall> Puts => _rig.Transport.Calls.Where(c => c.Request.Method == "PUT");

    private IEnumerable<FakeCall> IndexPosts => _rig.Transport.Calls.Where(c => c.Request.Url!.EndsWith("/api/index"));

    /// <summary>
    /// Evaluated anew on each use, so counting it before and after a frame shows whether that frame
    /// started a sync.
    /// </summary>
    private IEnumerable<string> Syncs =>
        _rig.Log.At(Logger.LEVEL_INFO).Where(l => l.StartsWith("Syncing saves", StringComparison.Ordinal));

    /// <summary>
    /// Steps the host until the wrapped routine has ended, within 100 steps. It returns the shared
    /// `_status`, which tells something about the routine only if the caller passed that same
    /// object to it.
    /// </summary>
    private Quorbel.Async.OperationStatus Run(System.Collections.IEnumerator routine)
    {
        bool done = false;
        _rig.Host!.StartCoroutine(Wrap());
        _rig.StepUntil(() => done, "the routine to end", 100);
        return _status;

        System.Collections.IEnumerator Wrap()
        {
            yield return routine;
            done = true;
        }
    }

    private readonly Quorbel.Async.OperationStatus _status = new();

    [Fact]
    public void AnArmedTriggerFiresFirstAt120sOfHostTimeThenEvery180s()
    {
        Directory.CreateDirectory(SaveFolder);
        Storage.deviceId = Device;
        Storage.saveQueued = true;
        var firings = new List<long>();

        // The frames must carry the clock past the second firing at about 305 seconds, yet stop
        // before a third at about 485.
        for (int frame = 0; frame < 4 * 320; frame++)
        {
            int before = Syncs.Count();
            _rig.Step();
            if (Syncs.Count() > before) firings.Add(OnlineBehaviour.TimeInMillis);
        }

        Assert.Equal(2, firings.Count);
        Assert.InRange(firings[0], 125_000, 125_500);
        // The interval has no tolerance: a first firing at 125,250 ms requires the second at
        // 305,250 ms.
        Assert.Equal(180_000, firings[1] - firings[0]);
        // The log shows the first eight characters of the player's id and an ellipsis in place of
        // the full id.
        Assert.Contains("Syncing saves on the cloud with tag save-0b4e7c1a… and id 0b4e7c1a…-save-device-dev1",
            Syncs);
    }

    [Fact]
    public void TheUploadPacksNonEmptyFilesNotStartingWithAnUnderscoreThenIndexesTheEntityPrivately()
    {
        // Of the three files written here one qualifies: the others begin with an underscore or
        // have no content.
        Directory.CreateDirectory(SaveFolder);
        string kept = Path.Combine(SaveFolder, "Player.dat");
        File.WriteAllBytes(kept, [1, 2, 3]);
        File.WriteAllBytes(Path.Combine(SaveFolder, "_temp.dat"), [4]);
        File.WriteAllBytes(Path.Combine(SaveFolder, "Empty.dat"), []);
        _rig.Transport.AnswerAtOnce = call => call.Answer(200, call.Request.Method == "PUT" ? [] : [0x94, 0xC0, 0xC0, 0xC0, 0xC0]);

        Run(Storage.SaveOnline(Device));
        // The index post may come after the upload routine has ended, so it is awaited separately.
        _rig.StepUntil(() => IndexPosts.Any(), "the index entry", 20);

        var put = Assert.Single(Puts);
        Assert.EndsWith("/api/file-storage/raw/" + LegacyRig.AppId + "/" + Id + "-save-device-" + Device, put.Request.Url);
        Assert.Equal(("private, max-age=300", "application/x-msgpack", "tk"),
            (put.Header("Cache-Control"), put.Header("Content-Type"), put.Header("Authorization")));
        var package = new SavesPackage();
        LegacyCoding.Unpack(put.Request.Body, package);
        // The package is keyed by the full local path, not by the bare file name.
        Assert.Equal([kept], package.saves.Keys);
        Assert.Equal([1, 2, 3], package.saves[kept]);
        // Exactly one such message: the empty file is reported, the underscore file is passed over
        // without it.
        Assert.Single(_rig.Errors, "Skipping a save file for upload because it had 0 length");
        var entry = new IndexEntry();
        LegacyCoding.Unpack(Assert.Single(IndexPosts).Request.Body, entry);
        Assert.Equal(("file", Id + "-save-device-" + Device, "save-" + Id), (entry.category, entry.name, entry.tags!.Single()));
    }

    [Fact]
    public void AFailedUploadWritesNoIndexEntryAndAMissingFolderSendsNothing()
    {
        _rig.Transport.AnswerAtOnce = call => call.Answer(500, []);
        // The save folder was not created in this test, so nothing but a GET may have been sent by
        // now.
        Run(Storage.SaveOnline(Device));
        Assert.DoesNotContain(_rig.Transport.Calls, c => c.Request.Method != "GET");

        // Calls the upload step directly, so the 500 is met by a real PUT. The index entry depends
        // on its success and must not follow.
        var status = Run(Storage.SaveEntityWithTags(Id + "-save-device-d", "application/x-msgpack", [1], 300,
            ["save-" + Id], _status));

        Assert.Single(Puts);
        Assert.Empty(IndexPosts);
        Assert.True(status.ServerFailed);
    }

    /// <summary>
    /// The first value labels the row in a failure message. The upper-case row shows that the id is
    /// compared by case.
    /// </summary>
    public static TheoryData<string, string> RefusedNames => new()
    {
        { "another player's id", "5f6e7d8c-9b0a-4c1d-8e2f-3a4b5c6d7e8f-save-device-d" },
        { "the id in upper case", Id.ToUpperInvariant() + "-save-device-d" },
        { "no id", "save-device-d" },
    };

    [Theory]
    [MemberData(nameof(RefusedNames))]
    public void AnEntityNotNamedAfterThePlayerIsRefusedAndNothingIsSent(string row, string name)
    {
        var status = Run(Storage.PutRawEntity(name, "application/x-msgpack", [1], 300, _status));
        var tagged = Run(Storage.PutTags(name, ["t"], new Quorbel.Async.OperationStatus()));

        // The refusal is marked as a client failure, since no server was asked.
        Assert.True(status.ClientFailed, row);
        Assert.DoesNotContain(_rig.Transport.Calls, c => c.Request.Method != "GET");
        string error = _rig.Errors.First();
        Assert.StartsWith("Cannot post an entity unless it starts with the logged-in user's id", error);
        Assert.EndsWith("name was:\n" + LegacyLog.Mask(name), error);
        // One error from the raw put and one from the tag put: both check the name.
        Assert.Equal(2, _rig.Errors.Count());
    }

    [Fact]
    public void TheOwnerIsTheFirst36CharactersWhereverThePatternOccurs()
    {
        Assert.Equal(Id, new ByteEntity(Id + "-x", null, null).OwnerId);
        // The pattern has to occur somewhere, but the owner is cut from the start of the name: the
        // 7 characters of "prefix-" and 29 of the id make 36.
        Assert.Equal("prefix-" + Id[..29], new ByteEntity("prefix-" + Id, null, null).OwnerId);
        Assert.Null(new ByteEntity(Id.ToUpperInvariant(), null, null).OwnerId);
    }
}
