namespace Zarn.Battle.Presentation;

/// <summary>Where the shell's touch input reads the tracker's finger records. Main thread.</summary>
public interface ITouchSource
{
    /// <summary>The live finger records sorted by finger id; read them before the next frame.</summary>
    IReadOnlyList<TouchInstance> Inputs();
}
