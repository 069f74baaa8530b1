using Framework.AssetManagement;
using Framework.Core;
using Framework.QuorWin;
using Vexel;
using Vexel.UI;

namespace QuorWin;

public partial class QRWPrefab
{
    /// <summary>The engine layer only the views' cameras draw.</summary>
    public const int Rendering3DLayer = 29;

    public const string SharedRootName = "UI QRWPrefab Root";
    public const string NotFoundName = "Prefab not found";

    /// <summary>Units between two slots under the shared root, so no view sees another's object.</summary>
    public const float SlotHeight = 20f;

    private static readonly EngineLocal<Views> AllViews = new();

    private GameObject? _root;
    private GameObject? _copy;
    private Camera? _camera;
    private RenderTexture? _renderTexture;
    private RenderTexture? _texture;
    private bool _drawing;

    /// <summary>One slot per view; a destroyed view leaves its slot empty for the next one.</summary>
    public static List<QRWPrefab?> Renders => Current.Slots;

    /// <summary>The shared root of every view's root, made when the first view draws.</summary>
    public static GameObject? QRWPrefabRenders => Current.Root;

    public int Slot => Renders.IndexOf(this);

    public GameObject? GetDisplayedObject() => _drawing ? _copy : null;

    public GameObject? SetDisplayedObject() => GetDisplayedObject();

    /// <summary>(Re)builds the view; true when a copy stands in front of the camera.</summary>
    public bool StartRendering()
    {
        Views views = Current;
        if (views.Root == null || !views.Root)
        {
            views.Root = new GameObject(SharedRootName);
            EngineObject.DontDestroyOnLoad(views.Root);
        }
        GiveBackTexture();
        if (_root) EngineObject.Destroy(_root!);
        (_root, _copy, _camera) = (null, null, null);
        if (_prefab.Length == 0 || AssetManager.Instance?.TryGetAsset(_prefab, true) is not GameObject template)
        {
            _root = new GameObject(NotFoundName);
            return false;
        }
        (int width, int height) = PixelSize();
        _renderTexture = RenderTexture.GetTemporary(width, height, 16, RenderTextureFormat.ARGB32);
        BuildRoot(views.Root, template);
        _texture = _renderTexture;
        ResetTexture();
        if (_isStatic)
        {
            _camera!.enabled = false;
            _camera.Render();
        }
        _drawing = true;
        return true;
    }

    /// <summary>Follows the element's object being enabled or disabled.</summary>
    public void SetActive(bool state)
    {
        if (!_initialized) return;
        if (state)
        {
            if (!KeepObject) StartRendering();
            return;
        }
        if (!_drawing) return;
        if (!KeepObject && _root) EngineObject.DestroyImmediate(_root!);
        (_drawing, _texture) = (false, null);
        if (!KeepObject) GiveBackTexture();
    }

    /// <summary>Puts every object with an enabled renderer in the copy on the layer the view's camera draws.</summary>
    public void Apply()
    {
        if (!_copy) return;
        foreach (Renderer renderer in _copy!.GetComponentsInChildren<Renderer>(false))
        {
            if (renderer.enabled) renderer.gameObject.layer = Rendering3DLayer;
        }
    }

    public void InsertInList()
    {
        List<QRWPrefab?> slots = Renders;
        int free = slots.IndexOf(null);
        if (free >= 0) slots[free] = this;
        else slots.Add(this);
    }

    public void RemoveFromList()
    {
        int at = Renders.IndexOf(this);
        if (at >= 0) Renders[at] = null;
    }

    public override void Destroy()
    {
        if (_root) EngineObject.DestroyImmediate(_root!);
        _renderTexture?.Release();
        _texture = null;
        if (_textureWidget) _textureWidget!.renderTexture = null;
        if (KeepObject) GiveBackTexture();
        RemoveFromList();
        base.Destroy();
    }

    public override void OnParentSet(QRWContainer? parent) { }

    private void BuildRoot(GameObject shared, GameObject template)
    {
        _root = new GameObject("Render: " + _prefab);
        _camera = _root.AddComponent<Camera>();
        (_camera.targetTexture, _camera.nearClipPlane, _camera.farClipPlane) = (_renderTexture, 0.2f, 10f);
        (_camera.clearFlags, _camera.backgroundColor) = (CameraClearFlags.SolidColor, _backgroundColor);
        (_camera.orthographic, _camera.fieldOfView, _camera.orthographicSize) =
            (_cameraMode == QRWCameraMode.Ortographic, _fov, _fov);
        _root.AddComponent<QRWPrefabCamera>();
        _root.transform.SetParent(shared.transform, false);
        _root.transform.localEulerAngles = Vector3.zero;
        _root.transform.localPosition = new Vector3(0f, SlotHeight * Slot, 0f);
        _copy = EngineObject.Instantiate(template, _root.transform, false);
        // Stored templates are kept switched off; the copy is the live object.
        _copy.SetActive(true);
        _copy.transform.localPosition = _position;
        _copy.transform.localEulerAngles = _rotation;
        _copy.transform.localScale = template.transform.localScale * _scale;
        Camera[] own = _copy.GetComponentsInChildren<Camera>(false);
        // Only the view's camera may draw the copy; the last found goes first.
        for (int i = own.Length - 1; i >= 0; i--) EngineObject.DestroyImmediate(own[i].gameObject);
        _camera.cullingMask = 1 << Rendering3DLayer;
        Apply();
    }

    /// <summary>The element's on-screen size in whole pixels: layout units times screen height over layout
    /// height.</summary>
    private (int Width, int Height) PixelSize()
    {
        UIRoot? root = UIGameObject!.GetComponentInParent<UIRoot>();
        float perUnit = root ? root!.pixelsPerUnit : 1f;
        int width = (int)MathF.Round(Width * RealXScale * perUnit);
        int height = (int)MathF.Round(Height * RealYScale * perUnit);
        return (Math.Max(1, width), Math.Max(1, height));
    }

    private void GiveBackTexture()
    {
        if (_renderTexture == null) return;
        if (_textureWidget) _textureWidget!.renderTexture = null;
        RenderTexture.ReleaseTemporary(_renderTexture);
        (_renderTexture, _texture, _drawing) = (null, null, false);
    }

    private static Views Current => AllViews.GetOrAdd(
        Engine.Current ?? throw new InvalidOperationException("No engine is running"), static () => new Views());

    private sealed class Views
    {
        public readonly List<QRWPrefab?> Slots = new();
        public GameObject? Root;
    }
}
