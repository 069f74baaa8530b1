using System.Collections;
using System.Globalization;
using System.Text;
using Framework.Core;
using Framework.SocialManagement;
using Vexel;

namespace Zarn.Platform;

/// <summary>
/// The account holder: it owns the social interfaces, connects them in one pass at start-up, tells listeners when
/// each has finished connecting and gives the player's display name with a fallback. It saves nothing itself; the
/// saved side is <see cref="QRUserData"/>. One per world, from <see cref="StrictSingleton{T}.Instantiate"/> on.
/// </summary>
public sealed partial class QRUser : StrictSingleton<QRUser>
{
    public const string GAMECENTER = "GameCenter";
    public const string FACEBOOK = "Facebook";
    public const string GOOGLE = "Google";
    public const string LogId = "QRUser";
    private const float PassTimeoutSeconds = 60f;

    private static readonly WorldLocal<ClassState> _shared = new(static () => new ClassState());
    private static readonly WorldLocal<Func<bool>> _onlineSwitches = new();

    private QRUser()
    {
        GameCenter = CreateSocialInterface<SocialInterfaceGameCenter>(GAMECENTER);
        Facebook = CreateSocialInterface<SocialInterfaceFacebook>(FACEBOOK);
        GooglePlay = CreateSocialInterface<SocialInterfaceGooglePlay>(GOOGLE);
        CheckOnlineInfo();
    }

    /// <summary>Raised, in the current world, with each social interface that confirms its connection.</summary>
    public static event Action<object?>? OnSocialLoginDone
    {
        add => _shared.Value.LoginDone += value;
        remove => _shared.Value.LoginDone -= value;
    }

    /// <summary>Seven digits drawn from the world's random source once, when first asked; not saved.</summary>
    public static string DefaultPlayerName => _shared.Value.DefaultName ??=
        Vexel.Random.Range(1_000_000, 9_999_999).ToString(CultureInfo.InvariantCulture);

    public static SocialInterface? GameCenter
    {
        get => _shared.Value.GameCenter;
        private set => _shared.Value.GameCenter = value;
    }

    public static SocialInterface? Facebook
    {
        get => _shared.Value.Facebook;
        private set => _shared.Value.Facebook = value;
    }

    public static SocialInterfaceGooglePlay? GooglePlay
    {
        get => _shared.Value.GooglePlay;
        private set => _shared.Value.GooglePlay = value;
    }

    /// <summary>The interfaces in creation order.</summary>
    public List<SocialInterface> SocialInterfaces { get; } = new();

    /// <summary>Set once the first connection pass has ended; never cleared.</summary>
    public bool IsInitialLoggingDone { get; private set; }

    /// <summary>True while a connection pass runs.</summary>
    public bool IsLogging { get; private set; }

    /// <summary>How many logins were started.</summary>
    public int LoginAttempts { get; private set; }

    public QRUserData? UserData => QRUserData.Instance;

    /// <summary>Starts the connection pass on the framework's updater and returns at once.</summary>
    public void Login()
    {
        LoginAttempts++;
        SystemUpdater.StartCoroutine(LoginProcess());
    }

    /// <summary>The saved record's display name, else <see cref="DefaultPlayerName"/>.</summary>
    public string GetPlayerName() =>
        UserData?.GetPlayerName() is { Length: > 0 } name ? name : DefaultPlayerName;

    public void SetCustomName(string customName)
    {
        if (UserData is { } record) record.CustomName = customName;
    }

    /// <summary>The first interface of that bundle id (ordinal), or none.</summary>
    public SocialInterface? GetSocialInterface(string bundle) =>
        SocialInterfaces.Find(s => string.Equals(s.SocialBundleID, bundle, StringComparison.Ordinal));

    public T CreateSocialInterface<T>(string socialBundleID)
        where T : SocialInterface, new()
    {
        var socialInterface = new T { SocialBundleID = socialBundleID };
        SocialInterfaces.Add(socialInterface);
        return socialInterface;
    }

    /// <summary>The Google Play achievements screen, when that interface exists.</summary>
    public void ShowSocialInterface() => GooglePlay?.ShowInterface();

    /// <summary>An interface has finished connecting: listeners hear of it while the online switch is on.</summary>
    public void OnSocialInterfaceConnectionEnd(SocialInterface socialInterface)
    {
        if (_onlineSwitches.Current?.Invoke() == false) return;
        Log.TraceCategory(LogId, "SetSocialId '{0}': {1}", socialInterface.SocialBundleID, socialInterface.GetUserId());
        _shared.Value.LoginDone?.Invoke(socialInterface);
        if (!IsLogging) TraceSummary();
    }

    /// <summary>Names where that engine's world reads the backend's online switch; unnamed, it reads as on.</summary>
    public static void InstallOnlineSwitch(Engine engine, Func<bool> isOnlineEnabled) =>
        _onlineSwitches.Set(engine, isOnlineEnabled);

    /// <summary>Nothing to reset.</summary>
    public static void Reset()
    {
    }

    private IEnumerator LoginProcess()
    {
        yield return SocialConnectProcess();
        TraceSummary();
    }

    // Ends on the frame after every interface has confirmed, or after 60 s of frame time with the laggards
    // confirmed by force, so that every attempt the pass starts ends in exactly one confirmation.
    private IEnumerator SocialConnectProcess()
    {
        if (IsLogging) yield break;
        IsLogging = true;
        Log.TraceCategory(LogId, "Social Initialization");
        foreach (SocialInterface socialInterface in SocialInterfaces)
        {
            socialInterface.IsConnecting = true;
            socialInterface.ConnectToServiceImpl();
        }
        float waited = 0f;
        while (true)
        {
            bool allConfirmed = !SocialInterfaces.Exists(static s => s.IsConnecting);
            waited += Time.deltaTime;
            if (waited >= PassTimeoutSeconds)
            {
                Log.ErrorCategory(LogId,
                    "Social network initialization timeout, something went wrong with social interfaces connection");
                foreach (SocialInterface late in SocialInterfaces.FindAll(static s => s.IsConnecting))
                {
                    late.ConfirmServiceConnection();
                }
                break;
            }
            yield return new WaitForEndOfFrame();
            if (allConfirmed) break;
        }
        IsInitialLoggingDone = true;
        Log.TraceCategory(LogId, "Social Initialization END");
        IsLogging = false;
        AchievementsManager.Instance.Initialize(new AchievementsSource());
    }

    private void TraceSummary()
    {
        var ids = new StringBuilder();
        foreach (SocialInterface s in SocialInterfaces)
        {
            ids.Append(CultureInfo.InvariantCulture, $"{s.SocialBundleID}: {s.GetUserId()} - {s.GetUserName()}\n");
        }
        Log.TraceCategory(LogId, "SocialLoginDone with ids:\n{0}Name: {1}", ids, GetPlayerName());
    }

    // The members the whole class shares, per world.
    private sealed class ClassState
    {
        public Action<object?>? LoginDone { get; set; }

        public string? DefaultName { get; set; }

        public SocialInterface? GameCenter { get; set; }

        public SocialInterface? Facebook { get; set; }

        public SocialInterfaceGooglePlay? GooglePlay { get; set; }
    }
}
