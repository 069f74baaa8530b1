using Vexel;
using Zarn.Battle.Presentation;

namespace Zarn.Tests.battle.presentation.hud;

public sealed class HUDManagerAnimationTests : IDisposable
{
    private readonly HudWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void ClipsPlayByNameAndStoppingShowsTheirFirstFrame()
    {
        _world.Hud.UIAnimations.Add(new AnimationClip("OrderRush")
            .SetCurve(ClipProperty.ScaleX, AnimationCurve.Linear(0f, 2f, 1f, 4f)));
        var icon = new GameObject("Icon");
        Assert.Null(_world.Hud.GetAnimationClip("Missing"));

        ClipAnimation animation = _world.Hud.PlayAnimation(icon, "OrderRush");
        _world.Step(2, 0.25f);
        Assert.True(animation.IsPlaying("OrderRush"));
        Assert.Equal(3f, icon.transform.localScale.x, 3);

        _world.Hud.StopAnimation(icon, "OrderRush");
        Assert.False(animation.isPlaying);
        Assert.Equal(2f, icon.transform.localScale.x, 3);
        Assert.False(animation["OrderRush"]!.enabled);
    }
}
