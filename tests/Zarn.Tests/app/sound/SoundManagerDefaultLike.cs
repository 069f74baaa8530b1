using Vexel;
using Zarn.App.Sound;

namespace Zarn.Tests.app.sound;

/// <summary>A back end that answers nothing; fakes override what they record.</summary>
internal abstract class SoundManagerDefaultLike : ISoundManagerInterface
{
    public float SFXVolume { get; set; }
    public float BGMVolume { get; set; }
    public virtual void Init(IReadOnlyList<string>? availableBanks, IReadOnlyDictionary<string, string[]>? packages) { }
    public virtual bool LoadBank(string bank) => false;
    public virtual void OnSoundBankUpdated(string packageName) { }
    public virtual void SessionStart() { }
    public virtual void SessionEnd() { }
    public virtual bool HasSoundId(string soundId) => false;
    public virtual PlayingSound? Play(string soundId, bool multipleInstances, Transform? emitter, float delay) => null;
    public virtual PlayingSound? Play(string soundId, bool multipleInstances, Vector3 pos, float delay) => null;
    public virtual bool Stop(PlayInfo info) => false;
    public virtual PlayingSound? InitSound(string soundId, Transform? emitter) => null;
    public virtual PlayingSound? GetSound(string name) => null;
    public virtual void ReleaseSounds() { }
    public virtual void ReleaseSound(PlayingSound sound) { }
    public virtual bool SetGameParameter(string parameterName, float value) => false;
    public virtual bool SetGameParameter(string parameterName, int value) => false;
    public virtual bool SetGameParameter(string parameterName, float value, GameObject gameObject) => false;
    public virtual bool SetGameParameter(string parameterName, int value, GameObject gameObject) => false;
    public virtual void SetGlobalState(string stateGroup, string state) { }
    public virtual void PostEvent(string soundEvent) { }
    public virtual void PostSpecialEvent(string eventName) { }
    public virtual void PauseAllMusic() { }
    public virtual void ResumePausedMusic() { }
    public virtual void SetMusicEnabledState(bool enabled) { }
    public virtual void SetSfxEnabledState(bool enabled) { }
    public virtual void ClearAll() { }
}
