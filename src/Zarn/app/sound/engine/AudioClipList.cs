using Vexel;

namespace Zarn.App.Sound.EngineAudio;

/// <summary>A designer's cue for the engine-audio back end: the clips to choose from and every source
/// setting.</summary>
public sealed class AudioClipList
{
    public string? name;
    public float volume = 1f;
    /// <summary>x: minimum distance; y: maximum distance and hearing range.</summary>
    public Vector2 range = new(1f, 100f);
    public AudioRolloffMode rolloffMode = AudioRolloffMode.Logarithmic;
    public Vector2 pitchRange = new(0.9f, 1.1f);
    public float spatialBlend = 1f;
    public float delay;
    public int priority = 128;
    public bool bypassReverbZones = true;
    public AudioClip[] list = [];
    public Transform? toFollow;
    public int lastIndex;
    public AudioMixerGroup? mixerGroup;

    /// <summary>Plays the list at a position, with no emitter and no delay, when the scene has the back end.</summary>
    public PlayingSound? PlaySimple(Vector3 pos) =>
        SoundManagerVexel.Instance?.PlayClipClist(this, null, pos, 0f);
}

/// <summary>A pooled source and the object it stays on.</summary>
public sealed class AudioFollower
{
    public AudioFollower(AudioSource audio) => this.audio = audio;

    public AudioSource audio;
    public Transform? toFollow;
}
