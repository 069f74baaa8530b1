using Framework.UI;
using Kruv;
using QuorData;
using QuorWin;
using Zarn.Game;
using Zarn.Tests.app;
using Zarn.Tests.content_build;
using Zarn.Tests.ui.screens.shared;

namespace Zarn.Tests.ui.screens.shop;

/// <summary>
/// A game booted over the shipped content up to its home page, past the practices, with the shop page built in
/// the menu, its cues (the screens' and the models') recorded. Game time is the booted engine's manual clock,
/// which the frames drive: 1/60 s a frame.
/// </summary>
internal sealed class ShopRig : IDisposable
{
    public const float FrameSeconds = 1f / 60f;
    private readonly string _data = Path.Combine(Path.GetTempPath(), "zarn-shop-" + Guid.NewGuid().ToString("N"));

    public ShopRig(ShippedContent content, Vexel.IInputBackend? input = null)
    {
        Game = new BootedGame(content.OutputRoot, _data, input);
        Game.Boot(traces: true, untilMenu: true);
        Frames(10);
        // No time server answers a test: the check fails and game time runs on the engine's clock.
        UnbiasedTime.Instance.HttpFail();
        Zarn.UI.GameInterface.Instance.HideTutorialHighlight();
        (Player.numberOfPratice, Player.totalChestOpen) = (5, 1);
        Zarn.Screens.ScreenShell.Current = Shell;
        Action<string, float> play = ModelShell.PlaySound;
        ModelShell.PlaySound = (cue, delay) =>
        {
            ModelCues.Add(cue);
            play(cue, delay);
        };
        Frames(1);
    }

    public BootedGame Game { get; }

    public RecordingShell Shell { get; } = new();

    /// <summary>The cues the models played (a purchase's), in order.</summary>
    public List<string> ModelCues { get; } = [];

    public static User Player => User.Instance!;

    public static QRWContainer Menu => UIManager.Get("MainMenu")!;

    public static QRWContainer Page => (QRWContainer)Menu.FindChild("ShopScreen", true)!;

    public static QRWContainer Deals => (QRWContainer)Page.FindChild("DailyDeals", true)!;

    public static List<DailyDealModel> DailyDeals => [.. SpecialOfferManager.Instance.allDailyDeals!];

    /// <summary>The lines the game wrote to its console.</summary>
    public IEnumerable<string> Lines => Game.Host.Console.Lines.Select(l => l.Message);

    public void Frames(int frames) => Game.Host.Step(FrameSeconds, frames);

    public void Seconds(float seconds) => Frames((int)Math.Round(seconds / FrameSeconds));

    /// <summary>Selects a tab of the side bar, as a tap on it does.</summary>
    public static void Tab(string button) => Menu.FindChild(button, true)!.CallFunction("Select", [true]);

    public void OpenShop()
    {
        Tab("ShopButton");
        Seconds(1f);
    }

    public static QRWElement Find(QRWElement under, string path)
    {
        QRWElement at = under;
        foreach (string id in path.Split('/')) at = at.FindChild(id, true) ?? throw new KeyNotFoundException(path);
        return at;
    }

    public static string? Text(QRWElement label) => (label as QRWLabel)?.Text;

    /// <summary>The colour the element's widget draws, as six hexadecimal digits.</summary>
    public static string Drawn(QRWElement element)
    {
        Vexel.Color32 c = element.Widget!.color;
        return $"{c.r:X2}{c.g:X2}{c.b:X2}";
    }

    /// <summary>The text the price or reward widget under the element shows.</summary>
    public static string? Price(QRWElement container) => Text(Find(container, "Label"));

    /// <summary>Replaces the shop's category of that id for the rest of the test.</summary>
    public static void SetCategory(string id, params CurrencyPackData[] packs)
    {
        ResourcesDataManager shop = ResourcesDataManager.Instance!;
        var records = shop.GetData()!.Where(r => r.ID != id).ToList();
        records.Add(new ResourcesPackData { ID = id, packs = [.. packs] });
        shop.UpdateData(records);
    }

    public static CurrencyPackData Pack(CurrencyType gives, int quantity, CurrencyType paid, int price) => new()
    {
        itemList = new LootData { rewards = [new RewardData(gives, quantity)] },
        cost = new CostData { currency = paid, value = price },
    };

    public void Dispose()
    {
        Game.Dispose();
        if (Directory.Exists(_data)) Directory.Delete(_data, recursive: true);
    }
}
