using Framework.UI;
using QuorWin;

namespace Zarn.Social.Clubs;

// The chat's duel button and the main menu's side bar while the player's own room is open.
public sealed partial class ClubManager
{
    public const string DisableFunction = "Disable";

    /// <summary>Whether the player's club chat holds an open room of the player's.</summary>
    public bool HasCreatedPrivateRoom()
    {
        string? me = OwnProfileId();
        return me != null && clubModel?.allChatMessages.Any(m =>
            m.privateRoomModel is { isClosed: false } && m.profileID == me) == true;
    }

    public void RegisterDuelButton(QRWElement? button)
    {
        duelButton = button;
        if (HasCreatedPrivateRoom()) ActivateDuelButton(false);
    }

    /// <summary>The duel button shows (true) or goes (false); the main menu's side bar is off while it is gone.
    /// </summary>
    public void ActivateDuelButton(bool isActive)
    {
        UIManager.Get(MainMenuWindow)?.FindChild(SideBar, true)?.CallFunction(DisableFunction, [!isActive]);
        if (duelButton is { IsDestroyed: false } button) button.Visible = isActive;
    }
}
