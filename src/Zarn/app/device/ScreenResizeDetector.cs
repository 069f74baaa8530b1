using Vexel;

namespace Zarn.App;

/// <summary>Announces each change of the screen size once, in the frame it is seen. Placed by scene data.</summary>
public sealed class ScreenResizeDetector : Behaviour
{
    public delegate void ScreenDidResize();

    private static readonly Framework.Core.EngineLocal<ScreenDidResize> _delegates = new();

    private int _screenWidth;
    private int _screenHeight;

    /// <summary>The announcement of the current engine; nothing in the game assigns it.</summary>
    public static ScreenDidResize? screenDidResizeDelegate
    {
        get => _delegates.Value;
        set => _delegates.Set(Engine.Current ?? throw new InvalidOperationException("No engine is current."), value);
    }

    protected override void Awake()
    {
        _screenWidth = Screen.width;
        _screenHeight = Screen.height;
    }

    protected override void Update()
    {
        int width = Screen.width;
        int height = Screen.height;
        if (width == _screenWidth && height == _screenHeight) return;
        _screenWidth = width;
        _screenHeight = height;
        screenDidResizeDelegate?.Invoke();
    }
}
