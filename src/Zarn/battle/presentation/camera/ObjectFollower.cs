using Framework.Core;
using Vexel;

namespace Zarn.Battle.Presentation;

/// <summary>
/// Keeps objects on top of target objects (world position, optionally rotation), at once or damped, in the frame
/// phase <see cref="updateMode"/> names, measured on the game clock.
/// </summary>
public sealed class ObjectFollower : Behaviour
{
    public enum UpdateMode
    {
        Normal = 0,
        Fixed = 1,
        Late = 2,
    }

    public UpdateMode updateMode;
    public FollowTarget[] followTargets = [];
    public float prevTime;

    /// <summary>Resolves each entry's <see cref="FollowTarget.targetName"/> among findTarget's descendants.</summary>
    public void Init(Transform? findTarget)
    {
        if (!findTarget) return;
        foreach (FollowTarget entry in followTargets)
        {
            if (string.IsNullOrEmpty(entry.targetName)) continue;
            entry.target = VexelHelper.FindChildRecursively(findTarget!, entry.targetName)?.gameObject;
        }
    }

    /// <summary>One follow step of delta seconds; nothing for a step without time.</summary>
    public void UpdateAll(float delta)
    {
        if (delta < float.Epsilon || followTargets.Length == 0) return;
        foreach (FollowTarget entry in followTargets)
        {
            if (!entry.target) continue;
            Transform target = entry.target!.transform;
            // 50 steps a second is the damping's reference rate: damp 0.5 at 0.02 s halves the gap.
            float t = Math.Clamp((1f - entry.damp) * delta * 50f, 0f, 1f);
            foreach (GameObject? follower in entry.followers)
            {
                if (!follower) continue;
                Follow(follower!.transform, target, entry, t);
            }
        }
    }

    protected override void Update()
    {
        if (updateMode == UpdateMode.Normal) Step();
    }

    protected override void FixedUpdate()
    {
        if (updateMode == UpdateMode.Fixed) Step();
    }

    protected override void LateUpdate()
    {
        if (updateMode == UpdateMode.Late) Step();
    }

    private static void Follow(Transform follower, Transform target, FollowTarget entry, float t)
    {
        bool snap = entry.damp == 0f;
        follower.position = snap ? target.position : Vector3.Lerp(follower.position, target.position, t);
        if (!entry.updateRotation) return;
        follower.rotation = snap ? target.rotation : Quaternion.Lerp(follower.rotation, target.rotation, t);
    }

    private void Step()
    {
        float now = Time.time;
        UpdateAll(now - prevTime);
        prevTime = now;
    }
}
