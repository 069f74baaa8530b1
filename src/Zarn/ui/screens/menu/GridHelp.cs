using QuorWin;

namespace Zarn.Screens;

/// <summary>What the collection grid's two help buttons share: their delay, sounds and where the help goes.
/// </summary>
public static class GridHelp
{
    public const float DelaySeconds = 0.1f;
    public const string OpenCue = "UI_GenHelperOpen";
    public const string BackCue = "UI_GenHelperBack";

    /// <summary>The help window in the page's scroll area, at the button's place there.</summary>
    public static QRWElement? Place(QRWElement button, string window)
    {
        if (DeckPage.Area(button) is not { } area) return null;
        if (UIUtils.CreateElement(area, window) is not { } help) return null;
        UIUtils.SetPos(help, UIUtils.GetRelativePos(button, area));
        return help;
    }
}
