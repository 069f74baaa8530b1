using Vexel;

namespace Zarn.App.Sound.Defaults;

/// <summary>
/// A straight-line volume fade at a rate fixed when it is made; it finishes on the first frame after it reached
/// its target. A fade without a source finishes on its first frame (nothing to fade, and its callback must not
/// wait for ever).
/// </summary>
public sealed class FadeAnimation : ISoundAnimation
{
    private readonly FadeType _fadeType;
    private readonly float _target;
    private readonly float _step;
    private readonly AudioSource? _source;

    public FadeAnimation(FadeType fadeType, float duration, float target, AudioSource? source)
    {
        _fadeType = fadeType;
        _target = target;
        _source = source;
        if (source != null) _step = Math.Abs(source.volume - target) / Math.Max(duration, 1e-6f);
    }

    public event EventHandler? Finished;

    public bool IsFinished { get; private set; }

    public void Update()
    {
        if (IsFinished) return;
        if (_source == null)
        {
            Finish();
            return;
        }
        float volume = _source.volume;
        float step = _step * Time.deltaTime;
        if (_fadeType == FadeType.In)
        {
            if (volume >= _target) Finish();
            else _source.volume = Math.Min(volume + step, _target);
        }
        else if (volume <= _target)
        {
            Finish();
        }
        else
        {
            _source.volume = Math.Max(volume - step, _target);
        }
    }

    private void Finish()
    {
        IsFinished = true;
        Finished?.Invoke(this, EventArgs.Empty);
    }
}
