/*
 * Holds the shared state of the middleware back end and brings it up. The constructor fills the
 * handle and dummy pools, indexes the known event ids and builds the global object whose
 * components drive the middleware each frame, then starts the loading of package banks. Init loads
 * the shipped banks afterwards. Playing moves handles from playingSoundsPool to currentSounds, and
 * their reported end moves them back. Events posted without a target need the global object, so
 * nothing may be posted before the constructor has made it.
 */
using Framework.Core;
using Vexel;
using Zarn.Battle.Presentation;

namespace Zarn.App.Sound.Middleware;

/// <summary>
/// The back end on the sound middleware: a cue id is an event name, playing posts "Play_" + name on an emitter,
/// stopping posts "Stop_" + name, and a handle follows each cue until the middleware reports its end. Sounds
/// without an emitter play on the camera follower, sounds at a position on pooled dummy objects.
/// </summary>
public sealed partial class SoundManagerMiddleware : ISoundManagerInterface
{
    private const string Category = "SoundMiddleware";

    public static int poolPlayingSoundDefaultSize = 10;
    public static int poolDummyEmitterDefaultSize = 10;
    /// <summary>
    /// One root per engine, so engines in the same process do not share a global object.
    /// </summary>
    private static readonly EngineLocal<GameObject> _globalRoots = new();

    /// <summary>The current engine's object carrying the middleware's own components.</summary>
    public static GameObject? globalMiddlewareRoot
    {
        get => _globalRoots.Value;
        private set
        {
            // Without a current engine the assignment is dropped and the getter is not affected.
            if (Engine.Current is { } engine) _globalRoots.Set(engine, value);
        }
    }

    private static bool IsPackageDownloaded(string package) =>
        Framework.AssetManagement.Patch.PatchManager.Instance?.IsPackageDownloaded(package) == true;

    /// <summary>The installed file behind a shipped path, or the empty text when no package replaces it.</summary>
    private static string GetRealPath(string path) =>
        Framework.AssetManagement.Patch.PatchManager.Instance?.GetRealPath(path) ?? string.Empty;

    /// <summary>Banks and cue ids content packages bring; nothing fills it in this game.</summary>
    public static readonly Dictionary<string, string[]> packageSoundsList = new(StringComparer.Ordinal);

    /// <summary>
    /// Hashed ids of the known event names, which let HasSoundId test a cue without joining
    /// strings.
    /// </summary>
    private readonly HashSet<uint> eventIDs = new();
    private readonly Stack<PlayingSoundMiddleware> playingSoundsPool = new();
    private readonly List<PlayingSoundMiddleware> currentSounds = new();
    private readonly List<PlayingSoundMiddleware> pausedMusic = new();
    /// <summary>
    /// Shared answer for cues with an empty event name. It has no started play, so its operations
    /// do nothing, and it must not enter currentSounds or the pool.
    /// </summary>
    private readonly PlayingSoundMiddleware emptySound = new() { playId = PlayingSoundMiddleware.NotStarted };
    private readonly Invoker scheduler = new(nameof(SoundManagerMiddleware));
    private readonly Dictionary<string, uint> soundBanks = new(StringComparer.Ordinal);
    private readonly GameObjectPool dummyEmitterPool;
    /// <summary>
    /// Kept in a field so that each play passes the same delegate instead of creating one.
    /// </summary>
    private readonly Action<object?, uint> _onEndOfPlayEvent;
    private float _sfxVolume;
    private float _bgmVolume;
    private bool isPaused;

    public SoundManagerMiddleware()
    {
        _onEndOfPlayEvent = OnEndOfPlayEvent;
        for (int i = 0; i < poolPlayingSoundDefaultSize; i++) playingSoundsPool.Push(new PlayingSoundMiddleware());
        dummyEmitterPool = GameObjectPoolManager.Create("DummySoundEmitter",
            static () => new GameObject("Sound dummy"), poolDummyEmitterDefaultSize)!;
        // The global object gets its own listener below, so the camera's is removed to leave the
        // middleware one set of ears.
        var listener = Camera.main?.GetComponent<AudioListener>();
        if (listener != null) EngineObject.Destroy(listener);
        foreach (string name in MiddlewareEvents.Names) eventIDs.Add(SoundMiddleware.NameToId(name));
        var middleware = SoundMiddleware.Instance;
        for (int i = 0; i < middleware.MemoryPoolSizes.Length; i++) middleware.MemoryPoolSizes[i] *= 2;
        // Set before the components are added and before any event is posted: the middleware
        // throws when it needs the root and there is none.
        globalMiddlewareRoot = new GameObject("MiddlewareGlobal");
        EngineObject.DontDestroyOnLoad(globalMiddlewareRoot);
        globalMiddlewareRoot.AddComponent<MiddlewareTerminator>();
        // This component runs the middleware's frame step; without it ends would not be reported
        // and finished handles would stay in currentSounds.
        globalMiddlewareRoot.AddComponent<MiddlewareInitializer>();
        globalMiddlewareRoot.AddComponent<MiddlewareListener>();
        // Skipped when there is no Loom; package banks are then not loaded from here.
        Loom.Current?.StartCoroutine(DelayedSoundLoading());
    }

    public float SFXVolume
    {
        get => _sfxVolume;
        set
        {
            _sfxVolume = value;
            // The middleware reads volumes as percentages clamped to 0 to 1 when it posts an
            // event: 50 plays at 0.5, and 150 at 1.
            SoundMiddleware.Instance.SetRTPCValue(SoundMiddleware.SfxVolumeParameter, value);
        }
    }

    public float BGMVolume
    {
        get => _bgmVolume;
        set
        {
            _bgmVolume = value;
            SoundMiddleware.Instance.SetRTPCValue(SoundMiddleware.MusicVolumeParameter, value);
        }
    }

    /// <summary>Handles in use, in order of play.</summary>
    public IReadOnlyList<PlayingSoundMiddleware> CurrentSounds => currentSounds;

    /// <summary>
    /// Idle counts only: handles and dummies in use are not included.
    /// </summary>
    internal (int Handles, int DummiesIdle) PoolCounts =>
        (playingSoundsPool.Count, dummyEmitterPool.unusedObjects.Count);

    public void Init(IReadOnlyList<string>? availableBanks, IReadOnlyDictionary<string, string[]>? packages)
    {
        // A null list loads nothing, and a bank that fails is logged without stopping the ones
        // after it.
        foreach (string bank in availableBanks ?? []) LoadBank(bank);
    }

    public bool LoadBank(string bankName)
    {
        var result = SoundMiddleware.Instance.LoadBank(bankName, out uint bankId);
        if (result != MiddlewareResult.Success)
        {
            Log.ErrorCategory(Category, "Couldn't load sound bank sound bank {0} ({1})", bankName, result);
            return false;
        }
        // Loading a bank again keeps the id recorded first.
        soundBanks.TryAdd(bankName, bankId);
        Log.TraceCategory(Category, "Succesfuly loaded sound bank {0} => Id {1}", bankName, bankId);
        return true;
    }

    public bool HasSoundId(string soundId)
    {
        // Tests the fixed list of event names, not the loaded banks, so true does not promise that
        // the cue can sound yet. Ids brought by packages are searched next, by exact spelling.
        if (eventIDs.Contains(SoundMiddleware.NameToId("Play_", soundId))) return true;
        foreach (var ids in packageSoundsList.Values)
        {
            if (Array.IndexOf(ids, soundId) >= 0) return true;
        }
        return false;
    }

    private System.Collections.IEnumerator DelayedSoundLoading()
    {
        // The patch folder is added as a base path first, so that the package banks loaded below
        // can be looked for there.
        var middleware = SoundMiddleware.Instance;
        string path = Path.Combine(Application.persistentDataPath, "patch", middleware.GetPlatformName());
        middleware.AddBasePath(SoundMiddleware.FixSlashes(path));
        // Walks a copy of the keys, so the dictionary may change while banks load.
        foreach (string package in packageSoundsList.Keys.ToArray())
        {
            if (IsPackageDownloaded(package)) OnSoundBankUpdated(package);
        }
        // The only yield comes last, so all the loading happens in the coroutine's first step.
        yield return new WaitForEndOfFrame();
    }
}
