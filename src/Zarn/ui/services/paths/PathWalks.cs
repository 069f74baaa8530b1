/*
 * Moves an object, and copies of it if asked, along a path object built from a list of points. The
 * shorter overloads fill in defaults or collect the points from marked children, and end in the
 * overload that takes a point list. That one puts a PathWalker on each walking object and tweens
 * its distance along the path, while a shared PathWalk counts the finished walkers and removes the
 * path after the last. FollowPathToward2 has its own staggering and leaves the removal of its path
 * and copies to TimedDestruction instead.
 */
using Framework.Core;
using Framework.QuorScript;
using QuorWin;
using Vexel;
using Vexel.Tweening;
using Vexel.UI;
using static Zarn.UI.GameInterface;
using static Zarn.UI.InterfaceElements;

namespace Zarn.UI;

/// <summary>
/// Path walks: an object (and copies of it) walking a smooth path through points placed in its layout.
/// </summary>
internal sealed class PathWalks
{
    private const float WalkFadeSeconds = 0.2f;
    private const float WalkStartSeconds = 0.01f;
    private const float CloneStagger = 0.05f;

    private readonly GameInterface _ui;

    public PathWalks(GameInterface ui) => _ui = ui;

    public PathComponent? FollowPathToward(QRWElement? element, float timeToReach, int numberOfLoop) =>
        FollowPathToward(element, timeToReach, numberOfLoop, 0f, 1f, false);

    public PathComponent? FollowPathToward(QRWElement? element, float timeToReach, int numberOfLoop, float initDelay) =>
        FollowPathToward(element, timeToReach, numberOfLoop, initDelay, 1f, false);

    public PathComponent? FollowPathToward(
        QRWElement? element, float timeToReach, int numberOfLoop, float initDelay, float numberOfClone) =>
        FollowPathToward(element, timeToReach, numberOfLoop, initDelay, numberOfClone, false);

    public PathComponent? FollowPathToward(
        QRWElement? element, float timeToReach, int numberOfLoop, float initDelay, float numberOfClone,
        bool isReverse, PathShape? shape = null) =>
        IsLive(element)
            ? FollowPathToward(element!.UIGameObject, timeToReach, numberOfLoop, initDelay, numberOfClone, isReverse,
                shape)
            : null;

    public PathComponent? FollowPathToward(
        GameObject? obj, float timeToReach, int numberOfLoop, float initDelay, float numberOfClone, bool isReverse,
        PathShape? shape = null)
    {
        if (!obj) return null;
        // The route starts at the object's own position and goes on through its marked direct
        // children in child order, so reordering them in the layout changes the walk. Two marked
        // children give three points.
        var points = new List<Vector3> { obj!.transform.position };
        for (int i = 0; i < obj.transform.childCount; i++)
        {
            Transform child = obj.transform.GetChild(i);
            // The marker may stand anywhere in the name, which lets numbered destinations match;
            // deeper descendants are not searched.
            if (child.name.Contains(DestinationMarker, StringComparison.Ordinal)) points.Add(child.position);
        }
        if (points.Count >= 2)
        {
            return FollowPathToward(obj, points, timeToReach, numberOfLoop, initDelay, numberOfClone, isReverse,
                shape);
        }
        // Only the object's own position was found, and one point makes no path.
        Log.Error(FollowPathErrorPrefix + obj.name);
        return null;
    }

    /// <summary>
    /// Walks the object (and copies) along the points; the path's shape is Catmull-Rom unless one is given, and
    /// is set before the walk measures the path.
    /// </summary>
    public PathComponent? FollowPathToward(
        GameObject? obj, IReadOnlyList<Vector3>? points, float timeToReach, int numberOfLoop, float initDelay,
        float numberOfClone, bool isReverse, PathShape? shape = null)
    {
        if (!obj || points == null || points.Count < 2) return null;
        PathComponent path = NewPath("FollowPathToward(" + obj!.name + ")", obj.transform.parent, points);
        // Has to come before Length is read below, since the walk's start and end distances are
        // taken from it.
        if (shape is { } given) path.shape = given;
        // Walkers are left at the end of their direction: the last point going forward, the first
        // point in reverse.
        var walk = new PathWalk(path, isReverse ? points[0] : points[^1], numberOfClone);
        (float from, float to) = isReverse ? (path.Length, 0f) : (0f, path.Length);
        // The count includes the object itself: 1 walks it alone, 3 walks it with two copies.
        for (int i = 0; numberOfClone > i; i++)
        {
            GameObject walkerObject = i == 0 ? obj : WalkerCopy(obj, i);
            // The object got its walker in the first pass, so each later copy is cloned with one
            // on it; NewWalker removes that before adding its own.
            PathWalker walker = NewWalker(walkerObject, path, from);
            UIWidget? widget = walkerObject.GetComponent<UIWidget>();
            // The zero-length tween at 0 puts the walker at its starting distance on every pass,
            // and the real move begins 0.01 s later. OnComplete belongs to the whole sequence, so
            // the walker is released after the loops and not after each pass.
            Sequence timeline = Tweens.Sequence()
                .Insert(0f, DistanceTo(walker, from, 0f))
                .Insert(WalkStartSeconds, DistanceTo(walker, to, timeToReach))
                .SetId("FollowPathToward_" + obj.name + " " + Time.frameCount).SetTarget(obj)
                .SetLoops(numberOfLoop).OnComplete(() => walk.Finished(walker));
            if (widget != null)
            {
                // Timed so that the fade ends together with the move: a walk of 2 s ends at 2.01
                // s, so the fade starts at 1.81 s and takes 0.2 s.
                float fadeAt = timeToReach + WalkStartSeconds - WalkFadeSeconds;
                timeline.Insert(fadeAt, widget.TweenAlpha(0f, WalkFadeSeconds));
            }
            // Held until its turn comes. With an initial delay of 0.5 s the walkers start at 0.5,
            // 0.55 and 0.6 s.
            timeline.Pause();
            ScriptUtils.CallDelayed(i * CloneStagger + initDelay, timeline.Play);
        }
        return path;
    }

    /// <summary>
    /// Here numberOfClone counts copies only: with 1 or more the copies walk and the object stays
    /// where it is, with 0 the object walks itself. Note that initDelay and timeToReach are in the
    /// opposite order to FollowPathToward, and both are floats, so a swap compiles.
    /// </summary>
    public PathComponent? FollowPathToward2(
        GameObject? obj, IReadOnlyList<Vector3>? points, float initDelay, float timeToReach, int numberOfLoop,
        int numberOfClone, bool isReverse, float spanwDelay)
    {
        if (!obj || points == null || points.Count < 2) return null;
        Transform? parent = obj!.transform.parent;
        PathComponent path = NewPath("FollowPathToward", parent, points);
        // The start of the last copy plus one pass: 3 copies, a delay of 0.5 s and a walk of 2 s
        // give 0.4 + 0.5 + 2 = 2.9 s.
        float pathLife = (numberOfClone > 0 ? (numberOfClone - 1) * 0.2f : 0.2f) + initDelay + timeToReach;
        TimedDestruction.Register(path.gameObject, pathLife);
        // At least one pass, so that a count of 0 still walks the object.
        for (int i = 0; i < Math.Max(numberOfClone, 1); i++)
        {
            float delay = i * 0.2f + initDelay;
            // Each copy lives for its own delay plus one walk, so copies go one after another, 0.2
            // s apart.
            GameObject walkerObject = numberOfClone >= 1 ? TimedCopy(obj, parent, delay + timeToReach) : obj;
            PathWalker walker = walkerObject.AddComponent<PathWalker>();
            walker.path = path;
            walker.orientToPath = false;
            if (isReverse) walker.initialDistance = path.Length;
            Sequence timeline = Tweens.Sequence()
                .Insert(0f, DistanceTo(walker, isReverse ? 0f : path.Length, timeToReach));
            // A repeated walk closes each pass by setting the distance to 0, the start of a
            // forward path.
            if (numberOfLoop != 1) timeline.Insert(timeToReach, DistanceTo(walker, 0f, 0f));
            timeline.SetLoops(numberOfLoop).SetDelay(delay).SetTarget(obj);
        }
        return path;
    }

    /// <summary>
    /// The path object takes its place relative to the parent, without keeping a world position,
    /// and gets its control points in list order, which is the direction of growing distance.
    /// </summary>
    internal static PathComponent NewPath(string name, Transform? parent, IReadOnlyList<Vector3> points)
    {
        var pathObject = new GameObject(name);
        pathObject.transform.SetParent(parent, false);
        PathComponent path = pathObject.AddComponent<PathComponent>();
        foreach (Vector3 point in points) path.AddControlPoint(point);
        return path;
    }

    /// <summary>
    /// Leaves exactly one walker on the object, whether it is new, walked before or was cloned
    /// while carrying one.
    /// </summary>
    internal static PathWalker NewWalker(GameObject walkerObject, PathComponent path, float initialDistance)
    {
        // At once, so the old walker does not place the object in this frame's late update as well.
        foreach (PathWalker old in walkerObject.GetComponents<PathWalker>()) EngineObject.DestroyImmediate(old);
        PathWalker walker = walkerObject.AddComponent<PathWalker>();
        walker.path = path;
        walker.orientToPath = false;
        walker.initialDistance = initialDistance;
        return walker;
    }

    private static GameObject WalkerCopy(GameObject obj, int index)
    {
        GameObject copy = EngineObject.Instantiate(obj, obj.transform.parent);
        copy.transform.localScale = obj.transform.localScale;
        copy.name = obj.name + index.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (obj.GetComponent<UIWidget>() is { } original && copy.GetComponent<UIWidget>() is { } widget)
        {
            // Earlier walkers get the higher depth: with an original at 5, copy 1 gets 104 and
            // copy 2 gets 103.
            widget.depth = original.depth + 100 - index;
            // A walk fades its object to 0, and a copy cloned after that would take the
            // transparency over.
            widget.alpha = 1f;
        }
        return copy;
    }

    private static GameObject TimedCopy(GameObject obj, Transform? parent, float life)
    {
        GameObject copy = EngineObject.Instantiate(obj, parent);
        copy.transform.localScale = obj.transform.localScale;
        if (obj.GetComponent<UIWidget>() is { } original && copy.GetComponent<UIWidget>() is { } widget)
        {
            widget.depth = original.depth + 10;
        }
        TimedDestruction.Register(copy, life);
        return copy;
    }

    /// <summary>
    /// The getter is read by the tween for its starting value, so the move goes on from wherever
    /// the walker stands.
    /// </summary>
    private static Tweener<float> DistanceTo(PathWalker walker, float distance, float duration) =>
        Tweens.To(() => walker.distance, d => walker.distance = d, distance, duration);

    // What the walkers of one walk share: where they are left and how many have still to finish.
    private sealed class PathWalk(PathComponent path, Vector3 restPoint, float remaining)
    {
        private float _remaining = remaining;

        public void Finished(PathWalker walker)
        {
            // Kept before the walker is destroyed, because the object is reached through it.
            GameObject walked = walker.gameObject;
            EngineObject.Destroy(walker);
            walked.transform.position = restPoint;
            _remaining -= 1f;
            // Three walkers count 2, 1, 0, and the last one takes the path with it; a path already
            // destroyed with its parent is passed over.
            if (_remaining == 0f && path) EngineObject.Destroy(path.gameObject);
        }
    }
}
