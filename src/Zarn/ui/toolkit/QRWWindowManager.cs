using Framework.Core;
using Framework.QuorWin.Events;
using QuorWin.Events;
using Vexel;

namespace QuorWin;

/// <summary>
/// The single owner of windows: the registry of window models, the open windows in one draw order with their
/// panel depths, the current window, closing by hiding or destroying, dynamic windows, the UI root and cameras,
/// and the layout size and safe area. Created by the shell with the UI root; main thread only.
/// </summary>
public sealed partial class QRWWindowManager : StrictSingleton<QRWWindowManager>
{
    private GameObject? _rootUIGameObject;
    private OpenWindowInfo? _currentWindow;
    private QRWContainer? dynamicUIRoot;
    private readonly List<OpenWindowInfo> _openedWindowsInfo = new();
    private readonly List<string> _switchStack = new();
    private readonly List<QRWContainer> _openWindowInstances = new();
    private OpenWindowStack? _currentOpening;
    private int _refreshDepthLocksCount;
    private int _panelDepthParsing;
    private readonly List<QRWContainer> _windowsStack = new();
    private bool _isViewInputLocked;
    private int _lastInputUnlockedFrame;
    private readonly Dictionary<string, bool> _viewLocks = new(StringComparer.Ordinal);
    private readonly HashSet<string> loadedFiles = new(StringComparer.Ordinal);
    private readonly List<QRWElement> registeredBackButtons = new();

    private QRWWindowManager()
    {
        if (TouchEvents.Current is { } touch)
        {
            touch.TouchBegan += OnTouchBegan;
            touch.TouchEnded += OnTouchEnded;
        }
        // Screen scripts' event signatures must be known before the first window opens.
        foreach (KeyValuePair<Type, Type> row in QRWFactory.ModelToElementMap)
        {
            EventMethodDispatcher.RegisterEvents(row.Value, row.Key, typeof(QRWContainer));
        }
    }

    /// <summary>The UI root object; one without a UI-root component is logged and kept all the same.</summary>
    public GameObject? UIRoot
    {
        get => _rootUIGameObject;
        set
        {
            _rootUIGameObject = value;
            if (value != null && value.GetComponent<Vexel.UI.UIRoot>() == null)
            {
                Log.Error("QRWWindowManager: UIRoot not found on " + value.name);
            }
        }
    }

    /// <summary>The camera of windows tagged "2DUI".</summary>
    public Camera? Camera { get; set; }

    /// <summary>The camera of dynamic windows placed in the 3D scene.</summary>
    public Camera? Camera3D { get; set; }

    public GameObject? MainObject { get; set; }

    /// <summary>The current window, or null.</summary>
    public QRWContainer? CurrentWindow => _currentWindow?.Window;

    public bool IsViewInputLocked => _isViewInputLocked;

    /// <summary>The engine frame of the last open, close or view-lock change.</summary>
    public int LastInputUnlockedFrame => _lastInputUnlockedFrame;

    /// <summary>The dynamic windows' root, made on first use from the registered window "DynamicUIRoot".</summary>
    /// <exception cref="ArgumentException">No window "DynamicUIRoot" is registered.</exception>
    public QRWContainer DynamicUIRoot => dynamicUIRoot ??= CreateWindow("DynamicUIRoot", _rootUIGameObject);

    public void TrackFile(string filePath) => loadedFiles.Add(filePath);

    public string[] LoadedFiles() => loadedFiles.ToArray();

    /// <summary>Sets the engine tag of the transform and every descendant, depth first.</summary>
    public static void AssignTags(Transform transform, string tag)
    {
        transform.gameObject.tag = tag;
        for (int i = 0; i < transform.childCount; i++) AssignTags(transform.GetChild(i), tag);
    }

    public void RegisterBackButton(QRWElement element)
    {
        if (!registeredBackButtons.Contains(element)) registeredBackButtons.Add(element);
    }

    public void UnregisterBackButton(QRWElement element) => registeredBackButtons.Remove(element);

    /// <summary>The last registered back button, or null.</summary>
    public QRWElement? GetBackButton() => registeredBackButtons.Count == 0 ? null : registeredBackButtons[^1];
}
