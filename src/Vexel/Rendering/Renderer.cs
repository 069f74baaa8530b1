namespace Vexel;

/// <summary>Something drawn through the cameras while enabled and active.</summary>
public abstract class Renderer : Behaviour
{
    /// <summary>The flat colour it is drawn in.</summary>
    public Color color { get; set; } = Color.white;

    /// <summary>The world-space box around what is drawn.</summary>
    public abstract Bounds bounds { get; }

    /// <summary>Set while the object is placed under an interface panel, which then draws it instead of the
    /// scene cameras.</summary>
    internal bool IsInInterface { get; set; }

    internal abstract void Draw(IRenderBackend backend);

    internal override void CopyEngineState(Component source) => color = ((Renderer)source).color;

    /// <inheritdoc />
    protected override void OnEnable() => Engine.Renderers.Add(this);

    /// <inheritdoc />
    protected override void OnDisable() => Engine.Renderers.Remove(this);
}
