namespace Vexel;

/// <summary>A light at its object's placement. Back ends without lighting keep its settings only.</summary>
public sealed class Light : Behaviour
{
    private Light()
    {
    }

    /// <summary>The light's colour.</summary>
    public Color color { get; set; } = Color.white;

    /// <summary>Brightness multiplier; 1 by default.</summary>
    public float intensity { get; set; } = 1f;

    internal override void CopyEngineState(Component source)
        => (color, intensity) = (((Light)source).color, ((Light)source).intensity);
}
