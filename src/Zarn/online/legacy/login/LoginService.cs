using System.Collections;
using Quorbel.Async;
using Vexel;

namespace Online.Legacy;

/// <summary>Raised after each completed legacy login.</summary>
public delegate void LoginDoneHandler(LoginInfo info);

/// <summary>
/// Keeps the device logged in to the legacy player service with the profile id the identity file remembers:
/// refreshes the login every hour or before its token runs out, and hands the token to every authenticated
/// request. Nothing sets <see cref="socialLoginsDone"/>, so a device without a kept profile id never logs in and
/// registration never reaches the server. Main thread only; times are the host clock.
/// </summary>
public sealed partial class LoginService : ScheduledService
{
    public const long LOGIN_REFRESH_DELAY_IN_MILLIS = 3_600_000;
    public const long LOGIN_SOCIALS_TIMEOUT = 600_000;

    private const long UpdateDelay = 100;
    private const long AttemptDelay = 500;
    private const long NoEndpointDelay = 30_000;
    private const long FailureDelay = 60_000;
    private const long AfterLoginDelay = 200_000;
    private static readonly TimeSpan ExpiringWithin = TimeSpan.FromMinutes(20);
    private static readonly TimeSpan ReusableBeyond = TimeSpan.FromMinutes(30);

    private LoginInfo? loginInfo;
    private readonly IdentityBundle localIdentity = new();
    private long lastLoginTime;
    private long nextTry;
    private readonly long bootTime;
    private readonly bool waitSocialLogins;
    // Set by nothing: the social paths are kept, and never taken.
    private readonly bool socialLoginsDone = false;
    private bool localSaveLoaded;

    public LoginService(string appId, Behaviour? runner, bool waitSocialLogins)
        : base(1, false)
    {
        this.appId = appId;
        this.runner = runner;
        this.waitSocialLogins = waitSocialLogins;
        bootTime = Now;
    }

    public event LoginDoneHandler? LoginDone;

    public override string Name => "login";

    public string? ProfileId => localIdentity.ProfileId;

    public LoginInfo? CachedLoginInfo => loginInfo;

    public bool CacheAvailable => loginInfo != null;

    public bool LoggedIn => !string.IsNullOrEmpty(loginInfo?.token);

    /// <summary>Stored for the social paths, which nothing in this client opens.</summary>
    public bool WaitSocialLogins => waitSocialLogins;

    /// <summary>The earliest host time of the next attempt; 0 for none.</summary>
    public long NextTry => nextTry;

    public long GetMillisSinceBoot() => Now - bootTime;

    public override void Update()
    {
        if (!ShouldRefreshLogin()) return;
        nextTry = Now + UpdateDelay;
        if (runner == null) return;
        // While there is nothing to log in with and the social logins may still come, an attempt sends nothing and
        // only sets the next look: that is done here, so the wait makes no routine every half second.
        if (HasNothingToSendYet())
        {
            nextTry = Now + AttemptDelay;
            return;
        }
        runner.StartCoroutine(AutoLogin());
    }

    private bool HasNothingToSendYet() =>
        localIdentity.ProfileId == null && !socialLoginsDone && GetMillisSinceBoot() <= LOGIN_SOCIALS_TIMEOUT
        && UserUrl != null;

    public bool ShouldRefreshLogin()
    {
        if (!localSaveLoaded) return false;
        if (nextTry != 0 && nextTry > Now) return false;
        if (currentConcurrentRequests >= 1) return false;
        if (loginInfo == null) return true;
        if (lastLoginTime < Now - LOGIN_REFRESH_DELAY_IN_MILLIS) return true;
        var best = OnlineBehaviour.BestGuessUtcTime;
        if (loginInfo.Expiration < best + ExpiringWithin)
        {
            logger.Info("Login about to expire, expiration will be at {0} and we are at {1}", loginInfo.Expiration,
                best);
            return true;
        }
        return false;
    }

    /// <summary>Takes the identity the file kept, and its login while the token has more than 30 min left.</summary>
    public void OnSaveLoaded(OnlineSaveBundle bundle)
    {
        var saved = bundle.lastLoginInfo;
        if (saved?.profileId != null)
        {
            logger.Debug("Loading local identity default state");
            localIdentity.ProfileId = saved.profileId;
            if (loginInfo?.token == null && saved.Expiration > OnlineBehaviour.BestGuessUtcTime + ReusableBeyond)
            {
                logger.Info("Reusing exsting token with expiration time at {0} UTC", saved.Expiration);
                loginInfo = saved;
                PostLoginScript();
            }
            else
            {
                logger.Info("No login token, or it may have expired or expire soon");
            }
            localIdentity.loadSocialIds(bundle.GetSocialIds());
        }
        localSaveLoaded = true;
    }

    /// <summary>A step routine: one automatic login with what the device holds.</summary>
    public IEnumerator AutoLogin()
    {
        nextTry = Now + AttemptDelay;
        if (!localSaveLoaded) yield break;
        string? url = UserUrl;
        if (url == null)
        {
            logger.Error("endpoint missing; can't login");
            nextTry = Now + NoEndpointDelay;
            yield break;
        }
        if (localIdentity.ProfileId != null && OnlineBehaviour.Secrets.LoginSalt == null)
        {
            // The credential cannot be made: nothing is sent, and the next look comes as for a missing address.
            logger.Error("login salt setting missing; can't login");
            nextTry = Now + NoEndpointDelay;
            yield break;
        }
        var credentials = new AutoCredentials(appId, "1.0");
        if (localIdentity.ProfileId != null)
        {
            credentials.domainsCredentials.Add(new DomainCredentials(IdentityBundle.PROFILE, localIdentity.ProfileId));
        }
        if (socialLoginsDone)
        {
            foreach (string network in IdentityBundle.EXTERNAL_NETWORKS)
            {
                if (localIdentity.getSocialId(network) is { } id)
                {
                    credentials.domainsCredentials.Add(new DomainCredentials(network, id));
                }
            }
        }
        if (credentials.domainsCredentials.Count > 0)
        {
            var request = WebRequest.PostObjectAsMessage(url + "/session/auto", credentials);
            request.Tag = "login";
            yield return RunWebRequest(request, new OperationStatus());
            OnLoginAnswer(request);
            yield break;
        }
        if (!socialLoginsDone && GetMillisSinceBoot() <= LOGIN_SOCIALS_TIMEOUT) yield break;
        if (localSaveLoaded)
        {
            logger.Info("Register new user because we dont have anything to login with");
            runner?.StartCoroutine(Register());
        }
    }

    /// <summary>The steps after every completed login: the token goes to every request, then the announcement.
    /// </summary>
    public void PostLoginScript()
    {
        var info = loginInfo!;
        WebRequest.AuthToken = info.token;
        localIdentity.ProfileId = info.profileId;
        lastLoginTime = Now;
        nextTry = Now + AfterLoginDelay;
        logger.Info("Login done as {0}", LegacyLog.Cut(info.profileId));
        LoginDone?.Invoke(info);
        if (socialLoginsDone) runner?.StartCoroutine(UpdateProfile());
        try
        {
            var ping = new PresenceQuery { names = [appId + ":" + info.profileId] };
            runner!.StartCoroutine(Online.Service<PresenceService>().ping(ping, null, new PresenceEntryPack()));
        }
        catch (Exception e)
        {
            logger.Error(e.Message);
        }
    }

    private void OnLoginAnswer(WebRequest request)
    {
        if (request.Status == WebRequest.RequestStatus.FINISHED && request.ResponseCodeOk)
        {
            nextTry = 0;
            var answer = new ServerResponse<LoginInfo>();
            var data = request.UnpackResponse(answer) ? answer.data : null;
            if (data is { profileId: not null, token: not null })
            {
                localIdentity.ProfileId = data.profileId;
                loginInfo = data;
                WebRequest.AuthToken = data.token;
                PostLoginScript();
                return;
            }
            logger.Error(data != null
                ? "Login was OK but some expected response fields were missing"
                : "Login was OK but could not deserialize the data");
            nextTry = Now + FailureDelay;
            return;
        }
        long code = request.ResponseCode;
        logger.Warning("Login Failed with code {0}: {1}", code, LegacyLog.Mask(request.getResponseString()));
        nextTry = Now + FailureDelay;
        if (!string.IsNullOrEmpty(localIdentity.ProfileId))
        {
            logger.Error("We failed login despite having a profileId: {0}... WTF ?", LegacyLog.Cut(localIdentity.ProfileId));
        }
        if (code is 401 or 403)
        {
            logger.Info("Registering new user because the server denied login with the info we had");
            runner?.StartCoroutine(Register());
        }
        else
        {
            logger.Error("We are stuck because we have an unexpected response from server on login");
        }
    }

    private string? UserUrl => (OnlineBehaviour.Instance?.OwnConfiguration)?.GetEndpointUrl("user");
}
