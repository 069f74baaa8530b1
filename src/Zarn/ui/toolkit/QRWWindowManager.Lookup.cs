namespace QuorWin;

public sealed partial class QRWWindowManager
{
    /// <summary>The stacked windows, bottom first.</summary>
    public IReadOnlyList<QRWContainer> WindowsStack => _windowsStack;

    /// <summary>Whether the window has a record not hidden by close.</summary>
    public bool IsOpen(QRWContainer window) => GetOpenWindowInfo(window) is { IsHiddenFromClose: false };

    /// <summary>Whether some record of that id is not hidden by close.</summary>
    public bool IsOpen(string windowName) => GetOpenWindow(windowName) != null;

    /// <summary>The first window opened under that id and not hidden by close, or null.</summary>
    public QRWContainer? GetOpenWindow(string? windowName)
    {
        foreach (OpenWindowInfo record in _openedWindowsInfo)
        {
            if (!record.IsHiddenFromClose && record.Window.Id == windowName) return record.Window;
        }
        return null;
    }

    /// <summary>The record of that very window, hidden ones included, or null.</summary>
    public OpenWindowInfo? GetOpenWindowInfo(QRWContainer window)
    {
        foreach (OpenWindowInfo record in _openedWindowsInfo)
        {
            if (record.Window == window) return record;
        }
        return null;
    }

    /// <summary>The first record of that id, hidden ones included, or null.</summary>
    public OpenWindowInfo? GetOpenWindowInfo(string windowName)
    {
        foreach (OpenWindowInfo record in _openedWindowsInfo)
        {
            if (record.Window.Id == windowName) return record;
        }
        return null;
    }

    /// <summary>A new list of the dynamic windows.</summary>
    public List<QRWContainer> OpenedWindowInstances => new(_openWindowInstances);

    /// <summary>Always a new, empty map (which is why the switch-back never finds a window).</summary>
    public Dictionary<string, QRWContainer> OpenedWindows() => new();

    /// <summary>The record of the visible window with the deepest children, the first one on ties; or null.</summary>
    public OpenWindowInfo? FindLastOpenWindow()
    {
        OpenWindowInfo? candidate = null;
        foreach (OpenWindowInfo record in _openedWindowsInfo)
        {
            if (candidate == null) candidate = record;
            else if (candidate.Window.MaxChildDepth < record.Window.MaxChildDepth && record.Window.Visible)
            {
                candidate = record;
            }
        }
        return candidate;
    }

    public void UpdateAllOpenedWindows()
    {
        foreach (OpenWindowInfo record in _openedWindowsInfo.ToArray()) record.Window.Update();
    }

    /// <summary>Invalidates the widgets of the element's objects and, for a container, its children's.</summary>
    public void UpdateImpl(QRWElement? element)
    {
        if (element?.UIGameObject == null) return;
        foreach (Vexel.UI.UIWidget widget in element.UIGameObject.GetComponentsInChildren<Vexel.UI.UIWidget>(true))
        {
            widget.MarkAsChanged();
        }
        if (element is not QRWContainer container) return;
        foreach (QRWElement child in container.Children) UpdateImpl(child);
    }

    public void RefreshWindowAsset()
    {
        foreach (QRWContainer window in _openWindowInstances) window.ResolveAsset();
    }
}
