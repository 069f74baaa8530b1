using Framework.AssetManagement;
using Vexel;

namespace Zarn.App.Sound.Defaults;

/// <summary>
/// The back end on the engine's own audio: a cue's clip comes from its sound record's path through the asset
/// manager, loaded once and cached, and plays on a pooled source attached to the emitter. Main thread only.
/// </summary>
public sealed partial class SoundManagerDefault : ISoundManagerInterface
{
    public const string AvailableSound = "AvailableSound";
    public const int StartSize = 24;

    private readonly GameObject _root;
    private readonly GameObject? _cameraRoot;
    private readonly Stack<AudioSource> _sourcePool = new(StartSize);
    private readonly Stack<PlayingSoundDefault> _playingPool = new(StartSize);
    private readonly List<PlayingSoundDefault> _playingSounds = new(StartSize);
    private readonly Dictionary<string, AudioClip> _soundsMap = new(StringComparer.Ordinal);

    public SoundManagerDefault()
    {
        _root = new GameObject("SoundManager");
        EngineObject.DontDestroyOnLoad(_root);
        _root.SetActive(false);
        var camera = Camera.main ?? FindTaggedCamera();
        if (camera != null)
        {
            _cameraRoot = new GameObject("SoundManager");
            EngineObject.DontDestroyOnLoad(_cameraRoot);
            _cameraRoot.transform.SetParent(camera.transform, false);
            if (camera.GetComponent<AudioListener>() == null) camera.gameObject.AddComponent<AudioListener>();
        }
        for (int i = 0; i < StartSize; i++)
        {
            _sourcePool.Push(CreateAudioSource());
            _playingPool.Push(new PlayingSoundDefault(this));
        }
        _root.SetActive(true);
    }

    public float SFXVolume { get; set; }

    public float BGMVolume { get; set; }

    /// <summary>Idle sources and handles, for checks that every play gave its own back.</summary>
    internal (int Sources, int Handles, int Playing) PoolCounts => (_sourcePool.Count, _playingPool.Count,
        _playingSounds.Count);

    internal int CachedClips => _soundsMap.Count;

    public bool HasSoundId(string soundId) => SoundManager.Data?.Get(soundId) != null;

    /// <summary>
    /// A one-shot (multiple instances) or looping music handle; silent until its clip is loaded, then playing.
    /// The delay is not used. None without a record or path.
    /// </summary>
    public PlayingSound? Play(string soundId, bool multipleInstances, Transform? emitter, float delay)
    {
        string? path = SoundManager.Data?.Get(soundId)?.SoundPath;
        if (string.IsNullOrEmpty(path)) return null;
        var info = multipleInstances ? PlayInfo.CreateSoundInfo(path) : PlayInfo.CreateMusicInfo(path);
        info.Emitter = emitter ?? Camera.main?.transform;
        var handle = TakeHandle();
        if (_soundsMap.TryGetValue(info.ClipName, out var clip))
        {
            StartSound(clip, handle, info);
            return handle;
        }
        var assets = AssetManager.Instance;
        if (assets == null)
        {
            GiveBack(handle);
            return null;
        }
        assets.GetAssetAsync(info.ClipName, result => PlaySoundCallback(result, info, handle));
        return handle;
    }

    /// <summary>This back end has no positional play.</summary>
    public PlayingSound? Play(string soundId, bool multipleInstances, Vector3 pos, float delay) => null;

    public void ReleaseSounds()
    {
        foreach (string id in _soundsMap.Keys) AssetManager.Instance?.Release(id);
        _soundsMap.Clear();
    }

    private static Camera? FindTaggedCamera()
    {
        foreach (var go in GameObject.FindGameObjectsWithTag("MainCamera"))
        {
            var camera = go.GetComponent<Camera>();
            if (camera != null) return camera;
        }
        return null;
    }

    private AudioSource CreateAudioSource()
    {
        var go = new GameObject(AvailableSound);
        go.transform.SetParent(_root.transform, false);
        go.SetActive(false);
        var source = go.AddComponent<AudioSource>();
        source.playOnAwake = false;
        go.AddComponent<SoundItem>().SoundManager = this;
        return source;
    }

    private PlayingSoundDefault TakeHandle() =>
        _playingPool.Count > 0 ? _playingPool.Pop() : new PlayingSoundDefault(this);

    private void GiveBack(PlayingSoundDefault handle)
    {
        handle.Reset();
        _playingPool.Push(handle);
    }
}
