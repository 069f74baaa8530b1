using Framework.QuorScript;
using Framework.UI;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The debug menu's door to the framework's debug hub; the menu stays stacked beneath it.</summary>
[QuorScriptClass]
public static class UI_Debug_DebugMenu_Root1_Button3
{
    public const string Target = "AppDebug";

    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        // The hub's layout is registered first: until then "AppDebug" is no window and the tap would open nothing.
        if (DebugScreens.Allowed) DebugPanels.OpenHub();
    }
}
