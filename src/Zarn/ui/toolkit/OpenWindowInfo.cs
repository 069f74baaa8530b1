using Framework.AssetManagement;
using Vexel;

namespace QuorWin;

/// <summary>The record of one open window: its options and whether it was hidden or really closed.</summary>
public sealed class OpenWindowInfo
{
    private readonly QRWContainer _window;
    private readonly QRWAnimation[]? _animations;
    private readonly bool _hideOnClose;
    private readonly bool _lockView;
    private readonly object? _dataContext;
    private readonly Action<QRWContainer>? _readyCallback;
    private readonly bool _canBeCurrent;
    private readonly bool _alwaysOnTop;

    /// <summary>Places the window under the parameters' parent with a panel of its own and keeps the options.</summary>
    public OpenWindowInfo(OpenWindowParameters parameters)
        : this(parameters.Window ?? throw new ArgumentException("No window to record", nameof(parameters)),
            parameters.Parent)
    {
        _animations = parameters.OpenAnimation;
        _hideOnClose = parameters.HideOnClose;
        _lockView = parameters.LockView;
        _dataContext = parameters.DataContext;
        _readyCallback = parameters.ReadyCallback;
        _canBeCurrent = parameters.CanBeCurrent;
        _alwaysOnTop = parameters.AlwaysOnTop;
    }

    /// <summary>Places the window under the parent with a panel of its own; every option off.</summary>
    public OpenWindowInfo(QRWContainer window, GameObject? parent)
    {
        _window = window;
        window.GameObjectParent = parent;
        window.AddPanel();
    }

    public event Action? Initialized;

    public QRWContainer Window => _window;
    public bool HideOnClose => _hideOnClose;
    public bool LockView => _lockView;
    public bool AlwaysOnTop => _alwaysOnTop;
    public bool CanBeCurrent => _canBeCurrent;

    /// <summary>Set when a hide-on-close window was closed: the record stays, the window is only hidden.</summary>
    public bool IsHiddenFromClose { get; set; }

    /// <summary>Set when the window was really closed.</summary>
    public bool IsClosed { get; set; }

    /// <summary>Binds the data (scripts may open windows there), loads the assets, updates, announces.</summary>
    public void Initialize()
    {
        if (_dataContext != null) _window.BindData(_dataContext);
        string[] assets = _window.GetRequiredAssets();
        if (assets.Length > 0) AssetManager.Instance?.GetAsset(assets, true);
        _window.ResolveAsset();
        _window.Update();
        Initialized?.Invoke();
    }

    /// <summary>The ready callback, then the open animation; nothing once the window was closed.</summary>
    public void Show()
    {
        if (IsClosed) return;
        _readyCallback?.Invoke(_window);
        if (_animations != null) _window.AnimateElement(_animations);
    }
}
