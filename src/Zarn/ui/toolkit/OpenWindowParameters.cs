/*
 * Carries the options for opening a window as one value; OpenWindowInfo copies them from it and
 * throws if Window is still null at that point.
 */
using Vexel;

namespace QuorWin;

/// <summary>What <see cref="QRWWindowManager.OpenWindow(OpenWindowParameters)"/> is asked to open, and how.</summary>
public struct OpenWindowParameters
{
    public string WindowName;
    /// <summary>
    /// Closing then keeps the window's record and marks it hidden instead of removing it.
    /// </summary>
    public bool HideOnClose;
    public bool LockView;
    public object? DataContext;
    public QRWAnimation[]? OpenAnimation;
    /// <summary>
    /// Runs before OpenAnimation starts, and not at all if the window was closed first.
    /// </summary>
    public Action<QRWContainer>? ReadyCallback;
    public GameObject? Parent;
    public bool AlwaysOnTop;
    public bool CanBeCurrent;

    /// <summary>Filled by the opening itself.</summary>
    public QRWContainer? Window;

    /// <summary>Filled by the opening itself.</summary>
    public WindowInfo? WindowInfo;

    public OpenWindowParameters(string windowName, bool alwaysOnTop, bool canBeCurrent)
    {
        WindowName = windowName;
        AlwaysOnTop = alwaysOnTop;
        CanBeCurrent = canBeCurrent;
        (HideOnClose, LockView, DataContext, OpenAnimation, ReadyCallback, Parent) =
            (false, false, null, null, null, null);
        (Window, WindowInfo) = (null, null);
    }
}
