namespace Vexel;

/// <summary>
/// Applies a <see cref="PostProcessingProfile"/> to the camera on the same object once the scene is drawn: the
/// back end lays the tint and the vignette over the camera's image.
/// </summary>
public sealed class PostProcessingBehaviour : Behaviour
{
    /// <summary>The settings drawn; none draws nothing.</summary>
    public PostProcessingProfile? profile { get; set; }
}
