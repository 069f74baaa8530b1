using Framework.Core;
using QuorData;
using Vexel;
using Zarn.App.Rendering;
using Zarn.App.Sound.Defaults;
using Zarn.App.Sound.Middleware;

namespace Zarn.App.Sound;

/// <summary>
/// The one door to sound: an ordered list of back ends, position 0 asked first. A cue plays on the first back
/// end that knows its id; other requests are broadcast or asked in order. Each engine has its own list, so
/// two engines in one process never share sounds. Main thread only.
/// </summary>
public sealed partial class SoundManager
{
    public const string LogId = "Sound";
    public const int SoundInterface_Default = 1;
    public const int SoundInterface_Advanced = 2;
    public const int SoundInterface_Middleware = 4;

    private static readonly EngineLocal<SoundManager> _instances = new();

    private readonly List<ISoundManagerInterface> _interfaces = new();

    private SoundManager()
    {
    }

    /// <summary>The current engine's facade, made on first use.</summary>
    public static SoundManager Instance => _instances.GetOrAdd(CurrentEngine(), static () => new SoundManager());

    /// <summary>The back ends in asking order.</summary>
    public static IReadOnlyList<ISoundManagerInterface> interfaces => Instance._interfaces;

    private Transform? _mainCameraFollower;
    private bool _debugMode;
    private string _deviceModel = SystemInfo.deviceModel;
    private int? _androidApiLevel;

    /// <summary>The object that follows the main camera; sounds without an emitter play on it.</summary>
    public static Transform? mainCameraFollower => Instance._mainCameraFollower;

    /// <summary>Traces every middleware play and stop when on.</summary>
    public static bool debugMode
    {
        get => Instance._debugMode;
        set => Instance._debugMode = value;
    }

    /// <summary>The device model the middleware device test reads; the engine's by default.</summary>
    public static string DeviceModel
    {
        get => Instance._deviceModel;
        set => Instance._deviceModel = value;
    }

    /// <summary>The Android API level when the device is one; none on desktop.</summary>
    public static int? AndroidApiLevel
    {
        get => Instance._androidApiLevel;
        set => Instance._androidApiLevel = value;
    }

    /// <summary>The sound records; none while the data layer has not made them.</summary>
    public static SoundDataManager? Data => SoundDataManager.Instance;

    /// <summary>Builds the back ends the flags choose, then initialises every back end with the banks.</summary>
    public static SoundManager Instantiate(
        int soundInterfaces,
        IReadOnlyList<string>? availableBanks,
        IReadOnlyDictionary<string, string[]>? packages)
    {
        var instance = Instance;
        bool deviceOk = !DeviceModel.StartsWith("Sony", StringComparison.Ordinal)
            && (AndroidApiLevel == null || AndroidApiLevel > 15);
        if ((soundInterfaces & SoundInterface_Middleware) != 0 && deviceOk)
        {
            AddSoundInterface(new SoundManagerMiddleware(), 0);
        }
        var follower = new GameObject("MainCameraFollower");
        follower.AddComponent<MainCamFollower>();
        EngineObject.DontDestroyOnLoad(follower);
        instance._mainCameraFollower = follower.transform;
        if ((soundInterfaces & SoundInterface_Default) != 0) AddSoundInterface(new SoundManagerDefault(), 10);
        foreach (var backEnd in instance._interfaces.ToArray()) backEnd.Init(availableBanks, packages);
        return instance;
    }

    /// <summary>Inserts at <paramref name="priority"/> when that is inside the list; appends otherwise.</summary>
    public static void AddSoundInterface(ISoundManagerInterface soundInterface, int priority)
    {
        var list = Instance._interfaces;
        if (priority < list.Count) list.Insert(priority, soundInterface);
        else list.Add(soundInterface);
    }

    /// <summary>Takes a back end off the list; an engine-audio back end leaves when its object goes.</summary>
    public static void RemoveSoundInterface(ISoundManagerInterface soundInterface)
    {
        if (Engine.Current == null) return;
        Instance._interfaces.Remove(soundInterface);
    }

    public static PlayingSound? Play(string soundId, float delay) => Play(soundId, true, (Transform?)null, delay);

    public static PlayingSound? Play(string soundId, bool multipleInstances, float delay) =>
        Play(soundId, multipleInstances, (Transform?)null, delay);

    public static PlayingSound? Play(string soundId, Vector3 pos) => Play(soundId, true, pos, 0f);

    public static PlayingSound? Play(string soundId, Transform? emitter) => Play(soundId, true, emitter, 0f);

    /// <summary>Plays on the first back end knowing the id, whatever it returns; none when none knows it.</summary>
    public static PlayingSound? Play(string soundId, bool multipleInstances, Vector3 pos, float delay)
    {
        var backEnd = Find(soundId);
        return backEnd?.Play(soundId, multipleInstances, pos, delay);
    }

    public static PlayingSound? Play(string soundId, bool multipleInstances, Transform? emitter, float delay)
    {
        var backEnd = Find(soundId);
        return backEnd?.Play(soundId, multipleInstances, emitter, delay);
    }

    /// <summary>Sent to the handle's own back end only; a handle without one is ignored.</summary>
    public static void ReleaseSound(PlayingSound? sound) => sound?.owner?.ReleaseSound(sound);

    internal static Engine CurrentEngine() =>
        Engine.Current ?? throw new InvalidOperationException("Sound needs a running engine.");

    private static ISoundManagerInterface? Find(string soundId)
    {
        foreach (var backEnd in Instance._interfaces)
        {
            if (backEnd.HasSoundId(soundId)) return backEnd;
        }
        return null;
    }
}
