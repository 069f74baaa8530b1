using Vexel;

namespace Zarn.App.Sound.Defaults;

/// <summary>
/// The running volume fades of one handle, each with its callback. A finished fade leaves the list (the last
/// takes its place: order is not kept) and then runs its callback.
/// </summary>
public sealed class SoundFades
{
    private const int InitialAnimationSize = 2;
    private readonly List<(ISoundAnimation Fade, Action? Callback)> _animations = new(InitialAnimationSize);

    public int Count => _animations.Count;

    public void Add(FadeType type, float duration, float to, AudioSource? source, Action? callback)
    {
        var fade = new FadeAnimation(type, duration, to, source);
        fade.Finished += OnFadeFinished;
        _animations.Add((fade, callback));
    }

    /// <summary>One frame of every fade, in list order.</summary>
    public void Step()
    {
        for (int i = 0; i < _animations.Count; i++) _animations[i].Fade.Update();
    }

    public void Clear() => _animations.Clear();

    /// <exception cref="InvalidOperationException">A fade this list no longer holds reported its end.</exception>
    private void OnFadeFinished(object? sender, EventArgs e)
    {
        var fade = (ISoundAnimation)sender!;
        fade.Finished -= OnFadeFinished;
        int index = _animations.FindIndex(a => ReferenceEquals(a.Fade, fade));
        if (index < 0) throw new InvalidOperationException("Failed to find animation index");
        var callback = _animations[index].Callback;
        _animations[index] = _animations[^1];
        _animations.RemoveAt(_animations.Count - 1);
        callback?.Invoke();
    }
}
