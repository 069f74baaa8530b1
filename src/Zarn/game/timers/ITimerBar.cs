namespace Zarn.Game;

/// <summary>A progress bar that shows a timer's progress; the screens' bars implement it.</summary>
public interface ITimerBar
{
    /// <summary>Shows 1 − progress (the tag "reverse").</summary>
    bool IsReverse { get; set; }

    /// <summary>False once the on-screen object is gone.</summary>
    bool IsAlive { get; }

    /// <summary>The shown value, 0 to 1.</summary>
    float Value { get; set; }

    /// <summary>Moves the value linearly to <paramref name="target"/> over <paramref name="seconds"/>.</summary>
    void TweenTo(float target, float seconds);
}
