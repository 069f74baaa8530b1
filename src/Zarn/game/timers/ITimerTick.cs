namespace Zarn.Game;

/// <summary>The mark a timer shows when it ends; the screens' tick elements implement it.</summary>
public interface ITimerTick
{
    /// <summary>False once the on-screen object is gone.</summary>
    bool IsAlive { get; }

    void Hide();

    /// <summary>Shows the mark with a pop.</summary>
    void ShowAndPop();
}
