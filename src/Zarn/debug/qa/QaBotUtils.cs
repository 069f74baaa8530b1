using Framework.Core;
using Framework.UI;
using QuorWin;

namespace Zarn.Debug;

/// <summary>The QA bot's two operations: pressing a named button of an open window, and the launch extra.</summary>
public static class QaBotUtils
{
    /// <summary>The launch extra of a start meant for the bot.</summary>
    public const string LaunchExtra = "startqabot";

    /// <summary>
    /// Presses the button named <paramref name="buttonName"/> in the open window <paramref name="windowsName"/>
    /// as a tap would; false, and nothing pressed, when the window is not open or the button is missing (an error
    /// line) or hidden.
    /// </summary>
    public static bool ClickOnButton(string windowsName, string buttonName)
    {
        if (!UIManager.IsOpened(windowsName)) return false;
        QRWElement? button = UIManager.Get(windowsName)?.FindChild(buttonName, true);
        if (button == null)
        {
            Log.ErrorCategory(QaBotManager.LogId, "Button '{0}' not found on window '{1}'", buttonName, windowsName);
            return false;
        }
        if (!button.Visible) return false;
        UIUtils.SimulateClick(button);
        Log.TraceCategory(QaBotManager.LogId, "Clicking button '{0}' on window '{1}'", buttonName, windowsName);
        return true;
    }

    /// <summary>Whether the application was started with the launch extra "startqabot".</summary>
    public static bool AppWasLaunchForBotTesting => QaDevice.Current.LaunchArgument(LaunchExtra);
}
