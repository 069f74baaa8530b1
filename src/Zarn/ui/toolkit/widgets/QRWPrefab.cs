using Framework.QuorWin;
using Vexel;
using Vexel.UI;

namespace QuorWin;

/// <summary>
/// A 3D view inside a window: a copy of an object template stands in front of the view's own camera, which draws
/// into a render texture of the element's on-screen size shown by the element's texture widget. A static view
/// draws once; a live one every frame. Each live view has a slot, 20 units apart under a shared root.
/// </summary>
[Framework.QuorScript.ScriptVisible]
public partial class QRWPrefab : QRWContainer
{
    private readonly UITexture? _textureWidget;
    private readonly bool _initialized;
    private Vector3 _position;
    private Vector3 _rotation;
    private float _scale;
    private QRWCameraMode _cameraMode;
    private float _fov;
    private bool _isStatic = true;
    private Color _backgroundColor;
    private string _prefab = string.Empty;

    public QRWPrefab() : this(null, null, null) { }

    public QRWPrefab(QRWElement element) : this(null, null, element) { }

    public QRWPrefab(GameObject? gameObject, QRWElementModel? model, QRWElement? element)
        : base(gameObject, model, element)
    {
        if (model != null)
        {
            if (model is QRWPrefabModel view) InitializeFromModel(view);
        }
        else if (element != null)
        {
            InitializeFromElement(element);
        }
        UIGameObject!.AddComponent<QRWPrefabComponent>().Initialize(this);
        _textureWidget = UIGameObject.GetComponent<UITexture>();
        InsertInList();
        StartRendering();
        _initialized = true;
    }

    /// <summary>The asset path of the object template; setting it rebuilds the view.</summary>
    public string Prefab
    {
        get => _prefab;
        set
        {
            _prefab = value ?? string.Empty;
            StartRendering();
        }
    }

    public Vector3 GameObjectPosition
    {
        get => _position;
        set
        {
            _position = value;
            if (_copy) _copy!.transform.localPosition = value;
        }
    }

    public Vector3 GameObjectRotation
    {
        get => _rotation;
        set
        {
            _rotation = value;
            if (_copy) _copy!.transform.localEulerAngles = value;
        }
    }

    /// <summary>Set after the start, it replaces the copy's own scale on every axis.</summary>
    public float Scale
    {
        get => _scale;
        set
        {
            _scale = value;
            if (_copy) _copy!.transform.localScale = new Vector3(value, value, value);
        }
    }

    public QRWCameraMode CameraMode
    {
        get => _cameraMode;
        set
        {
            _cameraMode = value;
            if (_camera) _camera!.orthographic = value == QRWCameraMode.Ortographic;
        }
    }

    /// <summary>The field of view in degrees, or the orthographic size.</summary>
    public float FOV
    {
        get => _fov;
        set
        {
            _fov = value;
            if (!_camera) return;
            if (_camera!.orthographic) _camera.orthographicSize = value;
            else _camera.fieldOfView = value;
        }
    }

    /// <summary>True: the camera stays off after its one drawing. Switching changes the camera, draws nothing.</summary>
    public bool IsStatic
    {
        get => _isStatic;
        set
        {
            _isStatic = value;
            if (_camera) _camera!.enabled = !value;
        }
    }

    public Color BackgroundColor
    {
        get => _backgroundColor;
        set
        {
            _backgroundColor = value;
            if (_camera) _camera!.backgroundColor = value;
        }
    }

    /// <summary>Keeps the view root and its picture while the element is disabled.</summary>
    public bool KeepObject { get; set; }

    public GameObject? RootObject => _root;

    /// <summary>The view's camera, while a view root with a copy exists.</summary>
    public Camera? ViewCamera => _camera;

    /// <summary>The render texture drawn into, while drawing.</summary>
    public RenderTexture? Texture
    {
        get => _texture;
        set
        {
            _texture = value;
            ResetTexture();
        }
    }

    public void InitializeFromModel(QRWPrefabModel model)
    {
        _prefab = model.Prefab ?? string.Empty;
        _position = new Vector3(model.OffsetX, model.OffsetY, model.OffsetZ);
        _rotation = new Vector3(model.RotationX, model.RotationY, model.RotationZ);
        (_scale, _cameraMode, _fov) = (model.Scale, model.CameraMode, MathF.Max(0.01f, model.FOV));
        (_isStatic, _backgroundColor) = (model.Static, new Color(0f, 0f, 0f, 0f));
    }

    /// <exception cref="ArgumentException">The source is not a 3D view.</exception>
    public new void InitializeFromElement(QRWElement element)
    {
        if (element is not QRWPrefab source)
        {
            throw new ArgumentException("Invalid argument, element is not a QRWGameObject", nameof(element));
        }
        (_prefab, _position, _rotation, _scale) = (source._prefab, source._position, source._rotation, source._scale);
        (_cameraMode, _fov, _isStatic) = (source._cameraMode, MathF.Max(0.01f, source._fov), source._isStatic);
        _backgroundColor = new Color(0f, 0f, 0f, 0f);
    }

    /// <summary>Shows the texture over the whole widget; without one nothing happens.</summary>
    public void ResetTexture()
    {
        if (_texture == null) return;
        if (_textureWidget)
        {
            _textureWidget!.renderTexture = _texture;
            _textureWidget.uvRect = new Rect(0f, 0f, 1f, 1f);
        }
        ResetDimensions();
    }
}
