namespace Zarn.Social;

/// <summary>The device's screen video as the social services use it; the application fills one per world.
/// Main thread.</summary>
public interface IScreenVideo
{
    void Start();

    void Stop();

    /// <summary>A recording runs.</summary>
    bool IsRecording { get; }

    /// <summary>A finished recording is there to share.</summary>
    bool HasVideo { get; }

    /// <summary>Plays the last recording full screen for the player to share.</summary>
    void Share();
}
