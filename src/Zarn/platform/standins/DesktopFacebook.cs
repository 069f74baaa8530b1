using Framework.Core;

namespace Zarn.Platform;

/// <summary>
/// The Facebook platform's client library on the desktop, which has none: the answers come from a
/// <see cref="FacebookFixture"/> (the setting <see cref="SystemConfiguration.FacebookFixture"/> names its file), each
/// after the fixture's frame count, every call is recorded for the world with its arguments, and nothing leaves
/// the machine. Every call answers, whatever the path.
/// </summary>
public sealed partial class DesktopFacebook
{
    private static readonly WorldLocal<DesktopFacebook> _instances =
        new(static () => new DesktopFacebook(FacebookFixture.Read(SystemCore.config.FacebookFixture)));

    private readonly List<(double Amount, string Currency)> _purchases = new();
    private readonly List<string> _calls = new();
    private readonly List<(string Name, float ValueToSum, Dictionary<string, object> Parameters)> _events = new();

    private DesktopFacebook(FacebookFixture fixture) => Fixture = fixture;

    public static DesktopFacebook Current => _instances.Value;

    /// <summary>What the stand-in answers from now on; a test may replace it.</summary>
    public FacebookFixture Fixture { get; set; }

    /// <summary>The calls made, in order: the name, then the path or the arguments that tell it apart.</summary>
    public IReadOnlyList<string> Calls => _calls;

    public bool IsInitialized { get; private set; }

    public bool IsLoggedIn { get; private set; }

    /// <summary>The user id of the current access token; none without a token.</summary>
    public string? AccessTokenUserId => IsLoggedIn ? Fixture.Account.Id : null;

    /// <summary>The purchases logged, oldest first.</summary>
    public IReadOnlyList<(double Amount, string Currency)> Purchases => _purchases;

    /// <summary>The app events logged, oldest first.</summary>
    public IReadOnlyList<(string Name, float ValueToSum, Dictionary<string, object> Parameters)> AppEvents => _events;

    /// <summary>Initialises after the fixture's frames, with a kept login when the fixture has one.</summary>
    public void Init(Action? onInitComplete = null)
    {
        _calls.Add("Init");
        Answer(() =>
        {
            if (!IsInitialized) IsLoggedIn = Fixture.KeptLogin;
            IsInitialized = true;
            onInitComplete?.Invoke();
        });
    }

    public void ActivateApp() => _calls.Add("ActivateApp");

    public void LogInWithReadPermissions(IEnumerable<string> permissions, Action<FacebookLoginResult>? callback) =>
        LogIn("LogInWithReadPermissions", permissions, callback);

    public void LogInWithPublishPermissions(IEnumerable<string> permissions, Action<FacebookLoginResult>? callback) =>
        LogIn("LogInWithPublishPermissions", permissions, callback);

    public void LogOut()
    {
        _calls.Add("LogOut");
        IsLoggedIn = false;
    }

    /// <summary>A Graph call: the path with its method, answered from the fixture's account and friends.</summary>
    public void API(string path, FacebookHttpMethod method, Action<FacebookGraphResult>? callback,
        Dictionary<string, string>? formData = null)
    {
        _calls.Add("API " + method.ToString().ToUpperInvariant() + " " + path
            + (formData is { Count: > 0 } ? " " + string.Join("&", formData.Select(f => f.Key + "=" + f.Value)) : ""));
        Answer(() => callback?.Invoke(Graph(path, method)));
    }

    public void AppRequest(string message, string[]? to, string data, string title,
        Action<FacebookDialogResult>? callback)
    {
        _calls.Add("AppRequest " + string.Join(",", to ?? []) + " " + message);
        Answer(() => callback?.Invoke(Dialog("request_1")));
    }

    public void FeedShare(string toId, Uri? link, string linkName, string linkCaption, string linkDescription,
        Uri? picture, string mediaSource, Action<FacebookDialogResult>? callback)
    {
        _calls.Add("FeedShare " + toId + " " + link);
        Answer(() => callback?.Invoke(Dialog(Fixture.Account.Id + "_1")));
    }

    public void AppInvite(Uri? appLinkUrl, Uri? previewImageUrl, Action<FacebookDialogResult>? callback)
    {
        _calls.Add("AppInvite " + appLinkUrl);
        Answer(() => callback?.Invoke(Dialog(null)));
    }

    public void LogAppEvent(string name, float valueToSum, Dictionary<string, object> parameters)
    {
        _calls.Add("LogAppEvent " + name);
        _events.Add((name, valueToSum, new Dictionary<string, object>(parameters)));
    }

    public void LogPurchase(double amount, string currency)
    {
        _calls.Add("LogPurchase");
        _purchases.Add((amount, currency));
    }

    private void LogIn(string call, IEnumerable<string> permissions, Action<FacebookLoginResult>? callback)
    {
        _calls.Add(call + " " + string.Join(",", permissions));
        Answer(() =>
        {
            FacebookLoginResult result = Fixture.Login switch
            {
                "granted" => new FacebookLoginResult(null, TokenAnswer(), false),
                "cancelled" => new FacebookLoginResult(null, "{\"cancelled\":true}", true),
                "refused" => new FacebookLoginResult("Permissions refused", TokenAnswer(), false),
                _ => new FacebookLoginResult("Login failed", TokenAnswer(), false),
            };
            if (result.Error == null && !result.Cancelled) IsLoggedIn = true;
            callback?.Invoke(result);
        });
    }

    // The platform's raw login answer carries the token, as the real one does: callers must never log it whole.
    private string TokenAnswer() =>
        "{\"access_token\":\"EAAB" + Fixture.Account.Id + "desktop\",\"user_id\":\"" + Fixture.Account.Id + "\"}";

    private FacebookDialogResult Dialog(string? postId) => Fixture.Dialogs switch
    {
        "sent" => new FacebookDialogResult(postId, null, false, "{}"),
        "cancelled" => new FacebookDialogResult(null, null, true, "{\"cancelled\":true}"),
        _ => new FacebookDialogResult(null, "Dialog failed", false, "{}"),
    };

    // Runs the answer at once, or on the fixture's frame on the framework's updater.
    private void Answer(Action answer)
    {
        if (Fixture.AnswerFrames <= 0 || SystemUpdater.Component is not { } updater) answer();
        else updater.CallDelayedFrames(Fixture.AnswerFrames, answer);
    }
}

/// <summary>The two Graph methods the game uses.</summary>
public enum FacebookHttpMethod
{
    Get,
    Post,
}
