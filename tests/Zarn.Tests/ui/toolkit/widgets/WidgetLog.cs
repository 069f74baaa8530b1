using Framework.QuorScript;
using QuorWin;

namespace Zarn.Tests.ui.toolkit.widgets;

/// <summary>A precompiled screen script recording the text inputs' script calls as "Function:element".</summary>
[QuorScriptClass]
public static class WidgetLog
{
    public const string Name = "@Zarn.Tests.ui.toolkit.widgets.WidgetLog";

    [ThreadStatic] private static List<string>? t_calls;

    /// <summary>What the scripts of the test running on this thread recorded.</summary>
    public static List<string> Calls => t_calls ??= new();

    public static void OnEditTextSelected(QRWElement sender, QRWContainer window) =>
        Calls.Add("OnEditTextSelected:" + sender.Id);

    public static void OnEditTextUnselected(QRWElement sender, QRWContainer window) =>
        Calls.Add("OnEditTextUnselected:" + sender.Id);

    public static void OnEditTextValidated(QRWElement sender, QRWContainer window) =>
        Calls.Add("OnEditTextValidated:" + sender.Id);
}
