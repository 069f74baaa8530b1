using Framework.Core;
using QuorWin;

namespace Framework.UI;

public sealed partial class UIManager
{
    public static QRWContainer? OpenScreen(string screenName) => OpenScreen(screenName, 0);

    /// <summary>Closes every screen of the layer (even for an unknown name), then adds the screen.</summary>
    public static QRWContainer? OpenScreen(string screenName, int layer)
    {
        Instance.CloseLayer(layer);
        return AddScreen(screenName, layer);
    }

    /// <summary>Opens the registered window and stacks it on the layer; null and nothing for an unknown name.</summary>
    public static QRWContainer? AddScreen(string screenName, int layer)
    {
        if (Manager is not { } windows || !windows.HasModel(screenName)) return null;
        return Instance.AddScreenImpl(windows.OpenWindow(screenName), layer);
    }

    public static QRWContainer OpenEmptyScreen(string screenName) => OpenEmptyScreen(screenName, 0);

    public static QRWContainer OpenEmptyScreen(string screenName, int layer)
    {
        Instance.CloseLayer(layer);
        return AddEmptyScreen(screenName, layer);
    }

    public static QRWContainer AddEmptyScreen(string screenName, int layer) =>
        Instance.AddScreenImpl(Windows.OpenEmptyWindow(screenName, null), layer);

    /// <summary>
    /// Hides and deactivates the layer's top screen (it stays stacked and comes back when the new one closes),
    /// then adds the screen; null and nothing at all for an unknown name.
    /// </summary>
    public static QRWContainer? SwitchScreen(string screenName, int layer)
    {
        if (Manager?.HasModel(screenName) != true) return null;
        if (GetTopScreen(layer) is { } top)
        {
            top.CallEvent("OnDeactivated", NoArguments);
            top.Visible = false;
        }
        return AddScreen(screenName, layer);
    }

    /// <summary>Shows or hides the open window of that id and updates it; nothing when it is not open.</summary>
    public static void ShowScreen(string windowName, bool showState)
    {
        if (Get(windowName) is not { } window) return;
        window.Visible = showState;
        window.Update();
    }

    public static void CloseScreen(string screenName) => CloseScreen(Get(screenName));

    /// <summary>Closes the screen; when it was its layer's top, the new top shows, activated and announced.</summary>
    public static void CloseScreen(QRWContainer? screen)
    {
        UIManager self = Instance;
        int layer = GetScreenLayer(screen);
        QRWContainer? top = GetTopScreen(layer);
        self.CloseScreenImpl(screen);
        if (screen == null || screen != top || GetTopScreen(layer) is not { } next || next == top) return;
        next.Visible = true;
        next.CallEvent("OnActivated", NoArguments);
        self.Announce(next);
    }

    /// <summary>Closes every stacked screen oldest first, forgets the layers, then every window.</summary>
    public static void CloseAll()
    {
        UIManager self = Instance;
        while (self.stackWindows.Count > 0) self.CloseScreenImpl(self.stackWindows[0].Window, force: true);
        self.sortingLists.Clear();
        Manager?.CloseAllWindows();
    }

    /// <summary>Closes every stacked screen not named in <paramref name="exceptions"/>, newest first, forgets the
    /// layers, then every window not named.</summary>
    public static void CloseAll(string[] exceptions)
    {
        ArgumentNullException.ThrowIfNull(exceptions);
        UIManager self = Instance;
        for (int i = self.stackWindows.Count - 1; i >= 0; i--)
        {
            if (i >= self.stackWindows.Count) continue;
            QRWContainer window = self.stackWindows[i].Window;
            if (Array.IndexOf(exceptions, window.Id) < 0) self.CloseScreenImpl(window, force: true);
        }
        self.sortingLists.Clear();
        Manager?.CloseAllWindows(exceptions);
    }

    /// <summary>Closes the visible screens through the window manager only, newest down to the second oldest; their
    /// stack entries stay.</summary>
    public static void CloseVisibleScreen()
    {
        List<OpenWindowConfig> stack = Instance.stackWindows;
        for (int i = stack.Count - 1; i >= 1; i--)
        {
            if (i < stack.Count && stack[i].Window.Visible) stack[i].Window.Close();
        }
    }

    public static void PopVisibleScreen()
    {
        List<OpenWindowConfig> stack = Instance.stackWindows;
        for (int i = stack.Count - 1; i >= 1; i--)
        {
            if (i < stack.Count && stack[i].Window.Visible) CloseScreen(stack[i].Window);
        }
    }

    private QRWContainer AddScreenImpl(QRWContainer window, int layer)
    {
        stackWindows.Add(new OpenWindowConfig(window, null, layer));
        window.OnInit(false);
        window.CallEvent("OnActivated", NoArguments);
        ReorderWindowsDisplay();
        Announce(window);
        return window;
    }

    private void CloseLayer(int layer)
    {
        for (int i = stackWindows.Count - 1; i >= 0; i--)
        {
            if (i < stackWindows.Count && stackWindows[i].Layer == layer) CloseScreenImpl(stackWindows[i].Window);
        }
    }

    // force: the closing loops must make progress even past an entry that is not a root window.
    private void CloseScreenImpl(QRWContainer? screen, bool force = false)
    {
        if (screen == null) return;
        if (screen.RootWindow != screen)
        {
            Log.Error("Could not close invalid screen {0}", screen);
            if (force) stackWindows.RemoveAll(entry => entry.Window == screen);
            return;
        }
        if (!screen.IsDestroyed) screen.CallEvent("OnDeactivated", NoArguments);
        Manager?.CloseWindow(screen, null, true);
        int at = stackWindows.FindIndex(entry => entry.Window == screen);
        if (at >= 0) stackWindows.RemoveAt(at);
    }
}
