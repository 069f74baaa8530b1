using Vexel;

namespace Zarn.App.Sound.Defaults;

/// <summary>On every pooled source object: steps its handle each frame and gives a finished one-shot back.</summary>
public sealed class SoundItem : Behaviour
{
    public PlayingSoundDefault? PlayingSound { get; set; }

    public SoundManagerDefault? SoundManager { get; set; }

    public void Release() => PlayingSound?.Release();

    protected override void Update()
    {
        var sound = PlayingSound;
        if (sound == null) return;
        sound.Update();
        if (sound.IsFinished && sound.IsAutoRelease) sound.Release();
    }
}
