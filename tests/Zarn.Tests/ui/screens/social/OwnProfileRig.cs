using Framework.UI;
using Online;
using QuorWin;
using Zarn.Game;
using Zarn.Screens;
using Zarn.Social;
using Zarn.Tests.app;
using Zarn.Tests.content_build;
using Zarn.Tests.ui.screens.shared;

namespace Zarn.Tests.ui.screens.social;

/// <summary>
/// A game booted over the shipped content to its home page with no backend, the player's profile page brought
/// into view as the menu's side bar does. The shell records the text entry and the screen freezes; analytics
/// events are recorded. Frames are 1/60 s of the booted engine's manual clock.
/// </summary>
internal sealed class OwnProfileRig : IDisposable
{
    public const float FrameSeconds = 1f / 60f;
    public const string OwnId = "0f8fad5b-d9cb-469f-a165-70867728950e";

    public OwnProfileRig(ShippedContent content, Vexel.IInputBackend? input = null)
    {
        Assert.True(content.Result.Succeeded, string.Join("\n", content.Result.Errors));
        Game = new BootedGame(content.OutputRoot, input: input);
        Game.Boot(traces: true, untilMenu: true);
        Frames(10);
        UnbiasedTime.Instance.HttpFail();
        Zarn.UI.GameInterface.Instance.HideTutorialHighlight();
        (Player.numberOfPratice, Player.totalChestOpen) = (5, 1);
        ScreenShell.Current = Shell;
        OnlineCore.Instance!.ProfileId = OwnId;
        Zarn.Platform.TrackingManager.EventLogged += (name, _) => Events.Add(name);
        Zarn.UI.GameInterface.Instance.UrlOpener = new RecordingOpener(Opened);
        Frames(1);
    }

    public BootedGame Game { get; }

    public RecordingShell Shell { get; } = new();

    public List<string> Events { get; } = new();

    /// <summary>The addresses handed to the system to open.</summary>
    public List<string> Opened { get; } = new();

    public static User Player => User.Instance!;

    public static MailManager Mailbox => MailManager.Instance;

    public static QRWContainer Menu => UIManager.Get("MainMenu")!;

    /// <summary>The profile page in the menu's pager.</summary>
    public static QRWElement Page => Menu.FindChild(UI_Main_PlayerInfos_Container8.Window, true)!;

    public static QRWElement Holder => Page.FindChild(UI_Main_PlayerInfos_Container8.Holder, true)!;

    public IEnumerable<string> Lines => Game.Host.Console.Lines.Select(l => l.Message);

    /// <summary>How many times the own profile was handed to the backend's storage.</summary>
    public int Uploads => Lines.Count(l => l.Contains("Storing Profile : ", StringComparison.Ordinal));

    public void Frames(int frames) => Game.Host.Step(FrameSeconds, frames);

    public void Seconds(float seconds) => Frames((int)Math.Round(seconds / FrameSeconds));

    /// <summary>Brings the profile page into view from the home page, as the side bar's buttons do.</summary>
    public void OpenProfile()
    {
        Focus(UI_Main_MainMenu_Container1.HomePage);
        Focus(UI_Main_PlayerInfos_Container8.Window);
    }

    /// <summary>Focuses the menu's page of that name, as its side bar button does.</summary>
    public void Focus(string page)
    {
        UI_Main_MainMenu_Container1.Pager()!.CallFunction(nameof(UI_Main_MainMenu_Container1.SelectCategory),
            [page, 0, 0]);
        Seconds(1f);
    }

    /// <summary>Taps the element as the pointer pass does.</summary>
    public void Tap(QRWElement element)
    {
        element.OnClick();
        Frames(2);
    }

    /// <summary>Types the text into the keyboard the last tap opened and confirms it.</summary>
    public void Type(string text)
    {
        Assert.True(Shell.Keyboard.HasValue, "no keyboard was opened");
        Shell.Keyboard!.Value.Submitted(text);
        Frames(2);
    }

    public static QRWElement Find(QRWElement under, string id) =>
        under.FindChild(id, true) ?? throw new KeyNotFoundException(id);

    public static string? Text(QRWElement element) => element switch
    {
        QRWLabel label => label.Text,
        QRWButton button => button.Label?.Text,
        _ => null,
    };

    /// <summary>What a label or a button's caption shows: a key written in the layout reads as its row.</summary>
    public static string? Shown(QRWElement element) => element switch
    {
        QRWLabel label => label.ShownText,
        QRWButton button => button.Label?.ShownText,
        _ => null,
    };

    /// <summary>The colour the element's widget draws, as six hexadecimal digits.</summary>
    public static string Drawn(QRWElement element)
    {
        Vexel.Color32 c = element.Widget!.color;
        return $"{c.r:X2}{c.g:X2}{c.b:X2}";
    }

    /// <summary>The live children of the container, in order.</summary>
    public static List<QRWElement> Children(QRWElement container) =>
        Enumerable.Range(0, container.ChildrenCount).Select(i => container[i]!).Where(c => !c.IsDestroyed).ToList();

    public void Dispose() => Game.Dispose();

    private sealed class RecordingOpener(List<string> opened) : Zarn.UI.IUrlOpener
    {
        public void Open(Uri address) => opened.Add(address.ToString());
    }
}
