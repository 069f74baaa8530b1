using System.Collections;
using Framework.Core;
using Online.Tracking;
using Vexel;

namespace Online;

/// <summary>Called with the answer of a successful login.</summary>
public delegate void LoginHandler(AuthInfo info);

/// <summary>
/// Gives the device its backend identity and logs it in when the component starts: the stored active identity,
/// or a new one registered through "auth-register"; the login through "auth-login" puts the profile id and the
/// API token into the online core and raises <see cref="OnLogin"/>. A login that fails is tried again, in cycles
/// of game time that double, until one succeeds or the component is destroyed; a registration that fails is not.
/// The account tokens are kept protected in the preferences; the API token is never stored. A component of the
/// online object; main thread only.
/// </summary>
public sealed partial class IdentityService : TrackedService<IdentityService>
{
    public const string TokensKey = "auth-prod-tokens";
    public const string ActiveProfileKey = "auth-prod-active-token";

    /// <summary>The wait before the second login cycle, in seconds of game time; each later one is twice the last.
    /// </summary>
    public const float FirstCycleDelaySeconds = 40f;

    private static readonly WorldLocal<LoginEvent> _logins = new(static () => new LoginEvent());

    private Dictionary<string, IdentityBundle> _identities = new(10);
    private IdentityBundle? _activeIdentity;
    private int _activeIdentityChanges;
    private int _generateIdentityCount;

    /// <summary>Raised on the main thread after each successful login; subscribing is safe from any thread.</summary>
    public static event LoginHandler? OnLogin
    {
        add => _logins.Value.Add(value);
        remove => _logins.Value.Remove(value);
    }

    /// <summary>The identity being logged in or logged in; none before the start or without a registration.</summary>
    public IdentityBundle? ActiveIdentity => _activeIdentity;

    protected override void Start()
    {
        base.Start();
        StartCoroutine(LogInWhenOnline());
    }

    private IEnumerator LogInWhenOnline()
    {
        // The start-up turns the switch on once its backend is hosted or joined: a registration tried before
        // that would fail, and a failed one is final for the run. With the switch on already this goes at once.
        while (!OnlineCore.OnlineEnabled) yield return null;
        _identities = GetProtectedPlayerPref<IdentitiesSave>(TokensKey)?.Identities ?? new(10);
        IdentityBundle? active = GetProtectedPlayerPref<IdentityBundle>(ActiveProfileKey);
        // A stored identity that lacks either part can never log in: it counts as none.
        if (active is { ProfileId.Length: > 0, AccountToken.Length: > 0 }) SetActiveIdentity(active);
        else StartCoroutine(GenerateIdentity(true, null));
    }

    /// <summary>Makes the identity active, stores it and starts its login.</summary>
    public void SetActiveIdentity(IdentityBundle bundle)
    {
        ArgumentNullException.ThrowIfNull(bundle);
        _activeIdentity = bundle;
        _activeIdentityChanges++;
        Log.Trace("[Online] Setting active identity ({0}): {1}", _activeIdentityChanges, bundle.ProfileId);
        QueueEvent(MakeEvent("ActiveIdentity", new Dictionary<string, object?>
        {
            ["count"] = _activeIdentityChanges,
            ["timeStart"] = Time.realtimeSinceStartup,
        }));
        SetProtectedPlayerPref(ActiveProfileKey, bundle);
        StartCoroutine(GenerateApiToken(bundle, null, FirstCycleDelaySeconds));
    }

    /// <summary>Adds the identity to the known ones, replacing one of the same profile, and stores them all.</summary>
    public void RegisterNewIdentity(IdentityBundle bundle)
    {
        ArgumentNullException.ThrowIfNull(bundle);
        _identities[bundle.ProfileId ?? string.Empty] = bundle;
        _generateIdentityCount++;
        Log.Trace("[Online] Registering new identity ({0}): {1}", _generateIdentityCount, bundle.ProfileId);
        QueueEvent(MakeEvent("RegisterIdentity", new Dictionary<string, object?>
        {
            ["count"] = _generateIdentityCount,
            ["timeStart"] = Time.realtimeSinceStartup,
        }));
        SetProtectedPlayerPref(TokensKey, new IdentitiesSave { Identities = _identities });
    }

    /// <summary>
    /// A step routine: asks for a new identity once; with <paramref name="applyIdentity"/> a success is registered
    /// and made active. The result gets the call's code and is finished either way.
    /// </summary>
    public IEnumerator GenerateIdentity(bool applyIdentity, OperationResult<IdentityBundle>? result)
    {
        result ??= new OperationResult<IdentityBundle>();
        var call = new OperationResult<ServiceResponse<IdentityBundle>>();
        yield return RegisterFunction().Call(call);
        result.Code = call.Code;
        if (call.Successful && call.Data?.Data is { } bundle)
        {
            result.Data = bundle;
            if (applyIdentity)
            {
                RegisterNewIdentity(bundle);
                SetActiveIdentity(bundle);
            }
        }
        QueueEvent(MakeEvent("GenerateIdentity", new Dictionary<string, object?> { ["status"] = result.Code }));
        result.Finish();
    }

    /// <summary>
    /// A step routine: one login cycle of up to three sends 10 s of real time apart. A success fills the core and
    /// raises <see cref="OnLogin"/>; a failure waits <paramref name="retryDelay"/> seconds of game time and starts
    /// the next cycle with twice the delay. The result is finished only by the success.
    /// </summary>
    public IEnumerator GenerateApiToken(IdentityBundle identity, OperationResult<AuthInfo>? result, float retryDelay)
    {
        ArgumentNullException.ThrowIfNull(identity);
        result ??= new OperationResult<AuthInfo>();
        var call = new OperationResult<ServiceResponse<AuthInfo>>();
        call.ApplyRetryOptions(new RetryOptions
        {
            MaxRetries = 2, BaseRetryDelay = 10f, Incrementer = RetryOptions.NoopIncrementer,
        });
        yield return LoginFunction().Call(identity, call);
        result.Code = call.Code;
        if (call.Successful && call.Data?.Data is { } info)
        {
            result.Data = info;
            if (OnlineCore.Instance is { } core)
            {
                core.ProfileId = info.ProfileId;
                core.AuthToken = info.ApiToken;
            }
            _logins.Value.Raise(info);
            Log.Trace("[Online] Logged in as {0}", info.ProfileId);
            result.Finish();
            yield break;
        }
        Log.Warning("[Online] Failed login {0}, retrying in {1}", call.Code, retryDelay);
        yield return new WaitForSeconds(retryDelay);
        StartCoroutine(GenerateApiToken(identity, result, retryDelay * 2f));
    }

    /// <summary>
    /// A step routine: a new unique id from "uuid" into the result, which the call finishes; a missing cloud
    /// function service leaves it with code 400, unfinished.
    /// </summary>
    public IEnumerator GenerateUuid(OperationResult<UuidGenerationResponse>? result) =>
        UuidFunction().Call(result ?? new OperationResult<UuidGenerationResponse>());
}
