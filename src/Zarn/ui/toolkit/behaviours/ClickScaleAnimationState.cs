namespace Behaviors;

/// <summary>Where a press on a <see cref="ClickScale"/> element stands.</summary>
public enum ClickScaleAnimationState
{
    None = 0,
    OnPress = 1,
    OnPressAnimOver = 2,
    OnRelease = 3,
}
