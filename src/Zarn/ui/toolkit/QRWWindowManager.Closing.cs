using Vexel;

namespace QuorWin;

public sealed partial class QRWWindowManager
{
    public void CloseWindow(string windowName) => CloseWindow(windowName, (QRWAnimation[]?)null, true);

    public void CloseWindow(string windowName, QRWAnimation closeAnimation) =>
        CloseWindow(windowName, [closeAnimation], true);

    public void CloseWindow(string windowName, QRWAnimation[] closeAnimations) =>
        CloseWindow(windowName, closeAnimations, true);

    public void CloseWindow(string windowId, bool destroy) => CloseWindow(windowId, null, destroy);

    /// <summary>Closes the first window opened under that id (hidden ones included); nothing when none.</summary>
    public void CloseWindow(string windowId, QRWAnimation[]? animations, bool destroy)
    {
        OpenWindowInfo? record = GetOpenWindowInfo(windowId);
        if (record != null) CloseWindow(record.Window, animations, destroy);
    }

    /// <summary>
    /// Takes the window out of the window stack and its record out of the open list (a hide-on-close window's
    /// record stays, marked hidden), chooses the next current window, then destroys or hides it unless
    /// <paramref name="destroy"/> is false. A dynamic window is only forgotten and destroyed.
    /// </summary>
    public void CloseWindow(QRWContainer? toClose, QRWAnimation[]? animations, bool destroy)
    {
        if (toClose == null) return;
        if (animations != null)
        {
            toClose.AnimateElement(animations, onCloseAnimationComplete);
            return;
        }
        OpenWindowInfo? record = GetOpenWindowInfo(toClose);
        if (record == null)
        {
            _openWindowInstances.Remove(toClose);
            if (destroy && !toClose.IsDestroyed) toClose.Destroy();
            return;
        }
        QRWContainer? broughtBack = PopSwitchStack(toClose.Id);
        if (record == _currentWindow) ChooseCurrentAfter(toClose, broughtBack);
        _refreshDepthLocksCount++;
        if (record.HideOnClose) record.IsHiddenFromClose = true;
        else
        {
            record.IsClosed = true;
            _openedWindowsInfo.Remove(record);
        }
        _windowsStack.Remove(toClose);
        if (destroy)
        {
            if (record.HideOnClose) toClose.Visible = false;
            else toClose.Destroy();
        }
        _refreshDepthLocksCount--;
        if (broughtBack != null)
        {
            broughtBack.Visible = true;
            broughtBack.Update();
        }
        CheckViewInputLocked();
        _lastInputUnlockedFrame = Time.frameCount;
        RefreshDepth();
    }

    public void onCloseAnimationComplete(QRWElement element) => CloseWindow(element as QRWContainer, null, true);

    public void CloseAll2DWindows()
    {
        for (int i = _openedWindowsInfo.Count - 1; i >= 0; i--)
        {
            if (i < _openedWindowsInfo.Count) CloseWindow(_openedWindowsInfo[i].Window, null, true);
        }
        CheckViewInputLocked();
    }

    public void CloseAll2DWindows(string[] exceptions)
    {
        for (int i = _openedWindowsInfo.Count - 1; i >= 0; i--)
        {
            if (i >= _openedWindowsInfo.Count) continue;
            QRWContainer window = _openedWindowsInfo[i].Window;
            if (Array.IndexOf(exceptions, window.Id) < 0) CloseWindow(window, null, true);
        }
        CheckViewInputLocked();
    }

    /// <summary>Destroys every dynamic window but the dynamic root and the excepted ids (null excepts none).</summary>
    public void CloseAll3DWindows(string[]? exceptions)
    {
        for (int i = _openWindowInstances.Count - 1; i >= 0; i--)
        {
            QRWContainer window = _openWindowInstances[i];
            if (window == dynamicUIRoot || (exceptions != null && Array.IndexOf(exceptions, window.Id) >= 0)) continue;
            window.Destroy();
            _openWindowInstances.RemoveAt(i);
        }
    }

    public void CloseAllWindows()
    {
        CloseAll3DWindows(null);
        CloseAll2DWindows();
    }

    public void CloseAllWindows(string[] exceptions)
    {
        CloseAll3DWindows(exceptions);
        CloseAll2DWindows(exceptions);
    }

    private void ChooseCurrentAfter(QRWContainer closing, QRWContainer? broughtBack)
    {
        if (broughtBack != null && GetOpenWindowInfo(broughtBack) is { CanBeCurrent: true } back)
        {
            _currentWindow = back;
            return;
        }
        _currentWindow = FindNextCurrent(closing);
    }

    // The topmost stacked window, other than the closing one, whose record lets it become current.
    private OpenWindowInfo? FindNextCurrent(QRWContainer closing)
    {
        for (int i = _windowsStack.Count - 1; i >= 0; i--)
        {
            if (_windowsStack[i] == closing) continue;
            if (GetOpenWindowInfo(_windowsStack[i]) is { CanBeCurrent: true } record) return record;
        }
        return null;
    }

    // The switch-back looks the examined ids up in OpenedWindows, which is always empty: no window is ever
    // brought back and every examined entry is dropped (kept as the toolkit has always behaved).
    private QRWContainer? PopSwitchStack(string? windowId)
    {
        int at = windowId == null ? -1 : _switchStack.LastIndexOf(windowId);
        if (at < 0) return null;
        bool wasTop = at == _switchStack.Count - 1;
        _switchStack.RemoveAt(at);
        if (!wasTop) return null;
        Dictionary<string, QRWContainer> open = OpenedWindows();
        for (int i = _switchStack.Count - 1; i >= 0; i--)
        {
            if (open.TryGetValue(_switchStack[i], out QRWContainer? back)) return back;
            _switchStack.RemoveAt(i);
        }
        return null;
    }
}
