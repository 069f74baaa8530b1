using Framework.AssetManagement;
using Vexel;

namespace QuorWin;

public sealed partial class QRWWindowManager
{
    public QRWContainer OpenWindow(string windowName) => OpenWindow(Defaults(windowName));

    public QRWContainer OpenWindow(string windowName, object? dataContext) =>
        OpenWindow(Defaults(windowName) with { DataContext = dataContext });

    public QRWContainer OpenWindow(string windowName, bool lockView) =>
        OpenWindow(Defaults(windowName) with { LockView = lockView });

    public QRWContainer OpenWindow(string windowName, bool lockView, object? dataContext) =>
        OpenWindow(Defaults(windowName) with { LockView = lockView, DataContext = dataContext });

    public QRWContainer OpenWindow(string windowName, bool lockView, object? dataContext, QRWAnimation[]? anim) =>
        OpenWindow(Defaults(windowName) with { LockView = lockView, DataContext = dataContext, OpenAnimation = anim });

    public QRWContainer OpenWindow(string windowName, QRWAnimation openAnimation) =>
        OpenWindow(Defaults(windowName) with { OpenAnimation = [openAnimation] });

    public QRWContainer OpenWindow(string windowName, QRWAnimation[] openAnimationSequence) =>
        OpenWindow(Defaults(windowName) with { OpenAnimation = openAnimationSequence });

    public QRWContainer OpenWindowAnimated(string windowName, bool lockView, QRWOpenAnimation anim) =>
        OpenWindow(Defaults(windowName) with { LockView = lockView, OpenAnimation = [anim] });

    /// <summary>A window that never becomes current, bound to the value false.</summary>
    public QRWContainer OpenSubWindow(string windowName) =>
        OpenWindow(new OpenWindowParameters(windowName, false, false) { DataContext = false });

    public QRWContainer OpenSubWindowAnimated(string windowName, QRWOpenAnimation anim) =>
        OpenWindow(new OpenWindowParameters(windowName, false, false) { DataContext = false, OpenAnimation = [anim] });

    /// <summary>
    /// Builds the registered window on top of the window stack under the UI root, makes it current when it may
    /// be, binds its data, loads its assets and shows it once every window it opened meanwhile has shown.
    /// Depths are refreshed once, at the end of the outermost opening.
    /// </summary>
    /// <exception cref="ArgumentException">The name is not registered; nothing changed.</exception>
    public QRWContainer OpenWindow(OpenWindowParameters parameters)
    {
        if (!_windowModels.TryGetValue(parameters.WindowName ?? string.Empty, out WindowInfo? info))
        {
            throw new ArgumentException(string.Format("Failed to find Window '{0}'", parameters.WindowName),
                "windowName");
        }
        return Open(() =>
        {
            parameters.Window = info.GetCopy();
            parameters.WindowInfo = info;
            parameters.Parent = _rootUIGameObject;
            var record = new OpenWindowInfo(parameters);
            _openedWindowsInfo.Add(record);
            if (parameters.CanBeCurrent) _currentWindow = record;
            _windowsStack.Add(record.Window);
            _isViewInputLocked = parameters.LockView;
            _lastInputUnlockedFrame = Time.frameCount;
            _viewLocks[parameters.WindowName!] = parameters.LockView;
            return record;
        });
    }

    /// <summary>A new empty window of that id on top of the stack; it never becomes current.</summary>
    public QRWContainer OpenEmptyWindow(string windowName, GameObject? parent) => Open(() =>
    {
        var window = new QRWContainer { Id = windowName };
        window.RootWindow = window;
        var record = new OpenWindowInfo(window, parent ?? _rootUIGameObject);
        _openedWindowsInfo.Add(record);
        _windowsStack.Add(window);
        _lastInputUnlockedFrame = Time.frameCount;
        _viewLocks[windowName] = false;
        return record;
    });

    /// <summary>Builds a registered window outside the window stack, tagged for the 3D camera.</summary>
    /// <exception cref="ArgumentException">The name is not registered.</exception>
    public QRWContainer CreateWindow(string windowName, GameObject? parent)
    {
        if (!_windowModels.TryGetValue(windowName, out WindowInfo? info))
        {
            throw new ArgumentException(string.Format("Failed to find a window {0}", windowName));
        }
        QRWContainer window = info.GetCopy();
        _openWindowInstances.Add(window);
        window.GameObjectParent = parent;
        AssignTags(window.UIGameObject!.transform, QRWElement.Tag3D);
        string[] assets = window.GetRequiredAssets();
        if (assets.Length > 0) AssetManager.Instance?.GetAsset(assets, true);
        window.ResolveAsset();
        window.Update();
        return window;
    }

    public QRWContainer CreateDynamicWindow(string windowName) =>
        CreateWindow(windowName, DynamicUIRoot.UIGameObject);

    private static OpenWindowParameters Defaults(string windowName) => new(windowName, false, true);

    // The depth lock is held for the whole opening, nested ones included. Whatever fails part-way (a script,
    // the factory, a template, the assets, a ready callback), the lock, the opening stack and the lists are put
    // back, so that every later window still takes its depth in order.
    private QRWContainer Open(Func<OpenWindowInfo> record)
    {
        _refreshDepthLocksCount++;
        OpenWindowStack? openingBefore = _currentOpening, stack = null;
        OpenWindowInfo? opened = null;
        try
        {
            opened = record();
            stack = new OpenWindowStack(opened, _currentOpening);
            _currentOpening?.PushSubWindow(stack);
            SetCurrentOpeningWindow(stack, stack.Parent == null);
            stack.Initialize();
            return opened.Window;
        }
        catch
        {
            Abandon(opened, stack, openingBefore);
            throw;
        }
        finally
        {
            _refreshDepthLocksCount--;
            RefreshDepth();
        }
    }

    private void Abandon(OpenWindowInfo? record, OpenWindowStack? stack, OpenWindowStack? openingBefore)
    {
        if (record != null)
        {
            record.IsClosed = true;
            _openedWindowsInfo.Remove(record);
            _windowsStack.Remove(record.Window);
            if (_currentWindow == record) _currentWindow = FindNextCurrent(record.Window);
            if (!record.Window.IsDestroyed) record.Window.Destroy();
            CheckViewInputLocked();
        }
        if (stack == null) return;
        if (_currentOpening == stack) SetCurrentOpeningWindow(openingBefore, openingBefore is { Parent: null });
        // The window that was opening this one must not wait for it for ever.
        if (stack.Parent != null) stack.OnFinished();
    }

    public void SetCurrentOpeningWindow(OpenWindowStack? stack, bool isRoot)
    {
        if (_currentOpening != null) UnsetCurrentOpeningWindow();
        if (stack == null) return;
        _currentOpening = stack;
        if (isRoot) stack.Finished += OnOpeningStackCompleted;
        else stack.SubWindowsLoaded += OnOpeningStackCompleted;
    }

    public void UnsetCurrentOpeningWindow()
    {
        if (_currentOpening == null) return;
        _currentOpening.Finished -= OnOpeningStackCompleted;
        _currentOpening.SubWindowsLoaded -= OnOpeningStackCompleted;
        _currentOpening = null;
    }

    public void OnOpeningStackCompleted(OpenWindowStack stack)
    {
        UnsetCurrentOpeningWindow();
        if (stack.Parent != null) SetCurrentOpeningWindow(stack.Parent, stack.Parent.Parent == null);
    }
}
