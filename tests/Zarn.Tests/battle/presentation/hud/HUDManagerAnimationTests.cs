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

    [Fact]
    public void AClipStoppedBeforeItEverPlayedStillShowsItsFirstFrameAndAReplayedOneKeepsItsState()
    {
        _world.Hud.UIAnimations.Add(new AnimationClip("Wobble")
            .SetCurve(ClipProperty.RotationZ, AnimationCurve.Linear(0f, 5f, 1f, 10f)));
        var card = new GameObject("Card");

        _world.Hud.StopAnimation(card, "Wobble");
        Assert.Equal(5f, card.transform.localEulerAngles.z, 3);
        ClipState? added = card.GetComponent<ClipAnimation>()!["Wobble"];
        _world.Hud.PlayAnimation(card, "Wobble");
        _world.Hud.PlayAnimation(card, "Wobble");

        Assert.Same(added, card.GetComponent<ClipAnimation>()!["Wobble"]);
        Assert.True(card.GetComponent<ClipAnimation>()!.IsPlaying("Wobble"));
    }

    [Fact]
    public void TheDeckCardsWobbleIsLoopedAndLeavesTheScaleAlone()
    {
        AnimationClip clip = _world.Hud.GetAnimationClip(HUDManager.ReadyToAnimateClip)!;

        Assert.True(clip.isLooping);
        Assert.Contains(clip.curves, static c => c.Property == ClipProperty.RotationZ);
        Assert.DoesNotContain(clip.curves, static c => c.Property is ClipProperty.ScaleX or ClipProperty.ScaleY);
    }
}
