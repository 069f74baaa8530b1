using Framework.AssetManagement;
using Framework.Core;
using QuorWin;

namespace Framework.UI;

/// <summary>The callback of <see cref="UIManager.OnWindowChanged"/>: the screen that became active.</summary>
public delegate void WindowChanged(QRWElement window);

/// <summary>
/// The screen manager: screens open, switch and close by window name on integer layers, receive "OnActivated"
/// and "OnDeactivated", and draw higher layers above lower ones. Building, stacking, depths and closing are the
/// window manager's. One per world; main thread only.
/// </summary>
public sealed partial class UIManager : LazySingleton<UIManager>
{
    /// <summary>The extension of layout files.</summary>
    public const string UIExtension = ".protqrw";

    // Screen events carry no argument beyond the sender and its window.
    private static readonly object?[] NoArguments = [];

    private readonly List<OpenWindowConfig> stackWindows = new();
    private readonly SortedDictionary<int, List<QRWContainer>> sortingLists = new();
    private List<QRWContainer>? lastHiddenWindows;
    private WindowChanged? _onWindowChanged;

    private UIManager()
    {
    }

    /// <summary>Raised with each screen that becomes active; the handlers belong to the current world.</summary>
    public static event WindowChanged? OnWindowChanged
    {
        add => Instance._onWindowChanged += value;
        remove => Instance._onWindowChanged -= value;
    }

    // Without a window manager nothing is registered, so nothing opens and there is nothing to close.
    private static QRWWindowManager? Manager => QRWWindowManager.Instance;

    private static QRWWindowManager Windows => QRWWindowManager.Instance
        ?? throw new InvalidOperationException("The window manager is not created");

    /// <summary>Loads a layout file by name (extension added), registering its windows; synchronously without a
    /// callback, else through the load queue.</summary>
    public static void LoadQRW(string assetPath, Action? onFinished)
    {
        AssetManager assets = AssetManager.Instance
            ?? throw new InvalidOperationException("The asset manager is not created");
        string path = assetPath + UIExtension;
        if (onFinished != null) assets.GetAssetWithCallback(path, onFinished);
        else assets.GetAsset(path, true);
    }

    /// <summary>Loads every layout file as one request; the caller's array gets the extension added in place.</summary>
    public static void LoadQRWs(string[] assetPathes, Action? onFinished)
    {
        AssetManager assets = AssetManager.Instance
            ?? throw new InvalidOperationException("The asset manager is not created");
        for (int i = 0; i < assetPathes.Length; i++) assetPathes[i] += UIExtension;
        if (onFinished != null) assets.GetAssetWithCallback(assetPathes, onFinished);
        else assets.GetAsset(assetPathes, true);
    }

    private void Announce(QRWContainer window) => _onWindowChanged?.Invoke(window);
}
