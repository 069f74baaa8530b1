using QuorWin;
using Vexel;

namespace Zarn.Screens;

/// <summary>
/// The by-name calls the pop-ups over the menu make on its pager (the first element of "MainMenu"): each does
/// nothing while the menu is not open.
/// </summary>
internal static class MenuPager
{
    public const string SponsorWall = "SponsorWall";

    public static void Call(string function, params object?[] args) =>
        UI_Main_MainMenu_Container1.Pager()?.CallFunction(function, args);

    /// <summary>Hides (true) or shows again (false) the menu's holder, tab bar and background chrome.</summary>
    public static void HideAll(bool hide) => Call(nameof(UI_Main_MainMenu_Container1.HideAll), hide);

    /// <summary>The celebration look: white background at opacity 0, the white light wall at 0.8 showing the
    /// sponsor wall; the menu keeps the look it replaces.</summary>
    public static void ShowSponsorWall() => Call(nameof(UI_Main_MainMenu_Container1.CustomizeBG), "FFFFFF", 0f,
        "FFFFFF", 0.8f, SponsorWall);

    public static void RevertToPreviousBG() => Call(nameof(UI_Main_MainMenu_Container1.RevertToPreviousBG));

    public static void Blink(Color color, float durationSeconds) =>
        Call(nameof(UI_Main_MainMenu_Container1.Blink), color, durationSeconds);

    /// <summary>The element of the menu background window, or none while it is not open.</summary>
    public static QRWElement? BackgroundPart(string id) =>
        Framework.UI.UIManager.Get(UI_Main_MainMenu_Container1.BackgroundWindow)?.FindChild(id, true);
}
