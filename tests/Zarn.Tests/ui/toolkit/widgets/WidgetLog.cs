using Framework.QuorScript;
using QuorWin;

namespace Zarn.Tests.ui.toolkit.widgets;

/// <summary>A precompiled screen script recording the text inputs' script calls as "Function:element".</summary>
[QuorScriptClass]
public static class WidgetLog
{
    public const string Name = "@Zarn.Tests.ui.toolkit.widgets.WidgetLog";

    public static readonly List<string> Calls = new();

    public static void OnEditTextSelected(QRWElement sender, QRWContainer window) =>
        Calls.Add("OnEditTextSelected:" + sender.Id);

    public static void OnEditTextUnselected(QRWElement sender, QRWContainer window) =>
        Calls.Add("OnEditTextUnselected:" + sender.Id);

    public static void OnEditTextValidated(QRWElement sender, QRWContainer window) =>
        Calls.Add("OnEditTextValidated:" + sender.Id);
}
