namespace Vexel;

/// <summary>
/// Plays a clip through the engine's audio back end, attenuated and panned from the active
/// <see cref="AudioListener"/> by its spatial blend. Settings changed while playing reach the voice after the
/// frame's LateUpdate. Main thread only.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private int _voice;
    private double _startAtSeconds = -1d;
    private bool _paused;
    private (float Volume, float Pitch, float Pan) _sent;

    /// <summary>The clip to play; none plays nothing.</summary>
    public AudioClip? clip { get; set; }

    /// <summary>0–1; values outside are clamped when applied.</summary>
    public float volume { get; set; } = 1f;

    /// <summary>Playback speed; 1 is the recorded speed.</summary>
    public float pitch { get; set; } = 1f;

    /// <summary>Start again from the beginning when the clip ends.</summary>
    public bool loop { get; set; }

    /// <summary>0 plain stereo, 1 fully positioned.</summary>
    public float spatialBlend { get; set; }

    /// <summary>Distance (world units) up to which a positioned source plays at full volume.</summary>
    public float minDistance { get; set; } = 1f;

    /// <summary>Distance at which attenuation stops (logarithmic) or reaches silence (linear).</summary>
    public float maxDistance { get; set; } = 500f;

    /// <summary>The distance curve of a positioned source.</summary>
    public AudioRolloffMode rolloffMode { get; set; }

    /// <summary>0 most important to 256 least; kept for callers, the desktop mixer plays every voice.</summary>
    public int priority { get; set; } = 128;

    /// <summary>Kept for callers; there are no reverb zones.</summary>
    public bool bypassReverbZones { get; set; }

    /// <summary>The mixer group whose "Pitch" multiplies this source's pitch; none for the plain output.</summary>
    public AudioMixerGroup? outputAudioMixerGroup { get; set; }

    /// <summary>Play the clip when the component is created; true by default, as templates expect.</summary>
    public bool playOnAwake { get; set; } = true;

    /// <summary>True while a voice sounds, is paused, or a delayed start is pending.</summary>
    public bool isPlaying => _startAtSeconds >= 0 || (_voice != 0 && Engine.AudioBackend.IsPlaying(_voice));

    /// <summary>Starts the clip from the beginning now, replacing what this source played.</summary>
    public void Play() => PlayDelayed(0f);

    /// <summary>Starts the clip after <paramref name="delaySeconds"/> of unscaled time; 0 or less is now.</summary>
    public void PlayDelayed(float delaySeconds)
    {
        StopVoice();
        if (clip == null) return;
        if (delaySeconds <= 0f) StartVoice();
        else _startAtSeconds = Engine.Timing.UnscaledTimeSeconds + delaySeconds;
    }

    /// <summary>Stops the voice and any pending start.</summary>
    public void Stop() => StopVoice();

    /// <summary>Holds the voice where it is.</summary>
    public void Pause()
    {
        if (_voice == 0 || _paused) return;
        Engine.AudioBackend.Pause(_voice);
        _paused = true;
    }

    /// <summary>Carries on after <see cref="Pause"/>.</summary>
    public void UnPause()
    {
        if (_voice == 0 || !_paused) return;
        Engine.AudioBackend.Resume(_voice);
        _paused = false;
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        if (playOnAwake && clip != null) Play();
    }

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (_startAtSeconds >= 0 && Engine.Timing.UnscaledTimeSeconds >= _startAtSeconds) StartVoice();
        if (_voice == 0) return;
        var mix = Mix();
        if (mix == _sent) return;
        Engine.AudioBackend.SetVoice(_voice, mix.Volume, mix.Pitch, mix.Pan);
        _sent = mix;
    }

    /// <inheritdoc />
    protected override void OnDisable() => StopVoice();

    /// <summary>The volume, pitch and pan the voice should have now.</summary>
    internal (float Volume, float Pitch, float Pan) Mix()
    {
        float gain = 1f;
        float pan = 0f;
        var listener = AudioListener.Active;
        if (listener != null && spatialBlend > 0f)
        {
            Vector3 offset = transform.position - listener.transform.position;
            float distance = offset.magnitude;
            gain = Mathf.Lerp(1f, DistanceGain(distance), Mathf.Clamp01(spatialBlend));
            if (distance > 1e-5f) pan = Vector3.Dot(offset / distance, listener.transform.right) * spatialBlend;
        }
        float mixerPitch = outputAudioMixerGroup?.audioMixer.PitchFactor ?? 1f;
        return (Mathf.Clamp01(volume) * gain, pitch * mixerPitch, Mathf.Clamp(pan, -1f, 1f));
    }

    private float DistanceGain(float distance)
    {
        float near = Math.Max(minDistance, 1e-4f);
        float far = Math.Max(maxDistance, near);
        if (distance <= near) return 1f;
        if (rolloffMode == AudioRolloffMode.Linear) return distance >= far ? 0f : 1f - (distance - near) / (far - near);
        return near / Math.Min(distance, far);
    }

    private void StartVoice()
    {
        _startAtSeconds = -1d;
        if (clip == null) return;
        _sent = Mix();
        _voice = Engine.AudioBackend.Play(clip.Samples, clip.channels, clip.frequency, _sent.Volume, _sent.Pitch,
            _sent.Pan, loop);
        _paused = false;
    }

    private void StopVoice()
    {
        _startAtSeconds = -1d;
        if (_voice != 0) Engine.AudioBackend.Stop(_voice);
        _voice = 0;
        _paused = false;
    }
}
