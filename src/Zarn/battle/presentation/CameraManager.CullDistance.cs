namespace Zarn.Battle.Presentation;

public sealed partial class CameraManager
{
    /// <summary>One quality level's set of layer cull distances.</summary>
    public sealed class CullDistance
    {
        public CullDistances[] cullDistances = [new("Default", 0f, 0)];
    }
}
