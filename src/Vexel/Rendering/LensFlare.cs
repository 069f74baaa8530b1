namespace Vexel;

/// <summary>
/// A lens flare at its object's placement, shown while enabled and while the engine's built-in flare shader is on
/// (<see cref="shaderEnabled"/>).
/// </summary>
public sealed class LensFlare : Behaviour
{
    private LensFlare()
    {
    }

    /// <summary>The flare's look; null shows nothing.</summary>
    public Flare? flare { get; set; }

    /// <summary>The flare's tint.</summary>
    public Color color { get; set; } = Color.white;

    /// <summary>Whether the current engine's built-in lens-flare shader draws; on by default.</summary>
    public static bool shaderEnabled
    {
        get => Engine.Require().Look.FlaresEnabled;
        set => Engine.Require().Look.FlaresEnabled = value;
    }

    /// <summary>True when this flare shows now.</summary>
    public bool IsShown => isActiveAndEnabled && flare is not null && shaderEnabled;

    internal override void CopyEngineState(Component source)
        => (flare, color) = (((LensFlare)source).flare, ((LensFlare)source).color);
}
