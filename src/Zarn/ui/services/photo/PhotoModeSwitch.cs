/*
 * Switches photo mode by creating or destroying a rig on the installed stage, together with the
 * photo window and the main menu. On starting, the rig is given its window, then the characters,
 * then the cinematic to load. Rig is set from a successful start until the next close, so it also
 * tells whether photo mode is on.
 */
using Framework.Core;
using Framework.UI;
using QuorWin;
using static Zarn.UI.GameInterface;

namespace Zarn.UI;

/// <summary>Photo mode on and off: the rig, its window and the main menu behind it.</summary>
internal sealed class PhotoModeSwitch
{
    private readonly GameInterface _ui;

    public PhotoModeSwitch(GameInterface ui) => _ui = ui;

    public IPhotoModeRig? Rig { get; private set; }

    public void TogglePhotoMode(bool isActive, object? cinematic, List<string>? characterID)
    {
        _ui.PhotoModeStage?.ToggleBackground(isActive);
        if (!isActive)
        {
            ClosePhotoMode();
            UIManager.ShowScreen(MainMenuWindow, true);
            return;
        }
        // A second start without a stop between them closes the running rig first, so that it is
        // not dropped undestroyed when Rig is replaced.
        if (Rig is not null)
        {
            ClosePhotoMode();
            Log.Trace("Call TogglePhotoMode twice in a frame");
        }
        if (_ui.PhotoModeStage is not { } stage)
        {
            Log.Error("Photo mode is not available: no photo-mode stage is installed");
            return;
        }
        Rig = stage.CreateRig();
        QRWContainer? screen;
        // If the photo layer is already in use, the menu is hidden and the window takes that
        // layer; otherwise it is switched in on layer 0.
        if (UIManager.GetTopScreen(PhotoModeLayer) is not null)
        {
            UIManager.ShowScreen(MainMenuWindow, false);
            screen = UIManager.SwitchScreen(PhotoModeWindow, PhotoModeLayer);
        }
        else
        {
            screen = UIManager.SwitchScreen(PhotoModeWindow, 0);
        }
        // The whole screen stands in when it has no "CinematicMode" child.
        Rig.RegisterWindow(screen?.FindChild("CinematicMode", true) ?? screen);
        if (characterID is not null) Rig.SetCharactersToSpawn(characterID);
        Rig.LoadCinematic(cinematic);
    }

    private void ClosePhotoMode()
    {
        UIManager.CloseScreen(PhotoModeWindow);
        Rig?.DestroyRig();
        Rig = null;
    }
}
