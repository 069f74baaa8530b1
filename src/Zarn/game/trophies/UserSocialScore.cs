/*
 * Computes a capped score from the user's and SocialManager's counters and posts it from an
 * endless coroutine on the SystemUpdaterComponent. UpdateSocialScore starts that loop, and each
 * round reads the score and the board name afresh, so posts move to the new board when the month
 * changes.
 */
using System.Collections;
using Framework.Core;
using Vexel;
using Zarn.Social;

namespace Zarn.Game;

/// <summary>The social value: spending, social activity, trophies and loyalty, posted to its monthly board.
/// </summary>
internal sealed class UserSocialScore
{
    private const int PostedSocialValueAbove = 100;

    private readonly User _user;
    private bool _running;

    public UserSocialScore(User user) => _user = user;

    public int GetSocialValueSecretScore()
    {
        SocialManager social = SocialManager.Instance;
        // Each term has its own cap, so none can crowd out the others: spending stops counting at
        // 2000, trophies at 5000.
        int spending = Math.Min((int)(_user.dollarSpent * 10), 20000);
        int activity = Math.Min(social.numberOfPost * 50 + social.numberOfReview * 80 + social.numberOfVideo * 150
            + social.allFriends.Count * 20, 50000);
        int trophyTerm = Math.Min(_user.trophies * 2, 10000);
        int loyalty = Math.Min((_user.numberOfDifferentPlayDay + _user.numberOfConsecutivePlayDay) * 50, 20000);
        return spending + activity + trophyTerm + loyalty;
    }

    // One chain per run: a second call (a second login) would otherwise double the posts.
    public void UpdateSocialScore()
    {
        if (_running) return;
        if (SystemUpdaterComponent.Instance is not { } host)
        {
            Log.Error("No entry object to post the social value from");
            return;
        }
        // Set only once a host exists, so a call that found none can be repeated later.
        _running = true;
        host.StartCoroutine(PostSocialScore());
    }

    private IEnumerator PostSocialScore()
    {
        while (true)
        {
            int value = _user.GetSocialValueSecretScore();
            // A value of exactly 100 is not posted; 101 is.
            if (value > PostedSocialValueAbove)
            {
                SocialManager.Instance.PostScore(value, User.GetSocialLeaderboardName(), null, false);
            }
            yield return new WaitForSecondsRealtime(User.SocialScorePeriodSeconds);
        }
    }
}
