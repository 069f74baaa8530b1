using Vexel;
using Zarn.Battle.Presentation;

namespace Zarn.Tests.battle.presentation.camera;

/// <summary>Followers onto their targets: damping, the step's time, missing entries and the update phase.</summary>
public sealed class ObjectFollowerTests : IDisposable
{
    private readonly EngineHost _host = new();
    private readonly ObjectFollower _follower;
    private readonly GameObject _target = new("Target");
    private readonly GameObject _follows = new("Follows");

    public ObjectFollowerTests()
    {
        _follower = new GameObject("Follower").AddComponent<ObjectFollower>();
        _target.transform.position = new Vector3(10f, 0f, 0f);
        _target.transform.rotation = Quaternion.Euler(0f, 90f, 0f);
    }

    public void Dispose() => _host.Dispose();

    private void Entry(float damp, bool rotation = false, GameObject? target = null) =>
        _follower.followTargets =
        [
            new FollowTarget { target = target ?? _target, damp = damp, updateRotation = rotation,
                followers = [null, _follows] },
        ];

    [Theory]
    [InlineData(0f, 0.02f, 10f)]
    [InlineData(0.5f, 0.02f, 5f)]
    [InlineData(0.5f, 0.05f, 10f)]
    [InlineData(0.5f, 0f, 0f)]
    [InlineData(0.9f, 0.02f, 1f)]
    public void EachStepClosesTheGapByTheDampedShare(float damp, float delta, float x)
    {
        Entry(damp);

        _follower.UpdateAll(delta);

        Assert.Equal(x, _follows.transform.position.x, 4);
    }

    [Fact]
    public void RotationFollowsOnlyWhenAsked()
    {
        Entry(0f);
        _follower.UpdateAll(0.02f);
        Assert.Equal(Quaternion.identity, _follows.transform.rotation);

        Entry(0f, rotation: true);
        _follower.UpdateAll(0.02f);
        Assert.True(Quaternion.Angle(_target.transform.rotation, _follows.transform.rotation) < 0.01f);
    }

    [Fact]
    public void APausedGameClockMovesNothingAndTheLatePhaseFollowsOnGameTime()
    {
        Entry(0.5f);
        _follower.updateMode = ObjectFollower.UpdateMode.Late;
        Time.timeScale = 0f;
        _host.Step(0.02f, frames: 3);
        Assert.Equal(0f, _follows.transform.position.x);

        Time.timeScale = 1f;
        _host.Step(0.01f);
        // The first step measures from game clock 0 (0.01 s): t = 0.5 × 0.01 × 50 = 0.25.
        Assert.Equal(2.5f, _follows.transform.position.x, 3);
    }

    [Fact]
    public void InitFindsTargetsByChildNameAndAMissingTargetIsSkipped()
    {
        var root = new GameObject("Root");
        var child = new GameObject("Hand");
        child.transform.SetParent(new GameObject("Arm") { transform = { parent = root.transform } }.transform);
        child.transform.position = new Vector3(0f, 3f, 0f);
        _follower.followTargets =
        [
            new FollowTarget { targetName = "Hand", followers = [_follows] },
            new FollowTarget { targetName = "Nowhere", followers = [_follows] },
        ];

        _follower.Init(root.transform);
        _follower.UpdateAll(0.02f);

        Assert.Same(child, _follower.followTargets[0].target);
        Assert.Null(_follower.followTargets[1].target);
        Assert.Equal(3f, _follows.transform.position.y, 4);
    }
}
