using System.Collections;
using Framework.Core;
using Framework.Save;

namespace Zarn.Platform;

/// <summary>
/// Decides once whether a more advanced saved game of the same player, found online, should replace the local
/// game state, and replaces it when the game's handler says so. Nothing in the game starts it: a game that wants
/// it starts it with its own handler. Here the two gathering steps find nothing. Main thread only; its steps are
/// routines of the framework's updater.
/// </summary>
public sealed partial class OnlineSaveCheckProcess
{
    public const string LogId = "OnlineSave";
    public const string FetchEvent = "OnlineSave Fetch";
    public const string ChoiceEvent = "OnlineSave Choice";
    public const string ResultEvent = "OnlineSave Result";

    private static readonly WorldLocal<Holder> _instances = new(static () => new Holder());

    private HashSet<string> associatedProfileIds = new(StringComparer.Ordinal);
    private Dictionary<ProfilePlayId, List<SaveData>> onlineSaves = new(ReferenceEqualityComparer.Instance);
    private MostAdvancedSaveResult result = new();
    private TaskQueue? fetchQueue;
    private TaskQueue? queue;
    private bool isCanceled;

    /// <summary>The process in progress in the current world, or none.</summary>
    public static OnlineSaveCheckProcess? Instance
    {
        get => _instances.Value.Process;
        private set => _instances.Value.Process = value;
    }

    /// <summary>The game's choice handler.</summary>
    public GetMostRecentAdvancedHandler? GetMostAdvancedSaveFn { get; set; }

    /// <summary>The gathering's progress: 0 before it starts, 1 once done.</summary>
    public float Progress => fetchQueue?.Progress ?? 0f;

    /// <summary>The saved games found, by the objects that key them.</summary>
    public IReadOnlyDictionary<ProfilePlayId, List<SaveData>> OnlineSaves => onlineSaves;

    public IReadOnlyCollection<string> AssociatedProfileIds => associatedProfileIds;

    /// <summary>Makes a process with the handler, stores it as <see cref="Instance"/> and starts it.</summary>
    public static OnlineSaveCheckProcess Start(GetMostRecentAdvancedHandler? getMostAdvancedSaveCallback)
    {
        var process = new OnlineSaveCheckProcess { GetMostAdvancedSaveFn = getMostAdvancedSaveCallback };
        Instance = process;
        process.Start();
        return process;
    }

    /// <summary>Starts this process; ignored while its queue runs.</summary>
    public void Start()
    {
        if (queue is { IsFinished: false }) return;
        if (GetMostAdvancedSaveFn == null)
        {
            Log.WarningCategory(LogId, "No GetMostAdvancedSaveFn handler, saves cannot be handled => END");
            Instance = null;
            return;
        }
        Log.TraceCategory(LogId, "Check most advanced save");
        associatedProfileIds = new HashSet<string>(StringComparer.Ordinal);
        onlineSaves = new Dictionary<ProfilePlayId, List<SaveData>>(ReferenceEqualityComparer.Instance);
        fetchQueue = new TaskQueue("Loader", TaskQueueType.Coroutine);
        fetchQueue.Enqueue(new CoroutineTask(nameof(RetrieveProfileIds), RetrieveProfileIds));
        fetchQueue.Enqueue(new CoroutineTask(nameof(RetrieveOnlineSaves), RetrieveOnlineSaves));
        queue = new TaskQueue("WholeProcess", TaskQueueType.Coroutine);
        queue.Enqueue(fetchQueue);
        queue.Enqueue(new CoroutineTask(nameof(CheckMostRecentSave), CheckMostRecentSave));
        queue.Enqueue(new CoroutineTask(nameof(ApplyChoice), ApplyChoice));
        // Raised only by a normal end: a cancelled queue finishes without it.
        queue.Finished += () =>
        {
            if (ReferenceEquals(Instance, this)) Instance = null;
            Log.TraceCategory(LogId, "Check most advanced save END");
        };
        queue.Start();
    }

    /// <summary>Forgets the process as <see cref="Instance"/>; its steps carry on.</summary>
    public void Stop() => Instance = null;

    /// <summary>Cancels the running step; no further step starts.</summary>
    public void Cancel()
    {
        Log.TraceCategory(LogId, "Cancelled");
        queue?.Cancel();
        isCanceled = true;
        Instance = null;
    }

    private IEnumerator RetrieveProfileIds(CoroutineTask task)
    {
        yield return null;
    }

    private IEnumerator RetrieveOnlineSaves(CoroutineTask task)
    {
        var status = new SaveCheckStatus();
        int count = associatedProfileIds.Count;
        int done = 0;
        foreach (string profileId in associatedProfileIds.ToList())
        {
            yield return CheckGenericOnlineSavesImpl(profileId, status, task, 1f / count);
            if (isCanceled) yield break;
            task.SetProgress(++done / (float)count);
        }
        Log.TraceCategory(LogId, "{0} associated saves found", onlineSaves.Count);
        TrackingManager.LogEvent(FetchEvent, "SavesCount", onlineSaves.Count, "ProfilesCount", count);
    }

    private IEnumerator CheckGenericOnlineSavesImpl(
        string profileId,
        SaveCheckStatus checkStatus,
        CoroutineTask task,
        float taskRatio)
    {
        yield return null;
    }

    private IEnumerator CheckMostRecentSave(CoroutineTask task)
    {
        Log.TraceCategory(LogId, "Checking most advanced online saves");
        result = new MostAdvancedSaveResult();
        yield return GetMostAdvancedSaveFn!(onlineSaves, result);
        if (isCanceled) yield break;
        string choice = associatedProfileIds.Count == 0 ? "No save"
            : result.mostAdvancedProfileId != null ? "Online" : "Local";
        TrackingManager.LogEvent(ChoiceEvent, "Choice", choice, "Account", associatedProfileIds.Count);
    }

    // The world's process in progress.
    private sealed class Holder
    {
        public OnlineSaveCheckProcess? Process { get; set; }
    }
}
