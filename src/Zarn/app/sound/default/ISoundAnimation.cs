namespace Zarn.App.Sound.Defaults;

/// <summary>A change of a source's volume over frames.</summary>
public interface ISoundAnimation
{
    event EventHandler? Finished;

    void Update();

    bool IsFinished { get; }
}

public enum FadeType
{
    In = 0,
    Out = 1,
}
