using QuorWin;
using Vexel;
using Vexel.Tweening;

namespace Zarn.UI;

// Path walks: an object (and copies of it) walking a smooth path through points placed in its layout.
public sealed partial class GameInterface
{
    public const string FollowPathErrorPrefix = "FollowPathError:No Destination item added to container ->";

    public const string DestinationMarker = "Destination";

    public PathComponent? FollowPathToward(QRWElement? element, float timeToReach, int numberOfLoop) =>
        _paths.FollowPathToward(element, timeToReach, numberOfLoop);

    public PathComponent? FollowPathToward(QRWElement? element, float timeToReach, int numberOfLoop, float initDelay) =>
        _paths.FollowPathToward(element, timeToReach, numberOfLoop, initDelay);

    public PathComponent? FollowPathToward(
        QRWElement? element, float timeToReach, int numberOfLoop, float initDelay, float numberOfClone) =>
        _paths.FollowPathToward(element, timeToReach, numberOfLoop, initDelay, numberOfClone);

    /// <summary>Walks the element's object along the path through its "Destination" children.</summary>
    public PathComponent? FollowPathToward(
        QRWElement? element, float timeToReach, int numberOfLoop, float initDelay, float numberOfClone,
        bool isReverse) =>
        _paths.FollowPathToward(element, timeToReach, numberOfLoop, initDelay, numberOfClone, isReverse);

    /// <summary>As the walk through the element's "Destination" children, on a path of the given shape.</summary>
    public PathComponent? FollowPathToward(
        QRWElement? element, float timeToReach, int numberOfLoop, float initDelay, float numberOfClone,
        bool isReverse, PathShape shape) =>
        _paths.FollowPathToward(element, timeToReach, numberOfLoop, initDelay, numberOfClone, isReverse, shape);

    /// <summary>
    /// Walks the object from its place through the world positions of its direct children named with
    /// "Destination", in child order; without any, logs the error and builds nothing.
    /// </summary>
    public PathComponent? FollowPathToward(
        GameObject? obj, float timeToReach, int numberOfLoop, float initDelay, float numberOfClone, bool isReverse) =>
        _paths.FollowPathToward(obj, timeToReach, numberOfLoop, initDelay, numberOfClone, isReverse);

    /// <summary>
    /// The walk: a path object through the points; walker i (the object, then copies one depth lower each, named
    /// after it with i) starts i × 0.05 s after initDelay, walks over timeToReach, fades out over its last 0.2 s
    /// and is left at the end (the first point when reversed). The last walker to finish removes the path.
    /// </summary>
    public PathComponent? FollowPathToward(
        GameObject? obj, IReadOnlyList<Vector3>? points, float timeToReach, int numberOfLoop, float initDelay,
        float numberOfClone, bool isReverse) =>
        _paths.FollowPathToward(obj, points, timeToReach, numberOfLoop, initDelay, numberOfClone, isReverse);

    /// <summary>
    /// A second walk: copies of the object (or the object itself when numberOfClone is below 1) each 0.2 s apart
    /// after initDelay walk the path over timeToReach; timed destructions remove the copies and the path.
    /// spanwDelay has no effect.
    /// </summary>
    public PathComponent? FollowPathToward2(
        GameObject? obj, IReadOnlyList<Vector3>? points, float initDelay, float timeToReach, int numberOfLoop,
        int numberOfClone, bool isReverse, float spanwDelay) =>
        _paths.FollowPathToward2(obj, points, initDelay, timeToReach, numberOfLoop, numberOfClone, isReverse,
            spanwDelay);
}
