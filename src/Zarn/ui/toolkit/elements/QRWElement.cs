using GetComponentOptimized;
using Framework.Core;
using Framework.QuorScript;
using Framework.QuorWin;
using Framework.QuorWin.Events;
using Vexel;
using Vexel.UI;

namespace QuorWin;

/// <summary>
/// The run-time element of a window: one engine object made from a template, its widget, panel and touch
/// collider, its layout values and its screen script. Built by <see cref="QRWFactory"/> or cloned; main thread only.
/// </summary>
[Framework.QuorScript.ScriptVisible]
public partial class QRWElement : IPoolable
{
    private static readonly WorldLocal<MethodParametersPool> _parameterPools = new(static () => new());

    /// <summary>Argument arrays for every script call of the world's elements; each world has its own, as the
    /// pool is not shared between threads.</summary>
    public static MethodParametersPool ParametersPool => _parameterPools.Value;

    private static readonly WorldLocal<ElementSwitches> _switches = new(static () => new());

    // Switches of each world's own code: a downloaded script must not turn every element off.
    [ScriptHidden]
    public static string DefaultSound
    {
        get => _switches.Value.DefaultSound;
        set => _switches.Value.DefaultSound = value;
    }

    [ScriptHidden]
    public static bool CanUpdate
    {
        get => _switches.Value.CanUpdate;
        set => _switches.Value.CanUpdate = value;
    }

    private string? _id;
    private bool _visible = true;
    private float _opacity = 1f;
    private string? _stretchId;
    private QuorScriptBaseProgram? _script;
    private QRWContainer? _parent;
    private QRWContainer? _rootWindow;
    private Dictionary<string, object?>? _properties;

    public QRWElement() : this(null, null, null) { }

    public QRWElement(GameObject? gameObject) : this(gameObject, null, null) { }

    public QRWElement(QRWElementModel? model) : this(null, model, null) { }

    public QRWElement(QRWElement? element) : this(null, null, element) { }

    public QRWElement(GameObject? gameObject, QRWElementModel? model, QRWElement? element)
    {
        InitializeFields();
        if (model != null) InitializeFromModel(model);
        else if (element != null) InitializeFromElement(element);
        if (gameObject == null) CreateGameObject();
        else AdoptGameObject(gameObject);
        Initialize();
    }

    public bool IsPooled { get; set; }

    public bool HasCalledOnInit { get; private set; }

    public string? Id
    {
        get => _id;
        set
        {
            _id = value;
            if (UIGameObject && !string.IsNullOrEmpty(value)) UIGameObject!.name = value;
        }
    }

    public float X { get; set; }
    public float Y { get; set; }
    public float Width { get; set; }
    public float Height { get; set; }
    public float XScale { get; set; }
    public float YScale { get; set; }
    public float XRotation { get; set; }
    public float YRotation { get; set; }
    public float ZRotation { get; set; }
    public float TouchTolerance { get; set; }
    public float RightMargin { get; set; }
    public float LeftMargin { get; set; }
    public float TopMargin { get; set; }
    public float BottomMargin { get; set; }
    public int BorderXPadding { get; set; }
    public int BorderYPadding { get; set; }
    public QRWStretch StretchStyle { get; set; }
    public AnchorBitfield Anchor { get; set; }
    public object? DataContext { get; set; }
    public string? Color { get; set; }
    public string? Style { get; set; }
    public string? Tag { get; set; }
    public string ClickSound { get; set; } = string.Empty;
    public float LocalScaleAdapter { get; set; } = 1f;
    public bool IsDestroyed { get; private set; }
    public QRWElementModel? Model { get; private set; }
    public QRWElement? Element { get; private set; }
    public GameObject? UIGameObject { get; private set; }
    public UIWidget? Widget { get; private set; }
    public BoxCollider? Collider { get; private set; }
    public Action<QRWElement>? BeforeDestroy { get; set; }
    public List<QRWBehaviorModel> QRWBehaviorsModels { get; set; } = new();
    public List<QRWAbstractBehaviour> QRWBehaviors { get; set; } = new();
    public bool Enabled { get; private set; } = true;

    public bool Visible
    {
        get => _visible;
        set
        {
            _visible = value;
            if (UIGameObject) UIGameObject!.SetActive(value);
        }
    }

    public float Opacity
    {
        get => _opacity;
        set
        {
            _opacity = value;
            if (Widget) Widget!.alpha = value;
            // A panel of its own carries the opacity to everything the element holds, as a layout pass does.
            if (_panel) _panel!.alpha = value;
        }
    }

    /// <summary>Sets both the enabled and the interaction flags; colliders follow at the next update.</summary>
    public void SetEnabled(bool value)
    {
        Enabled = value;
        _userInteractionEnabled = value;
    }

    public virtual QRWContainer? RootWindow
    {
        get => _rootWindow;
        set
        {
            if (_rootWindow == value) return;
            QRWContainer? old = _rootWindow;
            _rootWindow = value;
            OnRootWindowChanged(old, value);
        }
    }

    public virtual void OnRootWindowChanged(QRWContainer? oldRoot, QRWContainer? newRoot) { }

    public virtual QRWContainer? Parent
    {
        get => _parent;
        set
        {
            if (_parent == value) return;
            if (_parent != null)
            {
                GameObjectParent = null;
                RootWindow = null;
            }
            else OnParentSet(value);
            _parent = value;
            if (value != null)
            {
                GameObjectParent = value.UIGameObject;
                RootWindow = value.RootWindow;
            }
            // Taken out too, every widget below finds its panel again: left in its window's panel, it would draw
            // at the scene root, out of the interface root's scale, hundreds of times its size.
            List<UIWidget> widgets = GetComponentHelper.GetComponentsInChildren_UIWidget(UIGameObject!);
            foreach (UIWidget widget in widgets) widget.ParentHasChanged();
            widgets.Clear();
        }
    }

    public virtual void OnParentSet(QRWContainer? parent) { }

    /// <summary>The engine object of the transform's parent; setting re-parents and re-places the object.</summary>
    public GameObject? GameObjectParent
    {
        get => UIGameObject?.transform.parent?.gameObject;
        set
        {
            if (UIGameObject == null) return;
            Transform t = UIGameObject.transform;
            t.SetParent(value?.transform, false);
            t.localPosition = new Vector3(_localPosX, _localPosY, 0f);
            t.localScale = new Vector3(XScale, YScale, t.localScale.z);
        }
    }

    public virtual int ChildrenCount => 0;

    public virtual QRWElement? FindChild(int index) => null;

    public virtual QRWElement? FindChild(string name, bool recursive) => null;

    public QRWElement? this[int index] => FindChild(index);

    public QRWElement? this[string name] => FindChild(name, false);

    /// <summary>True for the element itself and for each of its ancestors.</summary>
    public bool IsChildOf(QRWElement presumedParent)
    {
        for (QRWElement? at = this; at != null; at = at.Parent)
        {
            if (at == presumedParent) return true;
        }
        return false;
    }

    /// <summary>The dotted id path, root first; an element without id reads "null".</summary>
    public override string ToString()
    {
        string path = Id ?? "null";
        for (QRWContainer? at = Parent; at != null; at = at.Parent) path = (at.Id ?? "null") + "." + path;
        return path;
    }

    public void Dispose()
    {
        if (!IsDestroyed) Destroy();
    }

    public bool Has(string propertyName) => (_properties ??= new()).ContainsKey(propertyName);

    public object? Get(string propertyName) => _properties?.GetValueOrDefault(propertyName);

    public void Set(string propertyName, object? data) => (_properties ??= new())[propertyName] = data;

    /// <summary>Stores the value unless the property already holds an equal one, so a screen rebinding every
    /// element boxes only what changed.</summary>
    public void SetIfChanged<T>(string propertyName, T value) where T : struct, IEquatable<T>
    {
        if (Get(propertyName) is not T held || !held.Equals(value)) Set(propertyName, value);
    }

    public void Remove(string propertyName) => (_properties ??= new()).Remove(propertyName);

    /// <summary>Returning to a pool: out of its parent's child list and detached from it, hidden, laid out.
    /// </summary>
    public virtual void Reset()
    {
        // A freed copy left listed would still be updated, searched and destroyed with its old container.
        Parent?.Children.Remove(this);
        Parent = null;
        Visible = false;
        UpdateTransform();
    }

    /// <summary>Every asset path the element and its subtree need.</summary>
    public string[] GetRequiredAssets()
    {
        var assets = new HashSet<string>(StringComparer.Ordinal);
        GetRequiredAssets(assets);
        return assets.ToArray();
    }

    public virtual void GetRequiredAssets(HashSet<string> assets) { }

    public virtual void ResolveAsset() { }

    public virtual void ReleaseAsset() { }

    public virtual void UpdateUIWidgets() { }

    // One world's element switches.
    private sealed class ElementSwitches
    {
        public string DefaultSound { get; set; } = string.Empty;
        public bool CanUpdate { get; set; } = true;
    }
}
