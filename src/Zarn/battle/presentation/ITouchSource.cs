namespace Zarn.Battle.Presentation;

/// <summary>Where the touch input reads the current frame's touches. Main thread.</summary>
public interface ITouchSource
{
    /// <summary>This frame's touches sorted by finger id; the list is reused, read it before the next call.</summary>
    IReadOnlyList<TouchInstance> Inputs();
}
