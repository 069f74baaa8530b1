using System.Text;
using Framework.Core;
using Vexel;

namespace Zarn.App.Sound.Middleware;

/// <summary>
/// The stand-in for the outside sound engine: banks are JSON manifests beside the generated clips, events play
/// clips on engine sources on the object they are posted on, and the end of an event is reported on the main
/// thread. Names map to ids by FNV-1a 32 of their lower-case form, so letter case never matters. One per engine.
/// </summary>
public sealed partial class SoundMiddleware
{
    public const string SfxVolumeParameter = "RTPC_Volume_SFX";
    public const string MusicVolumeParameter = "RTPC_Volume_Music";

    private static readonly EngineLocal<SoundMiddleware> _instances = new();

    private readonly Dictionary<uint, MiddlewareBank> _banks = new();
    private readonly Dictionary<uint, BankEvent> _events = new();
    private readonly Dictionary<uint, float> _parameters = new();
    private readonly Dictionary<string, string> _states = new(StringComparer.Ordinal);
    private readonly List<string> _basePaths = new();
    private readonly Dictionary<string, AudioClip> _clips = new(StringComparer.Ordinal);

    private SoundMiddleware()
    {
        _parameters[NameToId(SfxVolumeParameter)] = 100f;
        _parameters[NameToId(MusicVolumeParameter)] = 100f;
    }

    /// <summary>The current engine's middleware.</summary>
    public static SoundMiddleware Instance =>
        _instances.GetOrAdd(SoundManager.CurrentEngine(), static () => new SoundMiddleware());

    /// <summary>Memory pool sizes of the engine settings: default, lower, streaming, prepare, monitor, queue,
    /// spatial.</summary>
    public int[] MemoryPoolSizes { get; } = { 16384, 16384, 8192, 4096, 256, 64, 4096 };

    /// <summary>The middleware's id of a name, the same for any letter case.</summary>
    public static uint NameToId(string name) => NameToId(string.Empty, name);

    /// <summary>The id of <paramref name="prefix"/> followed by <paramref name="name"/>, without joining
    /// them.</summary>
    public static uint NameToId(string prefix, string name)
    {
        uint hash = 2166136261;
        if (!IsAscii(prefix) || !IsAscii(name))
        {
            foreach (byte b in Encoding.UTF8.GetBytes((prefix + name).ToLowerInvariant())) hash = Mix(hash, b);
            return hash;
        }
        // Plain names hash without allocating: one byte a character, lower-cased in place.
        foreach (char c in prefix) hash = Mix(hash, (byte)char.ToLowerInvariant(c));
        foreach (char c in name) hash = Mix(hash, (byte)char.ToLowerInvariant(c));
        return hash;
    }

    private static uint Mix(uint hash, byte b) => (hash ^ b) * 16777619;

    private static bool IsAscii(string text) => System.Text.Ascii.IsValid(text);

    /// <summary>The bank folder of the shipped content.</summary>
    public string GetBasePath() => Path.Combine(Application.streamingAssetsPath, "Sounds");

    public string GetPlatformName() => "Desktop";

    public static string FixSlashes(string path) => path.Replace('\\', '/');

    /// <summary>Banks are also looked up in <paramref name="folder"/>, before the shipped ones.</summary>
    public void AddBasePath(string folder)
    {
        if (!_basePaths.Contains(folder)) _basePaths.Insert(0, folder);
    }

    /// <summary>Loads "&lt;name&gt;.bnk" from the base paths; a name that is not one plain file name is
    /// refused.</summary>
    public MiddlewareResult LoadBank(string bankName, out uint bankId)
    {
        bankId = NameToId(bankName);
        if (!Framework.AssetManagement.Patch.PatchPaths.IsValidPackageName(bankName)) return MiddlewareResult.Fail;
        string? path = FindBank(bankName + ".bnk");
        if (path == null) return MiddlewareResult.FileNotFound;
        try
        {
            var bank = MiddlewareBank.Parse(bankName, File.ReadAllText(path));
            _banks[bankId] = bank;
            foreach (var (id, evt) in bank.Events) _events[id] = evt;
            return MiddlewareResult.Success;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or System.Text.Json.JsonException
                                       or KeyNotFoundException or InvalidOperationException)
        {
            Log.ErrorCategory("SoundMiddleware", "Bank {0} could not be read: {1}", bankName, ex.Message);
            return MiddlewareResult.Fail;
        }
    }

    public bool HasEvent(uint eventId) => _events.ContainsKey(eventId);

    /// <summary>Sets a game parameter, globally or on one object; parameters no bank knows are refused.</summary>
    public MiddlewareResult SetRTPCValue(string name, float value, GameObject? gameObject = null)
    {
        uint id = NameToId(name);
        if (!_parameters.ContainsKey(id)) return MiddlewareResult.IdNotFound;
        _parameters[id] = value;
        return MiddlewareResult.Success;
    }

    public float GetRTPCValue(string name) => _parameters.GetValueOrDefault(NameToId(name), 0f);

    public void SetState(string stateGroup, string state) => _states[stateGroup] = state;

    public string? GetState(string stateGroup) => _states.GetValueOrDefault(stateGroup);

    /// <summary>Sets a switch on the object's per-object component.</summary>
    public void SetSwitch(string switchGroup, string state, GameObject gameObject)
    {
        var emitter = gameObject.GetComponent<MiddlewareEmitter>() ?? gameObject.AddComponent<MiddlewareEmitter>();
        emitter.Switches[switchGroup] = state;
    }

    private string? FindBank(string file)
    {
        foreach (string folder in _basePaths.Append(GetBasePath()))
        {
            string path = Path.Combine(folder, file);
            if (File.Exists(path)) return path;
        }
        return null;
    }
}
