/*
 * Lets a sound fake override just the calls a test watches: lookups and parameter changes return
 * false, both Play overloads return null, ReleaseSound does nothing, and the two volumes simply
 * keep what was last set.
 */
using Vexel;
using Zarn.App.Sound;

namespace Zarn.Tests.app.sound;

/// <summary>A back end that answers nothing; fakes override what they record.</summary>
internal abstract class SoundManagerDefaultLike : ISoundManagerInterface
{
    public float SFXVolume { get; set; }
    public float BGMVolume { get; set; }
    public virtual bool HasSoundId(string soundId) => false;
    public virtual PlayingSound? Play(string soundId, bool multipleInstances, Transform? emitter, float delay) => null;
    public virtual PlayingSound? Play(string soundId, bool multipleInstances, Vector3 pos, float delay) => null;
    public virtual bool SetGameParameter(string parameterName, int value) => false;
    public virtual void ReleaseSound(PlayingSound sound) { }
}
