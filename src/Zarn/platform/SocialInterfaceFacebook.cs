using Framework.Core;

namespace Zarn.Platform;

/// <summary>The login state after a login attempt, a profile fetch or a log-out.</summary>
public delegate void OnLoginStatusUpdateDel(bool isConnected);

/// <summary>The answer of a permission check.</summary>
public delegate void FacebookPermissionDelegate(bool granted);

/// <summary>
/// The social interface for Facebook: it initialises the platform's client, logs the player in again when the
/// saved auto-login flag is set, keeps the player's name and picture address in the account record, and offers
/// app requests, invites, wall posts and stories, friend pages and app events. Main thread only.
/// </summary>
public sealed partial class SocialInterfaceFacebook : SocialInterface
{
    public const string LogId = "FB";
    public const string PublishActions = "publish_actions";

    private static readonly WorldLocal<ClassState> _shared = new(static () => new ClassState());

    /// <summary>The permissions asked at login; a missing list is read as empty.</summary>
    public static string[]? ReadPermissions
    {
        get => _shared.Value.Read;
        set => _shared.Value.Read = value;
    }

    /// <summary>The permissions asked right after a successful login; a missing list is read as empty.</summary>
    public static string[]? PublishPermissions
    {
        get => _shared.Value.Publish;
        set => _shared.Value.Publish = value;
    }

    public static event OnLoginStatusUpdateDel? OnLoginStatusUpdate
    {
        add => _shared.Value.StatusUpdate += value;
        remove => _shared.Value.StatusUpdate -= value;
    }

    /// <summary>Read permission to profile field; nothing fills it, so the profile asks the three fixed fields.
    /// </summary>
    public Dictionary<string, string> permissionsApiTransform { get; } = new();

    private static DesktopFacebook Client => DesktopFacebook.Current;

    public override string GetUserId() => Client.AccessTokenUserId ?? string.Empty;

    public override string GetUserName() => QRUserData.Instance?.FacebookName ?? string.Empty;

    public override bool IsInitialized() => Client.IsInitialized;

    public override bool IsConnected() => Client.IsLoggedIn;

    /// <summary>Initialises the client, then logs in when the player chose to stay signed in; confirms once.</summary>
    public override void ConnectToServiceImpl()
    {
        Trace("Facebook init");
        if (Client.IsInitialized)
        {
            Trace("Facebook already initialized");
            ConfirmServiceConnection();
            return;
        }
        Client.Init(() =>
        {
            Client.ActivateApp();
            Trace("Facebook init END");
            if (QRUserData.Instance?.FacebookAutoLogin == true && LogIn()) return;
            ConfirmServiceConnection();
        });
    }

    /// <summary>Starts a login; true when a login request was sent, the answer then confirming the attempt.</summary>
    public bool LogIn()
    {
        Trace(string.Format("Login\nIsInitialized: {0}\nIsLoggedIn: {1}", Client.IsInitialized, Client.IsLoggedIn));
        if (!Client.IsInitialized) return false;
        if (Client.IsLoggedIn)
        {
            RaiseLoginStatus(true);
            return false;
        }
        ReadPermissions ??= [];
        PublishPermissions ??= [];
        Client.LogInWithReadPermissions(ReadPermissions, OnLoggedIn);
        return true;
    }

    public void OnLoggedIn(FacebookLoginResult result)
    {
        bool loggedIn = Client.IsLoggedIn;
        Trace("Login result: " + loggedIn);
        if (QRUserData.Instance is { } data) data.FacebookAutoLogin = loggedIn;
        if (loggedIn)
        {
            RetrieveUserProfile();
            if (PublishPermissions is { Length: > 0 } publish) Client.LogInWithPublishPermissions(publish, null);
            return;
        }
        ConfirmServiceConnection();
        RaiseLoginStatus(false);
        if (!result.Cancelled)
            Log.ErrorCategory(LogId, "FBLoginCallback error {0}:\n{1}", result.Error, FacebookRedaction.Redact(result.RawResult));
    }

    /// <summary>Fetches the player's name and picture; the answer confirms the connection, an error included.
    /// </summary>
    public void RetrieveUserProfile()
    {
        Trace("RetrieveUserProfile:\nIsLoggedOn:" + Client.IsLoggedIn);
        if (!Client.IsLoggedIn) return;
        var fields = new List<string> { "name", "gender", "picture.type(large)" };
        foreach (string permission in ReadPermissions ?? [])
        {
            if (permissionsApiTransform.TryGetValue(permission, out string? field)) fields.Add(field);
        }
        Client.API("me?fields=" + string.Join(",", fields), FacebookHttpMethod.Get, OnProfile);
    }

    public void LogOut()
    {
        Client.LogOut();
        if (QRUserData.Instance is { } data) data.FacebookAutoLogin = false;
        RaiseLoginStatus(false);
    }

    private void OnProfile(FacebookGraphResult answer)
    {
        if (answer.ResultDictionary is { } result && QRUserData.Instance is { } data)
        {
            if (result.GetValueOrDefault("name") is string name) data.FacebookName = name;
            if (string.IsNullOrEmpty(data.CustomName)) data.CustomName = data.FacebookShortName;
            if (FacebookGraph.TextAt(result, "picture", "data", "url") is { } url && FacebookGraph.IsWebAddress(url))
                data.PictureUrl = url;
        }
        else if (answer.Error != null)
        {
            Log.WarningCategory(LogId, "Profile fetch failed: {0}", answer.Error);
        }
        ConfirmServiceConnection();
        RaiseLoginStatus(Client.IsLoggedIn);
    }

    internal static void RaiseLoginStatus(bool isConnected) => _shared.Value.StatusUpdate?.Invoke(isConnected);

    private static void Trace(string line) => Log.TraceCategory(LogId, line);

    private sealed class ClassState
    {
        public string[]? Read = ["user_friends"];
        public string[]? Publish = [];
        public OnLoginStatusUpdateDel? StatusUpdate;
    }
}
