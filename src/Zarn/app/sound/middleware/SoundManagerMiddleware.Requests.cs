/*
 * Passes parameters, states and plain events on to SoundMiddleware, and keeps the pause list.
 * PauseAllMusic stops the playing handles and remembers them in pausedMusic; ResumePausedMusic
 * plays that list and empties it. The session, release and enabled-state members do nothing.
 */
using Vexel;

namespace Zarn.App.Sound.Middleware;

public sealed partial class SoundManagerMiddleware
{
    public bool SetGameParameter(string parameterName, float value) =>
        SoundMiddleware.Instance.SetRTPCValue(parameterName, value) == MiddlewareResult.Success;

    /// <summary>
    /// The cast selects the float overload; without it the method would call itself without end.
    /// </summary>
    public bool SetGameParameter(string parameterName, int value) => SetGameParameter(parameterName, (float)value);

    public bool SetGameParameter(string parameterName, float value, GameObject gameObject) =>
        SoundMiddleware.Instance.SetRTPCValue(parameterName, value, gameObject) == MiddlewareResult.Success;

    public bool SetGameParameter(string parameterName, int value, GameObject gameObject) =>
        SetGameParameter(parameterName, (float)value, gameObject);

    public void SetGlobalState(string stateGroup, string state) => SoundMiddleware.Instance.SetState(stateGroup, state);

    public void PostEvent(string soundEvent) => SoundMiddleware.Instance.PostEvent(soundEvent, null);

    /// <summary>
    /// With no main camera the target is null, and the event goes to the global object.
    /// </summary>
    public void PostSpecialEvent(string eventName) =>
        SoundMiddleware.Instance.PostEvent(eventName, Camera.main?.gameObject);

    public void PauseAllMusic()
    {
        // Takes handles of effects as well as music. The loop runs over a copy, so a change to
        // currentSounds cannot break it. A stop event does not report an end, so the handles stay
        // out of the pool and can be played again.
        foreach (var sound in currentSounds.ToArray())
        {
            if (!sound.IsPlaying()) continue;
            sound.Stop();
            pausedMusic.Add(sound);
        }
        isPaused = true;
    }

    public void ResumePausedMusic()
    {
        isPaused = false;
        // Posts a new play event for each handle, so clips start from their beginning rather than
        // where they stopped.
        foreach (var sound in pausedMusic) sound.Play();
        pausedMusic.Clear();
    }

    public bool IsPaused => isPaused;

    public void AddPendingSound(PlayingSoundMiddleware sound)
    {
        // Handles of another back end are ignored; an accepted one starts at the next
        // ResumePausedMusic.
        if (sound.owner == this) pausedMusic.Add(sound);
    }

    /// <summary>Forgets the current and paused handles without giving them back.</summary>
    public void ClearAll()
    {
        currentSounds.Clear();
        pausedMusic.Clear();
    }

    public PlayingSound? InitSound(string soundId, Transform? emitter) => null;

    public void SessionStart()
    {
    }

    public void SessionEnd()
    {
    }

    public void ReleaseSounds()
    {
    }

    public void SetMusicEnabledState(bool enabled)
    {
    }

    public void SetSfxEnabledState(bool enabled)
    {
    }
}
