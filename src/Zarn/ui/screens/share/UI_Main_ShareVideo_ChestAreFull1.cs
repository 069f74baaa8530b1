/*
 * Ties the screen freeze to the window's life: OnInit starts it and OnDestroy ends it, so the two
 * must stay paired.
 */
using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The video share window: the screen behind is frozen while it shows.</summary>
[QuorScriptClass]
public static class UI_Main_ShareVideo_ChestAreFull1
{
    public static void OnInit(QRWElement? sender, QRWContainer? window = null) =>
        ScreenShell.Current.FreezeScreen(ShareScreens.FrozenLayer);

    public static void OnDestroy(QRWElement? sender, QRWContainer? window = null) =>
        ScreenShell.Current.UnfreezeScreen();

    public static void OnClick(QRWElement? sender, QRWContainer? window = null) { }

    /// <summary>
    /// Nothing is drawn from the bound post; the confirm button reads it from the root's
    /// DataContext.
    /// </summary>
    public static void OnDataBind(QRWElement? sender, QRWContainer? window, object? data) { }
}
