using Framework.QuorScript;
using QuorWin;

namespace Zarn.Tests.ui.toolkit.windows;

/// <summary>
/// A precompiled screen script recording each window event as "Event:window", and opening the window named by
/// its data when a root is bound to a text.
/// </summary>
[QuorScriptClass]
public static class WindowScripts
{
    [ThreadStatic] private static List<string>? t_calls;

    /// <summary>What the scripts of the test running on this thread recorded.</summary>
    public static List<string> Calls => t_calls ??= new();

    public static void OnInit(QRWElement sender, QRWContainer window) => Note("OnInit", sender);

    public static void OnActivated(QRWElement sender, QRWContainer window) => Note("OnActivated", sender);

    public static void OnDeactivated(QRWElement sender, QRWContainer window) => Note("OnDeactivated", sender);

    public static void OnDestroy(QRWElement sender, QRWContainer window) => Note("OnDestroy", sender);

    public static void OnDataBind(QRWElement sender, QRWContainer window, object data)
    {
        if (sender != window || data is not string child) return;
        var parameters = new OpenWindowParameters(child, false, true)
        {
            ReadyCallback = opened => Calls.Add("Ready:" + opened.Id),
        };
        QRWWindowManager.Instance!.OpenWindow(parameters);
    }

    private static void Note(string what, QRWElement sender)
    {
        if (sender.RootWindow == sender) Calls.Add(what + ":" + sender.Id);
    }
}
