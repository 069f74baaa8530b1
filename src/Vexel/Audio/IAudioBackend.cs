namespace Vexel;

/// <summary>Sound output. Main thread. Ids are the back end's own; 0 means nothing is playing.</summary>
public interface IAudioBackend
{
    /// <summary>Plays PCM samples (mono or stereo floats in [-1, 1]); returns a voice id.</summary>
    int Play(float[] samples, int channels, int sampleRate, float volume, bool loop);

    /// <summary>Stops a voice; unknown ids and 0 are ignored.</summary>
    void Stop(int voiceId);

    /// <summary>True while the voice sounds; false for 0 and unknown or finished ids.</summary>
    bool IsPlaying(int voiceId);

    /// <summary>Overall volume, 0–1.</summary>
    float MasterVolume { get; set; }
}

/// <summary>A silent back end that remembers what it was asked to play.</summary>
public sealed class NullAudioBackend : IAudioBackend
{
    private readonly HashSet<int> _playing = new();
    private int _nextId;

    /// <inheritdoc />
    public float MasterVolume { get; set; } = 1f;

    /// <inheritdoc />
    public int Play(float[] samples, int channels, int sampleRate, float volume, bool loop)
    {
        int id = ++_nextId;
        if (loop) _playing.Add(id);
        return id;
    }

    /// <inheritdoc />
    public void Stop(int voiceId) => _playing.Remove(voiceId);

    /// <inheritdoc />
    public bool IsPlaying(int voiceId) => _playing.Contains(voiceId);
}
