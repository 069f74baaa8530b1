namespace Vexel;

/// <summary>How a push reaches a 2D body.</summary>
public enum ForceMode2D
{
    /// <summary>A continuous push, integrated over the next physics step (mass × distance / seconds²).</summary>
    Force = 0,

    /// <summary>A sudden change of velocity, applied at once (mass × distance / seconds).</summary>
    Impulse = 1,
}
