using Vexel;

namespace Zarn.App.Sound;

/// <summary>A sound back end of the <see cref="SoundManager"/> facade.</summary>
public interface ISoundManagerInterface
{
    float SFXVolume { get; set; }

    float BGMVolume { get; set; }

    void Init(IReadOnlyList<string>? availableBanks, IReadOnlyDictionary<string, string[]>? packages);

    bool LoadBank(string bank);

    void OnSoundBankUpdated(string packageName);

    void SessionStart();

    void SessionEnd();

    bool HasSoundId(string soundId);

    PlayingSound? Play(string soundId, bool multipleInstances, Transform? emitter, float delay);

    PlayingSound? Play(string soundId, bool multipleInstances, Vector3 pos, float delay);

    bool Stop(PlayInfo info);

    PlayingSound? InitSound(string soundId, Transform? emitter);

    PlayingSound? GetSound(string name);

    void ReleaseSounds();

    void ReleaseSound(PlayingSound sound);

    bool SetGameParameter(string parameterName, float value);

    bool SetGameParameter(string parameterName, int value);

    bool SetGameParameter(string parameterName, float value, GameObject gameObject);

    bool SetGameParameter(string parameterName, int value, GameObject gameObject);

    void SetGlobalState(string stateGroup, string state);

    void PostEvent(string soundEvent);

    void PostSpecialEvent(string eventName);

    void PauseAllMusic();

    void ResumePausedMusic();

    void SetMusicEnabledState(bool enabled);

    void SetSfxEnabledState(bool enabled);

    void ClearAll();
}
