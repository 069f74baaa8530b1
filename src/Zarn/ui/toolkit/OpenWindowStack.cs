namespace QuorWin;

/// <summary>
/// The bookkeeping of one window while it and the windows it opens are being initialized: a window shows once
/// every window it opened has finished, children finishing in the order they were opened.
/// </summary>
public sealed class OpenWindowStack
{
    public const int DefaultSize = 4;

    private readonly OpenWindowInfo _window;
    private readonly OpenWindowStack? _parent;
    private readonly Queue<OpenWindowStack> _subWindows = new(DefaultSize);
    private readonly List<OpenWindowStack> _pendingSubWindows = new(DefaultSize);
    private readonly List<OpenWindowStack> _processedSubWindow = new(DefaultSize);

    public OpenWindowStack(OpenWindowInfo window, OpenWindowStack? parent)
    {
        _window = window;
        _parent = parent;
        RegisterWindowInitialized();
    }

    public event Action<OpenWindowStack>? SubWindowsLoaded;

    public event Action<OpenWindowStack>? Finished;

    public OpenWindowInfo Window => _window;

    public OpenWindowStack? Parent => _parent;

    public void PushSubWindow(OpenWindowStack sub)
    {
        _subWindows.Enqueue(sub);
        RegisterSubWindowFinished(sub);
    }

    public void Initialize() => _window.Initialize();

    public void RegisterWindowInitialized() => _window.Initialized += OnWindowInitialized;

    public void UnregisterWindowInitialized() => _window.Initialized -= OnWindowInitialized;

    public void RegisterSubWindowFinished(OpenWindowStack sub) => sub.Finished += OnSubWindowFinished;

    public void UnregisterSubWindowFinished(OpenWindowStack sub) => sub.Finished -= OnSubWindowFinished;

    public void OnWindowInitialized()
    {
        UnregisterWindowInitialized();
        IsFinished();
    }

    public void OnSubWindowFinished(OpenWindowStack sub) => ProcessSubWindowFinished(sub, true);

    public void ProcessSubWindowFinished(OpenWindowStack? sub, bool addToPending)
    {
        while (sub != null)
        {
            if (!_subWindows.TryPeek(out OpenWindowStack? head) || head != sub)
            {
                if (addToPending) _pendingSubWindows.Add(sub);
                return;
            }
            _processedSubWindow.Add(_subWindows.Dequeue());
            UnregisterSubWindowFinished(head);
            if (IsFinished()) return;
            sub = GetNextPendingWindow();
            addToPending = false;
        }
    }

    /// <summary>Shows the window once no child is outstanding; looks only at the queue, not at its own state.</summary>
    public bool IsFinished()
    {
        if (_subWindows.Count > 0) return false;
        OnSubWindowsLoaded();
        UnregisterWindowInitialized();
        _window.Show();
        OnFinished();
        return true;
    }

    /// <summary>The pending child that is now the head of the queue, taken out of the pending list; or null.</summary>
    public OpenWindowStack? GetNextPendingWindow()
    {
        if (!_subWindows.TryPeek(out OpenWindowStack? head) || !_pendingSubWindows.Remove(head)) return null;
        return head;
    }

    public void OnSubWindowsLoaded() => SubWindowsLoaded?.Invoke(this);

    public void OnFinished() => Finished?.Invoke(this);
}
