using Vexel;

namespace Zarn.App.Sound.EngineAudio;

/// <summary>
/// The back end that lives in a scene: designer clip lists played on a pool of sources copied from one template,
/// kept on the objects they follow, skipped beyond their hearing range. It joins the facade when created and
/// leaves it when its object goes.
/// </summary>
public sealed partial class SoundManagerVexel : Behaviour, ISoundManagerInterface
{
    private static readonly Framework.Core.EngineLocal<SoundManagerVexel> _scene = new();

    private readonly Dictionary<string, AudioClipList> audios = new(StringComparer.Ordinal);
    private readonly List<PlayingSoundClipList> _handles = new();
    private AudioListener? audioListener;

    public AudioMixerGroup? main;
    public AudioMixerGroup? defaultMixerGroup;
    public List<AudioClipList> audioBank = new();
    public GameObject? audioSourcePrefab;
    public List<AudioFollower> SFXPool = new();
    public int poolOnStart = 30;

    /// <summary>The scene's instance; none when the scene has none.</summary>
    public static SoundManagerVexel? Instance => _scene.Value;

    public float SFXVolume { get; set; }

    public float BGMVolume { get; set; }

    /// <summary>
    /// Called once the designer's fields are set (the scene builder fills them before this): joins the facade,
    /// indexes the lists and fills the pool.
    /// </summary>
    /// <exception cref="ArgumentException">Two lists share a name.</exception>
    public void Build()
    {
        _scene.Set(Engine, this);
        SoundManager.AddSoundInterface(this, 10);
        // Every clip plays through the main group, whose "Pitch" is the global pitch the slow motion eases.
        main ??= new AudioMixerGroup("Master", new AudioMixer("Main"));
        main.audioMixer.Expose("Pitch", 1f);
        defaultMixerGroup ??= main;
        Zarn.Battle.Presentation.SlowMotion.For(Engine).mainMixer = static () => Instance?.main?.audioMixer;
        audios.Clear();
        foreach (var list in audioBank) audios.Add(list.name ?? string.Empty, list);
        SFXPool.Clear();
        for (int i = 0; i < poolOnStart; i++) SFXPool.Add(new AudioFollower(CopyTemplate()));
    }

    public bool HasSoundId(string soundId) => audios.ContainsKey(soundId);

    public PlayingSound? Play(string soundId, bool multipleInstances, Vector3 pos, float delay) =>
        audios.TryGetValue(soundId, out var list) ? PlayClipClist(list, null, pos, delay) : null;

    public PlayingSound? Play(string soundId, bool multipleInstances, Transform? emitter, float delay) =>
        audios.TryGetValue(soundId, out var list) ? PlayClipClist(list, emitter, Vector3.zero, delay) : null;

    protected override void Update() => Follow();

    protected override void LateUpdate()
    {
        Follow();
        for (int i = _handles.Count - 1; i >= 0; i--)
        {
            _handles[i].Step();
            if (!_handles[i].HasFades) _handles.RemoveAt(i);
        }
    }

    // A back end whose objects are gone must not stay on the facade's list.
    protected override void OnDestroy()
    {
        SoundManager.RemoveSoundInterface(this);
        if (_scene.Get(Engine) == this) _scene.Set(Engine, null);
    }

    private void Follow()
    {
        foreach (var follower in SFXPool)
        {
            if (follower.toFollow != null && follower.audio.isPlaying)
            {
                follower.audio.transform.position = follower.toFollow.position;
            }
        }
    }

    private AudioSource CopyTemplate()
    {
        GameObject copy = audioSourcePrefab != null
            ? EngineObject.Instantiate(audioSourcePrefab, transform.position, Quaternion.identity)
            : new GameObject("AudioSource");
        copy.transform.SetParent(transform, true);
        var source = copy.GetComponent<AudioSource>() ?? copy.AddComponent<AudioSource>();
        source.playOnAwake = false;
        return source;
    }
}
