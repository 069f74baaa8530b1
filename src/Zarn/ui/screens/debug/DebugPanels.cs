using System.Runtime.CompilerServices;
using Framework.AssetManagement;
using Framework.Core;
using Framework.QuorWin;
using Framework.UI;
using QuorWin;
using Vexel;

namespace Zarn.Screens;

/// <summary>
/// What the framework's debug panels share: the cheat gate every handler passes first, so a panel opened in a world
/// without cheats does nothing; the debug layer; their two status colours; and the masking of device ids.
/// </summary>
public static class DebugPanels
{
    public const string Layout = "UI/DebugCorvant";
    public const string Menu = "DebugMenu";
    public const string Hub = "AppDebug";
    public const int HubLayer = 101;
    public const int Layer = (int)UILayer.Debug;
    public const int ShownIdCharacters = 4;

    // The game's menu model and its layout, kept while the framework's replaces it.
    private static readonly WorldLocal<StrongBox<(QRWContainerModel Model, string Origin)?>> _gameMenu =
        new(static () => new StrongBox<(QRWContainerModel, string)?>());

    public static readonly Color Red = new(1f, 0f, 0f, 1f);
    public static readonly Color Green = new(0f, 1f, 0f, 1f);

    /// <summary>Whether the panels may act in this world.</summary>
    public static bool Allowed => Zarn.Debug.Options.CheatsAllowed;

    /// <summary>Closes the element's window, when cheats are allowed.</summary>
    public static void Close(QRWElement? element)
    {
        if (Allowed) UIManager.CloseScreen(element?.RootWindow);
    }

    /// <summary>Switches to a panel on the debug layer above the hub, when cheats are allowed.</summary>
    public static void Open(string window)
    {
        if (Allowed) UIManager.SwitchScreen(window, Layer);
    }

    /// <summary>
    /// The game debug menu's door to the hub: the framework's debug layout is registered, its "DebugMenu" replacing
    /// the game's until the hub closes, then the hub is switched to over the menu, which stays stacked beneath.
    /// </summary>
    public static QRWContainer? OpenHub()
    {
        if (!Allowed || QRWWindowManager.Instance is not { } windows) return null;
        if (windows.GetModel(Menu) is { LayoutName: { } origin } menu &&
            !origin.StartsWith(Layout, StringComparison.Ordinal))
        {
            _gameMenu.Value.Value = (menu, origin);
        }
        RegisterLayout(Layout);
        return UIManager.SwitchScreen(Hub, HubLayer);
    }

    /// <summary>
    /// Registers the game's "DebugMenu" again, from the layout it came from before the hub replaced it, so each
    /// menu shows its own.
    /// </summary>
    public static void RegisterGameLayout()
    {
        if (_gameMenu.Value.Value is not ({ } menu, { } origin) || QRWWindowManager.Instance is not { } windows) return;
        windows.RegisterWindow([menu], origin);
    }

    /// <summary>Registers the framework's debug layout, with the font tester's window, when cheats are allowed.
    /// </summary>
    public static void RegisterFrameworkLayout()
    {
        if (Allowed) RegisterLayout(Layout);
    }

    // A layout already loaded is registered again from its kept models, as a cached asset is not processed twice;
    // a layout that is not shipped is left alone.
    private static void RegisterLayout(string layout)
    {
        string path = layout + UIManager.UIExtension;
        if (AssetManager.Instance is not { } assets || assets.GetPathInfo(path) == null) return;
        if (assets.GetAssetInfo(path)?.Data is List<QRWContainerModel> models)
            QRWWindowManager.Instance?.RegisterWindow(models, path);
        else UIManager.LoadQRW(layout, null);
    }

    /// <summary>
    /// Only the last characters of an identifier, behind four stars: enough to tell two test devices apart on a
    /// screen that anyone holding the device can read or photograph.
    /// </summary>
    public static string MaskIdentifier(string? id)
    {
        if (string.IsNullOrEmpty(id)) return id ?? string.Empty;
        if (id.Length <= ShownIdCharacters) return new string('*', id.Length);
        // A fixed run of stars: the row stays one line, and the length tells nothing either.
        return new string('*', ShownIdCharacters) + id[^ShownIdCharacters..];
    }
}
