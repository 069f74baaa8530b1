/*
 * Sets out what the facade can ask of one back end. The volumes, the id lookup and both Play calls
 * must be implemented; the rest have default bodies, so a back end writes just the requests it can
 * serve. For a cue the facade calls HasSoundId down its list and sends Play to the first that
 * answers true.
 */
using Vexel;

namespace Zarn.App.Sound;

/// <summary>
/// A sound back end of the <see cref="SoundManager"/> facade. What a back end has no use for answers false or
/// none, or does nothing, unless it says otherwise.
/// </summary>
public interface ISoundManagerInterface
{
    float SFXVolume { get; set; }

    float BGMVolume { get; set; }

    /// <summary>
    /// True claims the id: the facade asks no later back end, even when Play then returns null.
    /// </summary>
    bool HasSoundId(string soundId);

    PlayingSound? Play(string soundId, bool multipleInstances, Transform? emitter, float delay);

    PlayingSound? Play(string soundId, bool multipleInstances, Vector3 pos, float delay);

    void Init(IReadOnlyList<string>? availableBanks, IReadOnlyDictionary<string, string[]>? packages)
    {
    }

    bool LoadBank(string bank) => false;

    void OnSoundBankUpdated(string packageName)
    {
    }

    void SessionStart()
    {
    }

    void SessionEnd()
    {
    }

    /// <summary>
    /// True ends the asking, so back ends further down the list never see the request.
    /// </summary>
    bool Stop(PlayInfo info) => false;

    PlayingSound? InitSound(string soundId, Transform? emitter) => null;

    PlayingSound? GetSound(string name) => null;

    void ReleaseSounds()
    {
    }

    void ReleaseSound(PlayingSound sound)
    {
    }

    bool SetGameParameter(string parameterName, float value) => false;

    bool SetGameParameter(string parameterName, int value) => false;

    bool SetGameParameter(string parameterName, float value, GameObject gameObject) => false;

    bool SetGameParameter(string parameterName, int value, GameObject gameObject) => false;

    void SetGlobalState(string stateGroup, string state)
    {
    }

    void PostEvent(string soundEvent)
    {
    }

    void PostSpecialEvent(string eventName)
    {
    }

    void PauseAllMusic()
    {
    }

    void ResumePausedMusic()
    {
    }

    void SetMusicEnabledState(bool enabled)
    {
    }

    void SetSfxEnabledState(bool enabled)
    {
    }

    void ClearAll()
    {
    }
}
