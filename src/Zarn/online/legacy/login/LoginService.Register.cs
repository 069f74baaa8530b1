/*
 * Creates a player profile on the legacy service when a login has nothing to send or is refused,
 * and sends the social ids after a login. AutoLogin and OnLoginAnswer start Register,
 * PostLoginScript starts UpdateProfile, and both build their body with NewProfile.
 * OnRegisterAnswer stores the new id in localIdentity and sets nextTry, the gate that
 * ShouldRefreshLogin tests, so the login itself is left to a later Update.
 */
using System.Collections;
using Quorbel.Async;

namespace Online.Legacy;

public sealed partial class LoginService
{
    /// <summary>
    /// These waits are milliseconds added to Now; ShouldRefreshLogin refuses an attempt until
    /// nextTry is reached.
    /// </summary>
    private const long RegisterDelay = 30_000;
    private const long RegisterAnsweredDelay = 250;
    private const long RegisterMissingDataDelay = 300_000;
    private const long RegisterFailedDelay = 120_000;

    /// <summary>
    /// A step routine: asks for a new player profile. It needs the social logins, which nothing completes, so in
    /// this client it logs why it sends nothing and ends.
    /// </summary>
    public IEnumerator Register()
    {
        // Set before the checks, so a run that sends nothing still postpones the next attempt. Max
        // keeps a longer wait: the 60 s OnLoginAnswer sets before a 401 leads here stand, while
        // the 500 ms from AutoLogin grow to 30 s.
        nextTry = Math.Max(Now + RegisterDelay, nextTry);
        string? url = UserUrl;
        if (url == null || !localSaveLoaded || !socialLoginsDone)
        {
            logger.Debug("endpoint, save or social logins not available yet");
            yield break;
        }
        var profile = NewProfile();
        var request = WebRequest.PostObjectAsMessage(url, profile);
        request.Tag = "Register";
        yield return RunWebRequest(request, new OperationStatus());
        OnRegisterAnswer(request);
    }

    /// <summary>A step routine: sends the social ids with the profile; only after a login, with the social logins.
    /// </summary>
    public IEnumerator UpdateProfile()
    {
        string? url = UserUrl;
        if (url == null || !localSaveLoaded || !socialLoginsDone)
        {
            logger.Debug("endpoint, save or social logins not available yet");
            yield break;
        }
        var profile = NewProfile();
        profile.profileId = localIdentity.ProfileId;
        // PostLoginScript sets the auth token before it starts this routine. The answer is not
        // examined and nextTry stays as it was.
        var request = WebRequest.PutObjectAsMessageWithAuth(
            url + "/" + Uri.EscapeDataString(localIdentity.ProfileId ?? string.Empty), profile);
        request.Tag = "UpdateProfile";
        yield return RunWebRequest(request, new OperationStatus());
    }

    /// <summary>
    /// Leaves profileId null, which packs as nil in a registration; UpdateProfile fills it in
    /// afterwards. An empty user name also goes as nil.
    /// </summary>
    private UserProfile NewProfile() => new()
    {
        appId = appId,
        password = OnlineBehaviour.Secrets.RegistrationPassword,
        username = string.IsNullOrEmpty(localIdentity.Username) ? null : localIdentity.Username,
        gameCenterId = localIdentity.getSocialId(IdentityBundle.GAMECENTER),
        googleId = localIdentity.getSocialId(IdentityBundle.GOOGLE),
        facebookId = localIdentity.getSocialId(IdentityBundle.FACEBOOK),
    };

    private void OnRegisterAnswer(WebRequest request)
    {
        nextTry = Math.Max(Now + RegisterAnsweredDelay, nextTry);
        if (request.Status == WebRequest.RequestStatus.FINISHED && request.ResponseCodeOk)
        {
            var answer = new ServerResponse<UserProfile>();
            if (request.UnpackResponse(answer) && answer.data?.profileId is { } id)
            {
                localIdentity.ProfileId = id;
                logger.Debug("Registered as {0}", LegacyLog.Cut(id));
                // Zero opens the time gate at once, so the stored id can be used for a login
                // without waiting out the 30 s.
                nextTry = 0;
            }
            else
            {
                logger.Error("Register was OK but missing data");
                nextTry = Now + RegisterMissingDataDelay;
            }
            return;
        }
        nextTry = Now + RegisterFailedDelay;
        long code = request.ResponseCode;
        logger.Error("Register Failed with code {0}", code);
        var failure = Event.CreateNetworkInfoEvent("register.failed");
        failure.AddProperty("status", code.ToString(System.Globalization.CultureInfo.InvariantCulture));
        failure.AddProperty("message", LegacyLog.Mask(request.getResponseString()));
        failure.AddProperty("NetworkState", Vexel.Application.internetReachability.ToString());
        OnlineBehaviour.Instance?.Get<EventsService>()?.QueueEvent(failure);
    }
}
