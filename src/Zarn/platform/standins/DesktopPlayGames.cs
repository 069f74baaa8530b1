using Framework.Core;

namespace Zarn.Platform;

/// <summary>How the platform's achievements screen closed.</summary>
public enum PlayGamesUIStatus
{
    Valid = 1,
    NotAuthorized = -3,
}

/// <summary>The platform's answer code to a statistics request; its name is what a trace shows.</summary>
public enum PlayGamesStatusCode
{
    Success = 0,
    SignInRequired = 4,
}

/// <summary>
/// Google Play Games on the desktop, which has none: the answers come from a <see cref="PlayGamesFixture"/> (the
/// setting <see cref="SystemConfiguration.PlayGamesFixture"/> names its file), each after the fixture's frame
/// count, and every call is recorded for the world. Nothing leaves the machine.
/// </summary>
public sealed class DesktopPlayGames
{
    private static readonly WorldLocal<DesktopPlayGames> _instances =
        new(static () => new DesktopPlayGames(PlayGamesFixture.Read(SystemCore.config.PlayGamesFixture)));

    private readonly List<string> _calls = new();

    private DesktopPlayGames(PlayGamesFixture fixture)
    {
        Fixture = fixture;
        localUser = new PlayGamesLocalUser(this);
    }

    public static DesktopPlayGames Current => _instances.Value;

    /// <summary>What the stand-in answers from now on; a test may replace it.</summary>
    public PlayGamesFixture Fixture { get; set; }

    /// <summary>The calls made, in order, by name.</summary>
    public IReadOnlyList<string> Calls => _calls;

    public bool DebugLogEnabled { get; set; }

    /// <summary>Whether the platform was made the engine's social platform.</summary>
    public bool IsActivated { get; private set; }

    public PlayGamesLocalUser localUser { get; }

    public void Activate()
    {
        _calls.Add(nameof(Activate));
        IsActivated = true;
    }

    /// <summary>The desktop has no screen to show: it closes after the fixture's frames, signed in or not.</summary>
    public void ShowAchievementsUI(Action<PlayGamesUIStatus> onClosed)
    {
        _calls.Add(nameof(ShowAchievementsUI));
        Answer(() => onClosed(localUser.authenticated ? PlayGamesUIStatus.Valid : PlayGamesUIStatus.NotAuthorized));
    }

    /// <summary>The fixture's statistics; without them, or signed out, an answer that is not valid.</summary>
    public void GetPlayerStats(Action<PlayGamesStatusCode, PlayGamesStats?> onAnswer)
    {
        _calls.Add(nameof(GetPlayerStats));
        Answer(() =>
        {
            if (!localUser.authenticated) onAnswer(PlayGamesStatusCode.SignInRequired, null);
            else onAnswer(PlayGamesStatusCode.Success, Fixture.Stats);
        });
    }

    public void SignOut()
    {
        _calls.Add(nameof(SignOut));
        localUser.authenticated = false;
    }

    /// <summary>For tests: the player signs out in another application, as a device's settings allow.</summary>
    public void SignOutFromOutside() => localUser.authenticated = false;

    /// <summary>For tests: the player signs in in another application.</summary>
    public void SignInFromOutside() => localUser.authenticated = true;

    internal void Record(string call) => _calls.Add(call);

    // Runs the answer at once, or on the fixture's frame on the framework's updater.
    internal void Answer(Action answer)
    {
        if (Fixture.AnswerFrames <= 0 || SystemUpdater.Component is not { } updater) answer();
        else updater.CallDelayedFrames(Fixture.AnswerFrames, answer);
    }
}

/// <summary>The platform's signed-in player: id and name once authenticated, empty before.</summary>
public sealed class PlayGamesLocalUser
{
    private readonly DesktopPlayGames _platform;

    internal PlayGamesLocalUser(DesktopPlayGames platform) => _platform = platform;

    public bool authenticated { get; internal set; }

    public string id => authenticated ? _platform.Fixture.Id : string.Empty;

    public string userName => authenticated ? _platform.Fixture.Name : string.Empty;

    /// <summary>Answers (success, message) after the fixture's frames; a refusal says why, as the platform does.</summary>
    public void Authenticate(Action<bool, string> onAnswer)
    {
        _platform.Record(nameof(Authenticate));
        _platform.Answer(() =>
        {
            authenticated = _platform.Fixture.SignedIn;
            onAnswer(authenticated, authenticated ? string.Empty : "Sign-in refused");
        });
    }
}
