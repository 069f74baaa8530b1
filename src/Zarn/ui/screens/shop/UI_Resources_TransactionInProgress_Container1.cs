using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The wait over everything while an outside operation runs: its sound, and taps that go nowhere.</summary>
[QuorScriptClass]
public static class UI_Resources_TransactionInProgress_Container1
{
    public const string WaitCue = "UI_WAITINGFORTRANSACTION";

    public static void OnInit(QRWElement? element, QRWContainer? window = null) => ScreenShell.Play(WaitCue);

    public static void OnClick(QRWElement? element, QRWContainer? window = null) { }
}
