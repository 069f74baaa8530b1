using Framework.AssetManagement;
using Framework.QuorWin;
using Framework.UI;
using QuorWin;

namespace Zarn.Screens;

/// <summary>
/// What the game's debug screens share: their layout, which only the options screen's debug row registers, their
/// layer, and the doors between them. Every handler of these screens asks <see cref="Allowed"/> first, so a screen
/// that a world without cheats somehow opened does nothing.
/// </summary>
public static class DebugScreens
{
    public const string Layout = "UI/Debug";
    public const string Menu = "DebugMenu";

    /// <summary>Above the overlays and below the framework's debug panels; no member of the toolkit's layers.</summary>
    public const int Layer = 101;

    /// <summary>Whether this world may run the debug tools; fixed by the build.</summary>
    public static bool Allowed => Zarn.Debug.Options.CheatsAllowed;

    /// <summary>
    /// Registers the layout's windows, again on every call: the framework's debug layout has a menu of the same
    /// name, and whichever registered last is the one opened.
    /// </summary>
    public static void RegisterLayout()
    {
        if (!Allowed || AssetManager.Instance is not { } assets || QRWWindowManager.Instance is not { } windows) return;
        string asset = Layout + UIManager.UIExtension;
        // A first load registers the windows itself; a cached one registers nothing, so the kept list is given again.
        if (assets.GetAsset(asset, true) is List<QRWContainerModel> models) windows.RegisterWindow(models, asset);
    }

    /// <summary>Closes the element's window by its id.</summary>
    public static void Close(QRWElement? element)
    {
        if (element?.RootWindow?.Id is { } id) UIManager.CloseScreen(id);
    }

    /// <summary>
    /// Closes the element's window, then opens the other one on its layer (closing that layer first).
    /// </summary>
    public static void CloseAndOpen(QRWElement? element, string window, int layer = Layer)
    {
        Close(element);
        UIManager.OpenScreen(window, layer);
    }

    /// <summary>Closes the element's window, then adds the other one over its layer's top screen.</summary>
    public static void CloseAndSwitch(QRWElement? element, string window, int layer = Layer)
    {
        Close(element);
        UIManager.SwitchScreen(window, layer);
    }

    /// <summary>The first element of the element's window, where the window's script sits.</summary>
    public static QRWElement? Root(QRWElement? element) => FirstChild(element?.RootWindow);

    /// <summary>The first element of the open window of that name; null when it is not open.</summary>
    public static QRWElement? Root(string window) => FirstChild(UIManager.Get(window));

    private static QRWElement? FirstChild(QRWContainer? window) =>
        window is { IsDestroyed: false, Children.Count: > 0 } ? window.Children[0] : null;
}
