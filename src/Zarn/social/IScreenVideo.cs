namespace Zarn.Social;

/// <summary>The device's screen video as the social services use it; the application fills one per world.
/// Main thread.</summary>
public interface IScreenVideo
{
    void Start();

    void Stop();

    /// <summary>A finished recording is there to share.</summary>
    bool HasVideo { get; }

    /// <summary>Opens the device's sharing of the last recording.</summary>
    void Share();
}
