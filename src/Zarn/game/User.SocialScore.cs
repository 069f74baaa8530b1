namespace Zarn.Game;

// The social value: spending, social activity, trophies and loyalty, posted to its monthly board.
public sealed partial class User
{
    /// <summary>Real seconds between two posts of the social value.</summary>
    public const float SocialScorePeriodSeconds = 300f;

    /// <summary>The sum of four capped terms, between 0 and 100000 for non-negative inputs.</summary>
    public int GetSocialValueSecretScore() => SocialScore.GetSocialValueSecretScore();

    /// <summary>
    /// Starts the poster of the social value, every 300 s of real time. One chain per run: a second call (a
    /// second login) would otherwise double the posts.
    /// </summary>
    public void UpdateSocialScore() => SocialScore.UpdateSocialScore();
}
