using Framework.Core;
using QuorWin;
using Vexel;

namespace Framework.UI;

public sealed partial class UIManager
{
    /// <summary>The window manager's current window.</summary>
    public static QRWContainer? CurrentWindow => Manager?.CurrentWindow;

    /// <summary>The stacked windows, oldest first.</summary>
    public static QRWContainer[] AllScreens => Instance.stackWindows.Select(entry => entry.Window).ToArray();

    /// <summary>The number of stacked windows; with <see cref="StackedAt"/> a walk of the stack that allocates
    /// nothing, oldest first.</summary>
    public static int StackedCount => Instance.stackWindows.Count;

    /// <summary>The stacked window at index (0 the oldest) and its layer.</summary>
    public static (QRWContainer Window, int Layer) StackedAt(int index)
    {
        OpenWindowConfig entry = Instance.stackWindows[index];
        return (entry.Window, entry.Layer);
    }

    public static QRWContainer? TopScreen => Instance.stackWindows.LastOrDefault()?.Window;

    public static string? TopScreenName => TopScreen?.Id;

    /// <summary>The most recently stacked window of the layer (a stale entry included), or null.</summary>
    public static QRWContainer? GetTopScreen(int layer) =>
        Instance.stackWindows.LastOrDefault(entry => entry.Layer == layer)?.Window;

    public static string? GetTopScreenName(int layer) => GetTopScreen(layer)?.Id;

    /// <summary>The distinct layers of the stacked screens, ascending.</summary>
    public static int[] GetLayers() => Instance.stackWindows.Select(entry => entry.Layer).Distinct().Order().ToArray();

    /// <summary>The layer of the stacked window; 0 when it is not stacked.</summary>
    public static int GetScreenLayer(QRWContainer? screen) =>
        Instance.stackWindows.FirstOrDefault(entry => entry.Window == screen)?.Layer ?? 0;

    public static int GetScreenLayer(string screenName) =>
        Instance.stackWindows.FirstOrDefault(entry => entry.Window.Id == screenName)?.Layer ?? 0;

    /// <summary>The open window of that id (the first opened, hidden ones excluded), stacked or not; or null.</summary>
    public static QRWContainer? Get(string screenName) => QRWWindowManager.Instance?.GetOpenWindow(screenName);

    public static bool IsOpened(string screenName) => Get(screenName) != null;

    public static int IndexOf(QRWContainer screen) => Instance.stackWindows.FindIndex(entry => entry.Window == screen);

    public static bool IsPointingWindow(QRWContainer container) =>
        container.UIGameObject != null && IsPointingWindow(container.UIGameObject.transform);

    public static bool IsPointingWindow(Transform transform) => PointingWindow() == transform;

    public static bool IsPointingWindow() => PointingWindow() != null;

    /// <summary>The transform hit by the interface's last pointer ray cast, or null.</summary>
    public static Transform? PointingWindow() => Engine.Current?.Interface.lastHit.gameObject?.transform;

    public static void CallEventOn(string eventName, QRWContainer? window) =>
        window?.CallEvent(eventName, NoArguments);

    public static void CallEventOn(string eventName, string windowName) => CallEventOn(eventName, Get(windowName));

    public static void CallEvent(string eventName) => CallEventOn(eventName, CurrentWindow);

    /// <summary>Remembers the visible stacked windows of the layer, or of all layers for
    /// <see cref="int.MinValue"/>.</summary>
    public static void SaveContext(int layer)
    {
        Instance.lastHiddenWindows = Instance.stackWindows
            .Where(entry => entry.Window.Visible && (layer == int.MinValue || entry.Layer == layer))
            .Select(entry => entry.Window).ToList();
    }

    /// <summary>Shows or hides the remembered windows, then (de)activates each layer's top screen.</summary>
    /// <exception cref="InvalidOperationException">No context was saved.</exception>
    public static void ShowLastContext(bool visible)
    {
        UIManager self = Instance;
        List<QRWContainer> saved = self.lastHiddenWindows
            ?? throw new InvalidOperationException("No context was saved");
        foreach (QRWContainer window in saved) window.Visible = visible;
        foreach (int layer in self.sortingLists.Keys.ToArray())
        {
            GetTopScreen(layer)?.CallEvent(visible ? "OnActivated" : "OnDeactivated", NoArguments);
        }
    }

    /// <summary>Puts the window manager's stack in layer order, older screens below newer ones in a layer.</summary>
    public static void ReorderWindowsDisplay()
    {
        UIManager self = Instance;
        QRWWindowManager windows = Windows;
        foreach (List<QRWContainer> list in self.sortingLists.Values) list.Clear();
        foreach (OpenWindowConfig entry in self.stackWindows)
        {
            if (!self.sortingLists.TryGetValue(entry.Layer, out List<QRWContainer>? list))
            {
                self.sortingLists[entry.Layer] = list = new List<QRWContainer>();
            }
            if (windows.IsOpen(entry.Window)) list.Add(entry.Window);
            else Log.Error("Window isn't opened but is still referenced in Screen stack: " + entry.Window.Id);
        }
        foreach (List<QRWContainer> list in self.sortingLists.Values)
        {
            foreach (QRWContainer window in list) windows.PushWindowToFront(window, false);
        }
        windows.RefreshDepth();
    }
}
