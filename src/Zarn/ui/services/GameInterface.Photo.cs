using Framework.QuorScript;

namespace Zarn.UI;

// Photo mode on and off: the rig, its window and the main menu behind it.
public sealed partial class GameInterface
{
    /// <summary>The battle layer's side of photo mode; the composition root installs it.</summary>
    [ScriptHidden]
    public IPhotoModeStage? PhotoModeStage { get; set; }

    /// <summary>The photo-mode rig while photo mode is on; none otherwise.</summary>
    public IPhotoModeRig? photoRig => _photo.Rig;

    /// <summary>
    /// Turns photo mode on (a new rig, the "PhotoMode" window over the arena, the cinematic loaded: none loads
    /// the replay file) or off. Turning it on while on first tears the old rig and window down.
    /// </summary>
    public void TogglePhotoMode(bool isActive, object? cinematic, List<string>? characterID) =>
        _photo.TogglePhotoMode(isActive, cinematic, characterID);
}
