namespace Vexel;

/// <summary>Sound output. Main thread. Ids are the back end's own; 0 means nothing is playing.</summary>
public interface IAudioBackend
{
    /// <summary>Plays PCM samples (mono or stereo floats in [-1, 1]); returns a voice id.</summary>
    int Play(float[] samples, int channels, int sampleRate, float volume, bool loop);

    void Stop(int voiceId);

    bool IsPlaying(int voiceId);

    /// <summary>Overall volume, 0–1.</summary>
    float MasterVolume { get; set; }
}

/// <summary>A silent back end that remembers what it was asked to play.</summary>
public sealed class NullAudioBackend : IAudioBackend
{
    private readonly HashSet<int> _playing = new();
    private int _nextId;

    public float MasterVolume { get; set; } = 1f;

    public int Play(float[] samples, int channels, int sampleRate, float volume, bool loop)
    {
        int id = ++_nextId;
        if (loop) _playing.Add(id);
        return id;
    }

    public void Stop(int voiceId) => _playing.Remove(voiceId);

    public bool IsPlaying(int voiceId) => _playing.Contains(voiceId);
}
