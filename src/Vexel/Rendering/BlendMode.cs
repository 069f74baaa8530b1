namespace Vexel;

/// <summary>How a quad's colour combines with what is already drawn.</summary>
public enum BlendMode
{
    /// <summary>Ordinary transparency: source × alpha + destination × (1 − alpha).</summary>
    Alpha = 0,
    /// <summary>Source × alpha added to the destination.</summary>
    Additive = 1,
    /// <summary>Twice the source × alpha added to the destination.</summary>
    AdditiveX2 = 2,
}
