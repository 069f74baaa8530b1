namespace Zarn.UI;

/// <summary>The battle layer's side of photo mode, installed by the composition root on
/// <see cref="GameInterface.PhotoModeStage"/>: the arena behind it and the rig made from the HUD's template.</summary>
public interface IPhotoModeStage
{
    /// <summary>Shows or hides the arena and the menu background scene.</summary>
    void ToggleBackground(bool isActive);

    /// <summary>A new rig from the photo-mode template.</summary>
    IPhotoModeRig CreateRig();
}
