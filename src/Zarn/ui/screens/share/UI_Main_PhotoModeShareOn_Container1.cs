/*
 * Freezes the screen behind the share window on opening and releases it on destruction, and copies
 * the cinematic's texts into the edit fields.
 */
using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The photo-mode share window: the screen behind is frozen while it shows, and the fields start from
/// the cinematic's own title and message.</summary>
[QuorScriptClass]
public static class UI_Main_PhotoModeShareOn_Container1
{
    public const string Title = "Title";
    public const string Description = "Description";

    public static void OnInit(QRWElement? sender, QRWContainer? window = null)
    {
        // Freezing comes before the early return, so OnDestroy's unfreeze has its counterpart even
        // without a cinematic.
        ScreenShell.Current.FreezeScreen(ShareScreens.FrozenLayer);
        if (PhotoShareScreen.Cinematic is not { } cinematic || sender == null) return;
        if (cinematic.title != null) SetText(sender.FindChild(Title, true), cinematic.title);
        if (cinematic.message != null) SetText(sender.FindChild(Description, true), cinematic.message);
    }

    public static void OnDestroy(QRWElement? sender, QRWContainer? window = null) =>
        ScreenShell.Current.UnfreezeScreen();

    public static void OnClick(QRWElement? sender, QRWContainer? window = null) { }

    /// <summary>
    /// PhotoShareScreen.AskMetaFilled calls this by name on the window's first child, so a rename
    /// must change its constant too.
    /// </summary>
    public static bool IsVideoMetaFilled(QRWElement? sender) =>
        PhotoShareScreen.IsVideoMetaFilled(sender);

    private static void SetText(QRWElement? field, string text)
    {
        if (field is QRWEditText edit) edit.Text = text;
    }
}
