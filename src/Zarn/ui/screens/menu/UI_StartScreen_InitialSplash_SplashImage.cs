using System.Globalization;
using Framework.Core;
using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>
/// The splash picture: the logo's jingle, then every frame until the splash closes the start-up's progress in the
/// bar and as a percentage, and outside a master build the running task's name.
/// </summary>
[QuorScriptClass]
public static class UI_StartScreen_InitialSplash_SplashImage
{
    public const string LogoCue = "LogoQuorBel";
    public const string ProgressBar = "Loading";
    public const string Percentage = "PercentageLabel";
    public const string TaskLabel = "Label";
    public const string PercentageText = "{0} %";

    public static void OnInit(QRWElement? element, QRWContainer? window = null)
    {
        if (element == null) return;
        ScreenShell.Play(LogoCue);
        CheckProgress(element);
    }

    public static void CheckProgress(QRWElement? element)
    {
        if (element == null) return;
        IScreenShell shell = ScreenShell.Current;
        float progress = shell.StartUpProgress;
        if (element.FindChild(ProgressBar, true) is QRWProgressBar bar) bar.Value = progress;
        UIUtils.SetText(element.FindChild(Percentage, true), (object)PercentageOf(progress));
        if (shell.StartUpTaskName is { } task && !AppVersion.IsMaster)
        {
            UIUtils.SetText(element.FindChild(TaskLabel, true), (object)task);
        }
        // By name on the element: the loop ends with the splash.
        ScriptUtils.CallNextFrame(element, nameof(CheckProgress), []);
    }

    /// <summary>"{0} %" of the progress in hundredths, halves to the even neighbour.</summary>
    public static string PercentageOf(float progress) =>
        string.Format(CultureInfo.InvariantCulture, PercentageText, (int)Math.Round(progress * 100f));
}
