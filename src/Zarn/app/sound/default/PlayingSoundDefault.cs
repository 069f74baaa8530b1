using Framework.Core;
using Vexel;

namespace Zarn.App.Sound.Defaults;

/// <summary>
/// A cue on a pooled engine source: counts the clip's time on the game's frame time, runs its fades, and is given
/// back by its <see cref="SoundItem"/> when a one-shot ends. A released handle goes back to the pool.
/// </summary>
public class PlayingSoundDefault : PlayingSound
{
    private readonly SoundFades _animations = new();
    private AudioSource? _source;
    private bool _finished;
    private bool _autoRelease;
    private float _time;
    private float _length;

    public PlayingSoundDefault(ISoundManagerInterface owner) => this.owner = owner;

    /// <summary>Raised when the clip's time runs out, again at every loop.</summary>
    public event Action? Finished;

    public bool IsFinished => _finished;

    public bool IsAutoRelease => _autoRelease;

    public AudioSource? Source => _source;

    public GameObject? SourceObject => _source?.gameObject;

    internal int AnimationCount => _animations.Count;

    /// <exception cref="ArgumentNullException">No source.</exception>
    public void Initialize(AudioSource? source, AudioClip clip, PlayInfo info, Transform? parent)
    {
        _source = source ?? throw new ArgumentNullException(nameof(source));
        if (parent != null) source.transform.SetParent(parent, false);
        source.clip = clip;
        source.volume = Math.Min(info.Volume, 1f);
        source.loop = info.Loop;
        source.gameObject.name = clip.name;
        source.spatialBlend = info.PanLevel;
        _length = clip.length;
        _autoRelease = info.AutoRelease;
        source.gameObject.SetActive(true);
        source.Play();
    }

    public override void Play() => _source?.Play();

    public override void Stop() => _source?.Stop();

    public void Pause() => _source?.Pause();

    public void StopAndRelease()
    {
        if (_source == null) return;
        Stop();
        Release();
    }

    public override void Release() => owner?.ReleaseSound(this);

    public override void FadeIn(float duration, float to, Action? callback) =>
        AddFade(FadeType.In, duration, to, callback);

    public override void FadeOut(float duration, float to, Action? callback) =>
        AddFade(FadeType.Out, duration, to, callback);

    public override bool IsPlaying() => !_finished;

    public override void Discard() =>
        Log.TraceCategory(SoundManager.LogId, "Discard has no effect in default sound engine");

    public override void ChangeState(string newState) =>
        Log.TraceCategory(SoundManager.LogId, "ChangeState has no effect in default sound engine");

    /// <summary>One frame: the clip's time, then the fades; a looping clip starts its count again.</summary>
    public void Update()
    {
        if (_finished) return;
        _time += Time.deltaTime;
        _finished = _time >= _length;
        _animations.Step();
        if (!_finished) return;
        Finished?.Invoke();
        if (_source != null && _source.loop)
        {
            _time = 0f;
            _finished = false;
        }
    }

    public void Reset()
    {
        _source = null;
        _finished = false;
        _autoRelease = false;
        _animations.Clear();
        _time = 0f;
        _length = 0f;
        Finished = null;
    }

    private void AddFade(FadeType type, float duration, float to, Action? callback) =>
        _animations.Add(type, duration, to, _source, callback);
}
