namespace Vexel;

public sealed partial class Transform
{
    // Why a watch's clean slot equals what position and up read now. Every world pose is worked out from the
    // local values up the chain of parents, and each of them (position, rotation and scale setters alike, a change
    // of parent and a destruction) marks the transform it changes stale through MarkStale, which walks down to
    // every child whose position is fresh: a child is skipped only when its position is stale already, and a
    // fresh position here implies a fresh one above (it is worked out after the parent's). MarkStale flags the
    // watch as it marks parts stale, so a change reaching a transform whose position the watch freshened flags
    // its slot; a slot stays clean only while no change has reached the transform since it was read.

    private TransformWatch? _watch;
    private int _watchSlot;

    /// <summary>The watch that keeps this transform's pose, if any.</summary>
    internal TransformWatch? Watch
    {
        get => _watch;
        set
        {
            _watch = value;
            _marks.Stale = value is null ? _marks.Stale & ~Parts.Watched : _marks.Stale | Parts.Watched;
        }
    }

    /// <summary>This transform's slot in <see cref="Watch"/>.</summary>
    internal int WatchSlot
    {
        get => _watchSlot;
        set => _watchSlot = value;
    }

    /// <summary>Works out the world position if stale, a root's included.</summary>
    internal void FreshenPosition() => RefreshPosition();

    // A watch's scan must learn that the object it holds the transform of is gone.
    internal override void NotifyOwnerDestroyed() => _watch?.Lose(_watchSlot);
}
