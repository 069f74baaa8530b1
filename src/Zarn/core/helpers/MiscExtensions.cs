using Vexel;

namespace Framework.Core;

public static class MiscExtensions
{
    /// <summary>
    /// The target takes the source's local (<see cref="Space.Self"/>) or world position and rotation, then the
    /// source's local scale in either case.
    /// </summary>
    public static void CopyCoordinates(this Transform target, Transform source, Space space)
    {
        if (space == Space.Self)
        {
            target.localPosition = source.localPosition;
            target.localRotation = source.localRotation;
        }
        else
        {
            target.position = source.position;
            target.rotation = source.rotation;
        }
        target.localScale = source.localScale;
    }
}
