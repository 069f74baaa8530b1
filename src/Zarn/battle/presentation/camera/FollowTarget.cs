using Vexel;

namespace Zarn.Battle.Presentation;

/// <summary>One entry of an <see cref="ObjectFollower"/>: the followers that sit on one target.</summary>
[Serializable]
public sealed class FollowTarget
{
    public string name = string.Empty;
    public GameObject? target;
    public string targetName = string.Empty;

    /// <summary>0 snaps; values towards 1 follow more slowly.</summary>
    public float damp;

    public bool updateRotation;
    public GameObject?[] followers = [];
}
