using Framework.Core;
using Framework.UI;
using Online;
using QuorWin;
using Zarn.Game;
using Zarn.Social.Clubs;
using Zarn.Tests.app;
using Zarn.Tests.content_build;
using Zarn.Tests.ui.screens.shared;

namespace Zarn.Tests.ui.screens.club;

/// <summary>
/// A game booted over the shipped content to its home page, past the practices, with no backend: the club page
/// is built in the menu and brought into view. A club of the player's is put in the club manager by hand. Game
/// time is the booted engine's manual clock, which the frames drive: 1/60 s a frame.
/// </summary>
internal sealed class ClubRig : IDisposable
{
    public const float FrameSeconds = 1f / 60f;

    public ClubRig(ShippedContent content, Vexel.IInputBackend? input = null)
    {
        Game = new BootedGame(content.OutputRoot, null, input);
        // No backend at all: a start-up left hosting one would finish during a test on a loaded machine, turn the
        // online switch its own way and log in, replacing the backend id given below.
        Zarn.App.BackendStartUp.Override(Game.Host.Engine, Zarn.App.BackendEndpoint.Offline);
        Game.Boot(traces: true, untilMenu: true);
        // Online is switched on below with no backend, so its requests (the clock's own check among them) go to a
        // free loopback port nobody listens on: at the configured one a game running beside the tests may answer,
        // with its own clock and players.
        OnlineCore.Configure(NowhereLike(OnlineCore.Settings));
        Frames(10);
        UnbiasedTime.Instance.HttpFail();
        Zarn.UI.GameInterface.Instance.HideTutorialHighlight();
        (Player.numberOfPratice, Player.totalChestOpen) = (5, 1);
        Zarn.Screens.ScreenShell.Current = Shell;
        // No login runs without a backend: the player's backend id is given, as a login would.
        OnlineCore.Instance!.ProfileId = OwnId;
        OnlineCore.OnlineEnabled = true;
        Frames(1);
    }

    public const string OwnId = "me";

    private static BackendSettings NowhereLike(OnlineSettings settings) =>
        new()
        {
            Url = $"http://127.0.0.1:{Zarn.Tests.desktop.XvfbRun.FreeTcpPort()}/",
            AppId = settings.ApplicationId,
            Env = settings.Env,
            StaticUrl = settings.StaticUrl,
            AutoSynchronize = settings.AutoSynchronize,
            SynchronizationDelayInSeconds = settings.SynchronizationDelayInSeconds,
        };

    public BootedGame Game { get; }

    public RecordingShell Shell { get; } = new();

    public static User Player => User.Instance!;

    public static ClubManager Clubs => ClubManager.Instance;

    public static QRWContainer Menu => UIManager.Get("MainMenu")!;

    /// <summary>The hub: the club page.</summary>
    public static QRWElement Hub => Menu.FindChild("SocialScreen", true)!;

    public static QRWElement Holder => Hub.FindChild("Holder", true)!;

    public static QRWElement TopBar => Hub.FindChild("TopBar", true)!;

    /// <summary>The window ids in "Holder" (or another container), in order.</summary>
    public static List<string?> Shown(QRWElement container) => Children(container).Select(c => c.Id).ToList();

    /// <summary>Every element under the container, depth first.</summary>
    public static IEnumerable<QRWElement> Descendants(QRWElement container) =>
        Children(container).SelectMany(static c => new[] { c }.Concat(Descendants(c)));

    public static List<QRWElement> Children(QRWElement container) =>
        Enumerable.Range(0, container.ChildrenCount).Select(i => container[i]!).ToList();

    public IEnumerable<string> Lines => Game.Host.Console.Lines.Select(l => l.Message);

    public void Frames(int frames) => Game.Host.Step(FrameSeconds, frames);

    public void Seconds(float seconds) => Frames((int)Math.Round(seconds / FrameSeconds));

    /// <summary>Brings the club page into view through its tab, as a tap does.</summary>
    public void OpenClubPage()
    {
        Menu.FindChild("SocialButton", true)!.CallFunction("Select", [true]);
        Seconds(1f);
    }

    public static QRWElement Find(QRWElement under, string path)
    {
        QRWElement at = under;
        foreach (string id in path.Split('/')) at = at.FindChild(id, true) ?? throw new KeyNotFoundException(path);
        return at;
    }

    public static string? Text(QRWElement element) => element switch
    {
        QRWLabel label => label.Text,
        QRWButton button => button.Label?.Text,
        _ => null,
    };

    /// <summary>What the label draws, its mark-up applied, and whether any of it is coloured or styled.</summary>
    public static (string Text, bool Styled) DrawnText(QRWElement element)
    {
        Vexel.UI.UILabel widget = ((QRWLabel)element).labelsComponent[0];
        List<Vexel.UI.UITextSpan> spans = widget.supportEncoding
            ? Vexel.UI.UIMarkup.Parse(widget.text, out _)
            : [new Vexel.UI.UITextSpan(widget.text, null, Vexel.TextStyle.None, false)];
        return (string.Concat(spans.Select(static s => s.Text)),
            spans.Any(static s => s.Color != null || s.Style != Vexel.TextStyle.None || s.Underline));
    }

    /// <summary>The colour the element's widget draws, as six hexadecimal digits.</summary>
    public static string Drawn(QRWElement element)
    {
        Vexel.Color32 c = element.Widget!.color;
        return $"{c.r:X2}{c.g:X2}{c.b:X2}";
    }

    /// <summary>Taps the element as the pointer pass does.</summary>
    public void Tap(QRWElement element)
    {
        element.OnClick();
        Frames(1);
    }

    /// <summary>A loaded club of the player's, with the given members (the player first, as leader).</summary>
    public static ClubModel GiveClub(string name, params (string Id, int Rank)[] others)
    {
        string me = OwnId;
        var members = new List<GroupMember> { new() { ProfileId = me, Rank = ClubModel.LeaderRank } };
        members.AddRange(others.Select(o => new GroupMember { ProfileId = o.Id, Rank = o.Rank }));
        var club = new ClubModel
        {
            name = name, description = "We play", animalIndex = 3, bg1Index = 1, bg2Index = 4,
            bg1Color = "ff9600", bg2Color = "2f78e4",
            playerGroup = new Group { GroupId = "g-" + name, Members = members },
        };
        Clubs.playerGroupID = club.playerGroup.GroupId;
        Clubs.clubModel = club;
        return club;
    }

    public void Dispose() => Game.Dispose();
}
