using Framework.Core;
using Vexel;

namespace Zarn.Platform;

/// <summary>
/// Google Play Games: a sign-in that the saved auto-login flag allows, the player's name there, the achievements
/// screen, the player statistics event, the device's advertising id through the native plug-in, and the watch that
/// notices a sign-out made outside the game across a pause. Main thread only.
/// </summary>
public sealed partial class SocialInterfaceGooglePlay : SocialInterface
{
    public const string LogId = "GooglePlay";
    public const string NoAutoLoginMessage = "User has cancelled Google Play Services use";
    public const string OutsideSignOutMessage = "Disconnected from outside Vexel Activity";

    private static readonly WorldLocal<Hook> _loginCallbacks = new(static () => new Hook());

    private readonly WaitForEndOfFrame waitForEndOfFrame;

    public SocialInterfaceGooglePlay()
    {
        waitForEndOfFrame = new WaitForEndOfFrame();
        // The updater's event keeps one registration per handler, so a second interface never doubles the watch.
        if (SystemUpdater.Component is { } updater) updater.OnPauseEvent += OnPauseState;
    }

    /// <summary>Called after every authentication answer and on a sign-out seen from outside; nothing sets it.</summary>
    public static Action<bool, string>? LoginCallback
    {
        get => _loginCallbacks.Value.Callback;
        set => _loginCallbacks.Value.Callback = value;
    }

    /// <summary>True while the application is paused.</summary>
    public bool checkingGoogleConnection { get; set; }

    /// <summary>Whether the player was signed in when the last pause began.</summary>
    public bool playServicesState { get; set; }

    private static DesktopPlayGames Platform => DesktopPlayGames.Current;

    public override string GetUserId() => Platform.localUser.id;

    public override string GetUserName() => Platform.localUser.userName;

    /// <summary>Once the platform was made the engine's social platform.</summary>
    public override bool IsInitialized() => Platform.IsActivated;

    public override bool IsConnected() => Platform.localUser.authenticated;

    public override void ConnectToServiceImpl() => Authenticate(null);

    /// <summary>The achievements screen when signed in, else a sign-in that opens it on success.</summary>
    public override void ShowInterface()
    {
        if (Platform.localUser.authenticated) Platform.ShowAchievementsUI(OnAchievementUIEnd);
        else Authenticate(AuthenticateAttempt);
    }

    public void SignIn() => Authenticate(null);

    /// <summary>Signs out of the platform; the auto-login flag stays as it is.</summary>
    public void SignOut() => Platform.SignOut();

    /// <summary>
    /// Signs in unless the player turned the platform down. A player already signed in gets only the trace: no
    /// callback and no confirmation, as the pass expects of this one case. Otherwise the answer comes later.
    /// </summary>
    public void Authenticate(Action<bool, string>? callback)
    {
        Log.TraceCategory(LogId, "Authenticate");
        if (QRUserData.Instance is { GooglePlayAutoLogin: false })
        {
            callback?.Invoke(false, NoAutoLoginMessage);
            ConfirmServiceConnection();
            Log.TraceCategory(LogId, "Authenticate END No autologin");
            return;
        }
        Platform.DebugLogEnabled = true;
        Platform.Activate();
        if (Platform.localUser.authenticated)
        {
            Log.TraceCategory(LogId, "Authenticate END success");
            return;
        }
        Platform.localUser.Authenticate((success, message) => OnAuthenticated(success, message, callback));
    }

    public void AuthenticateAttempt(bool success, string msg)
    {
        if (success) Platform.ShowAchievementsUI(OnAchievementUIEnd);
        else EngineConsole.Warning("Failed auth: " + msg);
    }

    /// <summary>Leaving the screen signed out means the player no longer wants the sign-in at start.</summary>
    public void OnAchievementUIEnd(PlayGamesUIStatus status)
    {
        if (!Platform.localUser.authenticated && QRUserData.Instance is { } record) record.GooglePlayAutoLogin = false;
    }

    // Whatever the answer, the advertising id is asked for and the attempt confirmed exactly once.
    private void OnAuthenticated(bool success, string message, Action<bool, string>? callback)
    {
        callback?.Invoke(success, message);
        LoginCallback?.Invoke(success, message);
        if (success)
        {
            string name = Platform.localUser.userName;
            if (QRUserData.Instance is { } record)
            {
                record.GooglePlayName = name;
                if (string.IsNullOrEmpty(record.CustomName)) record.CustomName = name;
            }
            Platform.GetPlayerStats(OnPlayerStats);
        }
        RequestAdvertisingId();
        ConfirmServiceConnection();
        Log.TraceCategory(LogId, "Authenticate END {0} {1}", success, message);
    }

    private sealed class Hook
    {
        public Action<bool, string>? Callback { get; set; }
    }
}
