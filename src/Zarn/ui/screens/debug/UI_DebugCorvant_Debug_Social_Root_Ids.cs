/*
 * Writes a snapshot of the online status into its own element on init. Nothing here refreshes it,
 * so a later login does not change the text already shown. StatusText reads the backend root, the
 * login flag and the install data in turn, and gives a readable line for a missing root or missing
 * install data.
 */
using System.Globalization;
using System.Text;
using Framework.QuorScript;
using Framework.UI;
using Online;
using QuorWin;
using Zarn.Platform;

namespace Zarn.Screens;

/// <summary>The online status: the backend root's state, the login and the install attribution.</summary>
[QuorScriptClass]
public static class UI_DebugCorvant_Debug_Social_Root_Ids
{
    public static void OnInit(QRWElement? element, QRWContainer? window = null)
    {
        if (DebugPanels.Allowed) UIUtils.SetTextSimple(element, StatusText());
    }

    public static string StatusText()
    {
        OnlineCore? core = OnlineCore.Instance;
        var text = new StringBuilder("*** Online status");
        // Without a core this line and the next both read False; with one they can differ, as an
        // active object may hold a disabled component.
        text.Append("\nBackend object active: ").Append(core != null && core.gameObject.activeInHierarchy);
        text.Append("\nBackend component enabled: ").Append(core != null && core.enabled);
        text.AppendFormat(CultureInfo.InvariantCulture, "\nLoggedIn: {0}", OnlineCore.LoggedIn);
        text.Append('\n');
        if (QRUserData.Instance?.Install is { } install)
        {
            // A null field formats as empty text, leaving just its label on the line.
            text.AppendFormat(CultureInfo.InvariantCulture,
                "\nInstall:\nAdGroup: {0}\nCampaign: {1}\nCreative: {2}\nNetwork: {3}\n\n",
                install.AdGroup, install.Campaign, install.Creative, install.Network);
        }
        else text.Append("\n*** Install - null");
        return text.ToString();
    }
}
