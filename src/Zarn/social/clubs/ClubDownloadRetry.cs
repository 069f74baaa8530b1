namespace Zarn.Social.Clubs;

/// <summary>
/// The wait before the player's club download is tried again: 2.5 s after the first failure, doubling after each
/// further one up to <see cref="MaxSeconds"/>, and back to 2.5 s once a download succeeds, so a long outage
/// neither floods the backend nor leaves the club minutes late after it ends.
/// </summary>
public sealed class ClubDownloadRetry
{
    public const float FirstSeconds = 2.5f;
    public const float MaxSeconds = 300f;

    /// <summary>The wait the next failure will be given.</summary>
    public float timeToRetryDownloadClub { get; private set; } = FirstSeconds;

    /// <summary>The wait for this failure; the next one waits twice as long, up to the cap.</summary>
    public float Failed()
    {
        float wait = timeToRetryDownloadClub;
        timeToRetryDownloadClub = Math.Min(wait * 2f, MaxSeconds);
        return wait;
    }

    public void Succeeded() => timeToRetryDownloadClub = FirstSeconds;
}
