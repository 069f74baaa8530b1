/*
 * Passes the HUD's screen requests straight on to the static UIManager and keeps no state of its
 * own. The private constructor leaves Live as the one instance, handed out wherever an IHudScreens
 * is wanted.
 */
using Framework.UI;
using QuorWin;

namespace Zarn.Battle.Presentation;

/// <summary>The HUD's screens on the window toolkit.</summary>
public sealed class HudScreens : IHudScreens
{
    public const string DeathCam = "DeathCam";
    public const string UnitName = "UnitName";
    public const float UnitNameY = -140f;

    public static readonly HudScreens Live = new();

    private HudScreens()
    {
    }

    public bool IsOpened(string screenName) => UIManager.IsOpened(screenName);

    public void Close(string screenName) => UIManager.CloseScreen(screenName);

    public void OpenScreen(string screenName, int layer) => UIManager.AddScreen(screenName, layer);

    public void OpenDeathCam(int layer, object? boundTo, string unitNameText)
    {
        // A screen that does not open ends the call here, while a screen without the name child
        // still keeps its data binding.
        if (UIManager.AddScreen(DeathCam, layer) is not { } screen) return;
        screen.BindData(boundTo);
        if (screen.FindChild(UnitName, true) is not { } child) return;
        child.Visible = true;
        child.Y = UnitNameY;
        (child as QRWLabel)?.SetText(unitNameText, false);
    }
}
