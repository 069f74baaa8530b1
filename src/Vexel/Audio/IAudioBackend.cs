namespace Vexel;

/// <summary>
/// Sound output, a pure sink of voices. Main thread. Voice ids are the back end's own; 0 means nothing is
/// playing, and calls on 0 or on an unknown or finished id do nothing.
/// </summary>
public interface IAudioBackend
{
    /// <summary>
    /// Plays PCM samples (interleaved mono or stereo floats in [-1, 1]) at a volume (0–1), a pitch (1 is the
    /// recorded speed) and a pan (−1 left, 0 centre, 1 right); returns a voice id.
    /// </summary>
    int Play(float[] samples, int channels, int sampleRate, float volume, float pitch, float pan, bool loop);

    /// <summary>Stops a voice for good.</summary>
    void Stop(int voiceId);

    /// <summary>Holds a voice where it is.</summary>
    void Pause(int voiceId);

    /// <summary>Carries on a paused voice.</summary>
    void Resume(int voiceId);

    /// <summary>Changes a voice's volume (0–1), pitch and pan while it plays.</summary>
    void SetVoice(int voiceId, float volume, float pitch, float pan);

    /// <summary>True while the voice sounds or is paused; false for 0 and unknown or finished ids.</summary>
    bool IsPlaying(int voiceId);

    /// <summary>Overall volume, 0–1.</summary>
    float MasterVolume { get; set; }

    /// <summary>Once per frame after the draw: restarts loops and frees finished voices.</summary>
    void Update()
    {
    }
}
