/*
 * Completes the back end's side of ISoundManagerInterface with fixed answers that touch no state.
 * Its cues come from audioBank, indexed once by Build, so banks, packages, parameters and states
 * change nothing here. Callers must take false or null as "not handled" and work through the
 * handle that Play returns.
 */
using Vexel;

namespace Zarn.App.Sound.EngineAudio;

// What the engine-audio back end has no use for: it answers false or none, or does nothing.
public sealed partial class SoundManagerVexel
{
    public void Init(IReadOnlyList<string>? availableBanks, IReadOnlyDictionary<string, string[]>? packages)
    {
    }

    public bool LoadBank(string bank) => false;

    public void OnSoundBankUpdated(string packageName)
    {
    }

    public void SessionStart()
    {
    }

    public void SessionEnd()
    {
    }

    /// <summary>
    /// A list's sound is stopped through its own handle, not by cue.
    /// </summary>
    public bool Stop(PlayInfo info) => false;

    public PlayingSound? InitSound(string soundId, Transform? emitter) => null;

    /// <summary>
    /// Handles are not found by name; _handles serves only the fade step.
    /// </summary>
    public PlayingSound? GetSound(string name) => null;

    public void ReleaseSounds()
    {
    }

    /// <summary>Nothing: the source stays in the pool and is free again once it stops.</summary>
    public void ReleaseSound(PlayingSound sound)
    {
    }

    public bool SetGameParameter(string parameterName, float value) => false;

    public bool SetGameParameter(string parameterName, int value) => false;

    public bool SetGameParameter(string parameterName, float value, GameObject gameObject) => false;

    public bool SetGameParameter(string parameterName, int value, GameObject gameObject) => false;

    public void SetGlobalState(string stateGroup, string state)
    {
    }

    public void PostEvent(string soundEvent)
    {
    }

    public void PostSpecialEvent(string eventName)
    {
    }

    public void PauseAllMusic()
    {
    }

    public void ResumePausedMusic()
    {
    }

    public void SetMusicEnabledState(bool enabled)
    {
    }

    public void SetSfxEnabledState(bool enabled)
    {
    }

    /// <summary>
    /// Pool and handles are left alone, so sounds already started play on.
    /// </summary>
    public void ClearAll()
    {
    }
}
