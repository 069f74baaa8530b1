using Framework.QuorScript;
using Framework.QuorWin;
using Framework.UI;
using QuorWin;
using Vexel;
using Zarn.Screens;
using Zarn.Tests.ui.screens.shared;
using Zarn.Tests.ui.toolkit.windows;

namespace Zarn.Tests.ui.screens.menu;

/// <summary>
/// The main menu's two windows built from small models: the pager with its holders, the background with its
/// parts, five pages whose script notes each call, and a tab bar (the shipped scripts, or the probe). Frames are
/// 0.02 s; the shell records the cues.
/// </summary>
public abstract class MenuRig : WindowTestBase
{
    public static readonly string[] PageOrder = ["BattleScreen", "SelectDeck", "ShopScreen", "SocialScreen", "PlayerInfos"];
    protected const string Probe = "@" + "Zarn.Tests.ui.screens.menu.PageProbe";

    protected MenuRig()
    {
        Framework.Core.SystemUpdater.Initialize(null);
        ScreenShell.Current = Shell;
        PageProbe.Calls.Clear();
        Windows.ProjectLayoutSize = new Vector2(1024f, 760f);
    }

    internal RecordingShell Shell { get; } = new();

    protected QRWElement Pager => UIManager.Get("MainMenu")![0]!;

    protected QRWContainer Background => UIManager.Get("MainMenuBG")!;

    protected static List<string> Probed => PageProbe.Calls;

    protected QRWElement Page(string id) => Pager.FindChild(id, true) ?? throw new KeyNotFoundException(id);

    protected QRWElement Part(string id) =>
        Background.FindChild(id, true) ?? Pager.FindChild(id, true) ?? throw new KeyNotFoundException(id);

    /// <summary>Registers the windows (leaving out the pages named) and opens the menu over its background.</summary>
    protected void OpenMenu(QRWContainerModel? tabBar = null, params string[] missingPages)
    {
        var windows = new List<QRWContainerModel>
        {
            Window("MainMenuBG", Model<QRWContainerModel>("Container1", width: 1024, height: 760,
                children: [Model<QRWContainerModel>("WhiteHolder"), Sprite("BG"), Sprite("LedWall"), Sprite("Flash")])),
            Window("MainMenu", Model<QRWContainerModel>("Container1", width: 1024, height: 760,
                script: "@UI_Main_MainMenu_Container1",
                children: [Model<QRWContainerModel>("Holder"), Model<QRWContainerModel>("TopLayerHolder")])),
            tabBar ?? Window("TopLayer", Model<QRWContainerModel>("Container1", script: Probe)),
        };
        windows.AddRange(PageOrder.Except(missingPages)
            .Select(id => Window(id, Model<QRWContainerModel>("Container1", width: 1024, height: 760, script: Probe))));
        Windows.RegisterWindow(windows, "test");
        UIManager.OpenScreen("MainMenuBG", -2);
        UIManager.OpenScreen("MainMenu");
    }

    protected static QRWContainerModel Window(string id, QRWElementModel content) =>
        new() { Id = id, Width = 1024, Height = 760, Children = [content] };

    protected static QRWSpriteModel Sprite(string id, float x = 0f, float y = 0f, float width = 100f,
        float height = 100f, string? script = null, params QRWElementModel[] children) =>
        Model<QRWSpriteModel>(id, x, y, width, height, script, children);

    protected void Seconds(float seconds) => Frame((int)Math.Round(seconds / 0.02f));
}

/// <summary>A page or tab bar that notes the pager's calls as "Function:id".</summary>
[QuorScriptClass]
public static class PageProbe
{
    [ThreadStatic] private static List<string>? t_calls;

    public static List<string> Calls => t_calls ??= new();

    public static void OnRefocus(QRWElement element) => Calls.Add("OnRefocus:" + element.Id);

    public static void RefreshNotifications(QRWElement element) => Calls.Add("RefreshNotifications:" + element.Id);
}
