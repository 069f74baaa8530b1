namespace Zarn.App.Sound;

/// <summary>
/// The handle of one playing cue. Handles are pooled by their back end: once released, a handle may be handed
/// out again for another sound, so a caller must drop it when it releases it.
/// </summary>
public abstract class PlayingSound
{
    /// <summary>The back end that made the handle; none for a back end's shared empty handle.</summary>
    public ISoundManagerInterface? owner;

    public string? name;

    public abstract void FadeOut(float duration, float to, Action? callback);

    public abstract void FadeIn(float duration, float to, Action? callback);

    public abstract void Play();

    public abstract void Stop();

    public abstract void ChangeState(string newState);

    public abstract void Release();

    public abstract bool IsPlaying();

    public abstract void Discard();
}
