using Framework.Core;
using GetComponentOptimized;
using Vexel;
using Vexel.UI;

namespace QuorWin;

// Panels are numbered 0, 1000, 2000… over the ordinary windows from the bottom of the stack up, then over the
// always-on-top ones; inside a window a parent panel comes before its descendants.
public sealed partial class QRWWindowManager
{
    public const int PanelDepthStep = 1000;

    /// <summary>Renumbers the stacked windows' panels; nothing while an opening or closing holds the lock.</summary>
    public void RefreshDepth()
    {
        if (_refreshDepthLocksCount > 0) return;
        _panelDepthParsing = 0;
        UpdatePanelDepth(false);
        UpdatePanelDepth(true);
    }

    /// <summary>One pass over the stacked windows whose always-on-top flag is <paramref name="alwaysOnTop"/>; the
    /// numbering continues from the last pass.</summary>
    public void UpdatePanelDepth(bool alwaysOnTop)
    {
        foreach (QRWContainer window in _windowsStack)
        {
            OpenWindowInfo? record = GetOpenWindowInfo(window);
            if (record == null)
            {
                Log.Error("Invalid Window detected: " + window.Id);
                continue;
            }
            if (record.AlwaysOnTop == alwaysOnTop) UpdatePanelDepth(window.UIGameObject);
        }
    }

    public void UpdatePanelDepth(GameObject? gameObject)
    {
        if (gameObject == null) return;
        if (GetComponentHelper.GetComponent_UIPanel(gameObject) is { } panel)
        {
            panel.depth = _panelDepthParsing;
            _panelDepthParsing += PanelDepthStep;
        }
        Transform transform = gameObject.transform;
        for (int i = 0; i < transform.childCount; i++) UpdatePanelDepth(transform.GetChild(i).gameObject);
    }

    /// <summary>Moves a stacked window to the top; a window not in the stack is logged and stays.</summary>
    public void PushWindowToFront(QRWContainer window, bool refreshDepth)
    {
        if (!_windowsStack.Remove(window))
        {
            Log.Error(string.Format("Panel '{0}' isn't a root UIPanel", window.Id));
            return;
        }
        _windowsStack.Add(window);
        if (refreshDepth) RefreshDepth();
    }

    /// <summary>Moves <paramref name="newPanel"/> just above <paramref name="refPanel"/> if below it.</summary>
    public void SetWindowInFrontOf(QRWContainer newPanel, QRWContainer refPanel)
    {
        if (newPanel == refPanel) return;
        int at = _windowsStack.IndexOf(newPanel), reference = _windowsStack.IndexOf(refPanel);
        if (at < 0 || reference < 0 || at > reference) return;
        _windowsStack.RemoveAt(at);
        _windowsStack.Insert(reference, newPanel);
        RefreshDepth();
    }

    /// <summary>Moves <paramref name="newPanel"/> just below <paramref name="refPanel"/> if above it.</summary>
    public void SetWindowBehind(QRWContainer newPanel, QRWContainer refPanel)
    {
        if (newPanel == refPanel) return;
        int at = _windowsStack.IndexOf(newPanel), reference = _windowsStack.IndexOf(refPanel);
        if (at < 0 || reference < 0)
        {
            Log.Error("Invalid panel order");
            return;
        }
        if (at < reference) return;
        _windowsStack.RemoveAt(at);
        _windowsStack.Insert(reference, newPanel);
        RefreshDepth();
    }

    /// <summary>
    /// Opens <paramref name="windowToSwitch"/> in front of <paramref name="window"/>, which is hidden and noted on
    /// the switch stack; the window itself, when it is already that window, only comes to the front.
    /// </summary>
    /// <exception cref="ArgumentException">The name is not registered.</exception>
    public QRWContainer SwitchWindow(string windowToSwitch, QRWContainer? window, bool shouldLock)
    {
        if (window != null && window.RootWindow?.Id == windowToSwitch)
        {
            PushWindowToFront(window, true);
            return window;
        }
        _switchStack.Remove(windowToSwitch);
        QRWContainer? root = window?.RootWindow;
        if (window != null)
        {
            if (IsOpen(window.Id ?? string.Empty))
            {
                if (!_switchStack.Contains(window.Id!)) _switchStack.Add(window.Id!);
            }
            else Log.Error("QRWContainer '" + window.Id + "' is not a valid window");
            _switchStack.Add(windowToSwitch);
            if (root != null) root.Visible = false;
        }
        else _switchStack.Add(windowToSwitch);
        QRWContainer opened = OpenWindow(windowToSwitch, shouldLock);
        if (root != null) SetWindowInFrontOf(opened, root);
        return opened;
    }
}
