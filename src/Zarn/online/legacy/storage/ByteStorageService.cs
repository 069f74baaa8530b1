using System.Collections;
using System.Globalization;
using Quorbel.Async;
using Vexel;

namespace Online.Legacy;

/// <summary>
/// Uploads the player's "game_save" folder, packed into one entity named after the player and the device, then
/// records it in the legacy index. Nothing sets the device id or queues a save, so no upload ever starts; the
/// service is kept whole for when something does. Main thread only, one file read per frame.
/// </summary>
public sealed class ByteStorageService : ScheduledService
{
    public const string SAVE_FOLDER = "game_save";
    public const int ONE_MINUTE = 60_000;
    public const string CONTENT_TYPE = "application/x-msgpack";
    public const int CacheSeconds = 300;

    private const float PackDelaySeconds = 5f;

    private int minimumDelayBetweenSyncs = 3 * ONE_MINUTE;
    private string? profileId;
    private long lastCloudSave = -ONE_MINUTE;

    // The trigger's two inputs: nothing in the client sets them.
    internal bool saveQueued;
    internal string? deviceId;

    public ByteStorageService(string appId, Behaviour? runner)
        : base(10, false)
    {
        this.appId = appId;
        this.runner = runner;
    }

    public override string Name => "byte-storage";

    public int MinimumDelayBetweenSyncs => minimumDelayBetweenSyncs;

    public override void Update()
    {
        if (profileId == null || deviceId == null || !saveQueued || !OnlineBehaviour.CanSyncSaves) return;
        if (Now - lastCloudSave < minimumDelayBetweenSyncs) return;
        lastCloudSave = Now;
        runner?.StartCoroutine(SaveOnline(deviceId));
    }

    public void OnLoginDone(LoginInfo loginInfo) => profileId = loginInfo.profileId;

    public void OnConfigReceived(ApplicationConfiguration config) => minimumDelayBetweenSyncs = config.CloudSaveDelay;

    /// <summary>A step routine: packs the folder's own files, one per frame, and starts their upload.</summary>
    public IEnumerator SaveOnline(string device)
    {
        string folder = Path.Combine(Application.persistentDataPath, SAVE_FOLDER);
        if (!Directory.Exists(folder)) yield break;
        yield return new WaitForSeconds(PackDelaySeconds);
        string tag = "save-" + profileId;
        string entity = profileId + "-save-device-" + device;
        logger.Info("Syncing saves on the cloud with tag {0} and id {1}", LegacyLog.Mask(tag), LegacyLog.Mask(entity));
        var package = new SavesPackage();
        string[] files = Directory.GetFiles(folder);
        yield return null;
        foreach (string file in files)
        {
            if (Path.GetFileName(file).StartsWith('_')) continue;
            byte[] data = File.ReadAllBytes(file);
            if (data.Length == 0) logger.Error("Skipping a save file for upload because it had 0 length");
            else package.AddSave(file, data);
            yield return null;
        }
        byte[] encoded = LegacyCoding.Pack(package);
        yield return null;
        runner?.StartCoroutine(SaveEntityWithTags(entity, CONTENT_TYPE, encoded, CacheSeconds, [tag], null));
    }

    /// <summary>A step routine: the upload, then, when it succeeded, the index entry.</summary>
    public IEnumerator SaveEntityWithTags(string name, string contentType, byte[] content, int cacheExpirationTime,
        List<string> tags, OperationStatus? status)
    {
        status ??= new OperationStatus();
        if (Refusal(name, content, checkContent: true) is { } refused)
        {
            Refuse(status, refused, name);
            yield break;
        }
        yield return PutRawEntity(name, contentType, content, cacheExpirationTime, status);
        if (status.Successful) yield return PutTags(name, tags, status);
    }

    /// <summary>A step routine: the upload of an entity of the logged-in player.</summary>
    public IEnumerator PutRawEntity(string name, string contentType, byte[] content, int cacheExpirationTime,
        OperationStatus? status)
    {
        status = OperationStatus.MakeOrReset(status);
        if ((Refusal(name, content, checkContent: true) ?? OwnerRefusal(new ByteEntity(name, content, null))) is
            { } refused)
        {
            Refuse(status, refused, name);
            yield break;
        }
        var request = WebRequest.PutBytesWithAuth(GetRawFileLocation(name), contentType, content);
        // Another player's saves must never sit in a shared cache.
        request.SetHeader("Cache-Control",
            "private, max-age=" + cacheExpirationTime.ToString(CultureInfo.InvariantCulture));
        request.Tag = "PutFile";
        yield return RunWebRequest(request, status);
    }

    /// <summary>A step routine: the index entry of an entity of the logged-in player.</summary>
    public IEnumerator PutTags(string name, List<string> tags, OperationStatus? status)
    {
        status = OperationStatus.MakeOrReset(status);
        if ((Refusal(name, null, checkContent: false) ?? OwnerRefusal(new ByteEntity(name, null, tags))) is
            { } refused)
        {
            Refuse(status, refused, name);
            yield break;
        }
        var entry = new IndexEntry { category = "file", name = name, tags = tags };
        yield return Online.Service<IndexService>().writeIndex(entry, status, entry);
    }

    /// <summary>The upload address: the legacy host, then the application id and the entity, each escaped.</summary>
    public string GetRawFileLocation(string name) =>
        OnlineBehaviour.Endpoints.LegacyApi(ServiceConfigService.Environment) + "/file-storage/raw/"
        + Uri.EscapeDataString(appId) + "/" + Uri.EscapeDataString(name);

    private static string? Refusal(string name, byte[]? content, bool checkContent)
    {
        if (string.IsNullOrEmpty(OnlineBehaviour.Login.ProfileId)) return "Cannot post an entity without a player id";
        if (string.IsNullOrEmpty(name)) return "Cannot post an entity without a name";
        if (checkContent && (content == null || content.Length == 0)) return "Cannot post an entity with no data";
        return null;
    }

    private string? OwnerRefusal(ByteEntity entity) =>
        entity.OwnerId is { } owner && owner == profileId
            ? null
            : "Cannot post an entity unless it starts with the logged-in user's id and matches the allowed regex, "
            + "name was:\n{0}";

    private void Refuse(OperationStatus status, string text, string name)
    {
        logger.Error(text, LegacyLog.Mask(name));
        status.ClientFailed = true;
    }
}
