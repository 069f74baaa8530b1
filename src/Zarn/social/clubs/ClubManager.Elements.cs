using System.Text.Json.Serialization;
using Framework.UI;
using QuorWin;

namespace Zarn.Social.Clubs;

// The interface elements that show club state and are refreshed when it changes; screen state, never saved.
public sealed partial class ClubManager
{
    public const string MainMenuWindow = "MainMenu";
    public const string SideBar = "SiderBar";
    private const string RefreshDataFunction = "RefreshData";

    /// <summary>The elements that show the player's club emblem.</summary>
    [JsonIgnore]
    public List<QRWElement> allClubIconSlots { get; } = new();

    [JsonIgnore]
    public QRWElement? mainMenuButton { get; private set; }

    /// <summary>The club hub, registered by the hub itself when it is created.</summary>
    [JsonIgnore]
    public QRWElement? clubWindow { get; private set; }

    [JsonIgnore]
    public QRWElement? boosterButton { get; set; }

    [JsonIgnore]
    public QRWElement? duelButton { get; set; }

    public void RegisterMainMenuButton(QRWElement element) => mainMenuButton = element;

    public void RefreshMainMenuButton() => RefreshData(mainMenuButton);

    public void RegisterClubWindow(QRWElement window) => clubWindow = window;

    /// <summary>The hub re-chooses its view (join, waiting, chat) and its top bar.</summary>
    public void RefreshClubWindow() => RefreshData(clubWindow);

    private static void RefreshData(QRWElement? element)
    {
        if (element == null || element.IsDestroyed) return;
        element.CallFunction(RefreshDataFunction, []);
    }

    /// <summary>Adds the element (once) to the slots that show the player's club emblem and redraws them.</summary>
    public void RegisterClubIconSlot(QRWElement? element)
    {
        if (element == null) return;
        if (!allClubIconSlots.Contains(element)) allClubIconSlots.Add(element);
        RefreshClubIconSlots();
    }

    /// <summary>
    /// Binds every live emblem slot to the player's club record; a destroyed slot leaves the list. Least form of
    /// the empty emblem until the club screens land: without a loaded club the slot hides.
    /// </summary>
    public void RefreshClubIconSlots()
    {
        allClubIconSlots.RemoveAll(static slot => slot.IsDestroyed);
        foreach (QRWElement slot in allClubIconSlots)
        {
            slot.Visible = clubModel != null;
            slot.BindData(clubModel);
        }
    }
}
