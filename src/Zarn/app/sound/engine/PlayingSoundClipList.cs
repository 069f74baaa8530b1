using Framework.Core;
using Vexel;
using Zarn.App.Sound.Defaults;

namespace Zarn.App.Sound.EngineAudio;

/// <summary>
/// A clip list's play on a pooled source. Nothing reserves the source for the handle: once it stops, a later
/// play may take it over. The back end steps these handles each frame, so their fades advance.
/// </summary>
public sealed class PlayingSoundClipList : PlayingSound
{
    private readonly SoundFades _animations = new();
    private AudioClipList? _audioList;
    private AudioSource? _source;

    public PlayingSoundClipList(ISoundManagerInterface owner, AudioClipList audioList, AudioSource source)
    {
        this.owner = owner;
        name = audioList.name;
        _audioList = audioList;
        _source = source;
    }

    public AudioSource? Source => _source;

    internal bool HasFades => _animations.Count > 0;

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

    /// <summary>True for the handle's life.</summary>
    public override bool IsPlaying() => true;

    public override void Discard() =>
        Log.TraceCategory(SoundManager.LogId, "Discard has no effect in default sound engine");

    public override void ChangeState(string newState) =>
        Log.TraceCategory(SoundManager.LogId, "ChangeState has no effect in default sound engine");

    /// <summary>One frame of the handle's fades.</summary>
    internal void Step()
    {
        _animations.Step();
    }

    public void Reset()
    {
        _animations.Clear();
        _audioList = null;
        _source = null;
    }

    private void AddFade(FadeType type, float duration, float to, Action? callback) =>
        _animations.Add(type, duration, to, _source, callback);
}
