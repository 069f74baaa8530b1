using Framework.Core;
using Framework.UI;
using Framework.QuorScript;
using QuorWin;

namespace Zarn.UI;

// Photo mode on and off: the rig, its window and the main menu behind it.
public sealed partial class GameInterface
{
    /// <summary>The battle layer's side of photo mode; the composition root installs it.</summary>
    [ScriptHidden]
    public IPhotoModeStage? PhotoModeStage { get; set; }

    /// <summary>The photo-mode rig while photo mode is on; none otherwise.</summary>
    public IPhotoModeRig? photoRig { get; private set; }

    /// <summary>
    /// Turns photo mode on (a new rig, the "PhotoMode" window over the arena, the cinematic loaded: none loads
    /// the replay file) or off. Turning it on while on first tears the old rig and window down.
    /// </summary>
    public void TogglePhotoMode(bool isActive, object? cinematic, List<string>? characterID)
    {
        PhotoModeStage?.ToggleBackground(isActive);
        if (!isActive)
        {
            ClosePhotoMode();
            UIManager.ShowScreen(MainMenuWindow, true);
            return;
        }
        if (photoRig is not null)
        {
            ClosePhotoMode();
            Log.Trace("Call TogglePhotoMode twice in a frame");
        }
        if (PhotoModeStage is not { } stage)
        {
            Log.Error("Photo mode is not available: no photo-mode stage is installed");
            return;
        }
        photoRig = stage.CreateRig();
        QRWContainer? screen;
        if (UIManager.GetTopScreen(PhotoModeLayer) is not null)
        {
            UIManager.ShowScreen(MainMenuWindow, false);
            screen = UIManager.SwitchScreen(PhotoModeWindow, PhotoModeLayer);
        }
        else
        {
            screen = UIManager.SwitchScreen(PhotoModeWindow, 0);
        }
        photoRig.RegisterWindow(screen?.FindChild("CinematicMode", true) ?? screen);
        if (characterID is not null) photoRig.SetCharactersToSpawn(characterID);
        photoRig.LoadCinematic(cinematic);
    }

    private void ClosePhotoMode()
    {
        UIManager.CloseScreen(PhotoModeWindow);
        photoRig?.DestroyRig();
        photoRig = null;
    }
}
