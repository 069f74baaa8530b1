using System.Globalization;
using Vexel;

namespace Zarn.App.Rendering;

/// <summary>"FPS: " and a frame rate measured several times a second, drawn at the top left in the immediate pass.
/// </summary>
public sealed class FPSCounter : Behaviour
{
    /// <summary>Measurements a second.</summary>
    public int updatesPerSecond = 10;
    private int _tickCount;
    private float _deltaTimeAccumulator;
    private float _fps;
    private Action<IRenderBackend>? _draw;

    /// <summary>The last measured rate.</summary>
    public float Fps => _fps;

    /// <inheritdoc />
    protected override void Start() => (_tickCount, _deltaTimeAccumulator, _fps) = (0, 0f, 0f);

    /// <inheritdoc />
    protected override void OnEnable()
    {
        _draw ??= _ => OnGUI();
        Engine.Current!.DrawingOverlay += _draw;
    }

    /// <inheritdoc />
    protected override void OnDisable() => Engine.Current!.DrawingOverlay -= _draw;

    /// <inheritdoc />
    protected override void Update()
    {
        _tickCount++;
        _deltaTimeAccumulator += Time.unscaledDeltaTime;
        float period = 1f / updatesPerSecond;
        if (_deltaTimeAccumulator <= period) return;
        _fps = _tickCount / _deltaTimeAccumulator;
        _tickCount = 0;
        _deltaTimeAccumulator -= period;
    }

    private void OnGUI() =>
        GUI.Label(new Rect(10f, 10f, 100f, 20f), "FPS: " + _fps.ToString(CultureInfo.InvariantCulture));
}
