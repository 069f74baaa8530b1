using System.Collections;
using Framework.Core;
using Vexel;
using Zarn.Social;

namespace Zarn.Game;

// The social value: spending, social activity, trophies and loyalty, posted to its monthly board.
public sealed partial class User
{
    /// <summary>Real seconds between two posts of the social value.</summary>
    public const float SocialScorePeriodSeconds = 300f;

    private const int PostedSocialValueAbove = 100;

    private bool _socialScoreRunning;

    /// <summary>The sum of four capped terms, between 0 and 100000 for non-negative inputs.</summary>
    public int GetSocialValueSecretScore()
    {
        SocialManager social = SocialManager.Instance;
        int spending = Math.Min((int)(dollarSpent * 10), 20000);
        int activity = Math.Min(social.numberOfPost * 50 + social.numberOfReview * 80 + social.numberOfVideo * 150
            + social.allFriends.Count * 20, 50000);
        int trophyTerm = Math.Min(trophies * 2, 10000);
        int loyalty = Math.Min((numberOfDifferentPlayDay + numberOfConsecutivePlayDay) * 50, 20000);
        return spending + activity + trophyTerm + loyalty;
    }

    /// <summary>
    /// Starts the poster of the social value, every 300 s of real time. One chain per run: a second call (a
    /// second login) would otherwise double the posts.
    /// </summary>
    public void UpdateSocialScore()
    {
        if (_socialScoreRunning) return;
        if (SystemUpdaterComponent.Instance is not { } host)
        {
            Log.Error("No entry object to post the social value from");
            return;
        }
        _socialScoreRunning = true;
        host.StartCoroutine(PostSocialScore());
    }

    private IEnumerator PostSocialScore()
    {
        while (true)
        {
            int value = GetSocialValueSecretScore();
            if (value > PostedSocialValueAbove)
            {
                SocialManager.Instance.PostScore(GetSocialLeaderboardName(), value, null);
            }
            yield return new WaitForSecondsRealtime(SocialScorePeriodSeconds);
        }
    }
}
