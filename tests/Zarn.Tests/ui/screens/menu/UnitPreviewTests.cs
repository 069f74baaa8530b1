/*
 * Drives the unit card and the quick definition bubble inside a booted game and compares what
 * their widgets show with expected texts, colours and opacities. A test builds its element under
 * the shared host container, from a unit model, a bare unit id or null, and the small readers then
 * pick parts out by id. Animations are observed only after Step has moved the game's clock, so the
 * frame counts in a test are its timing. Expected numbers that depend on unit data are asked of
 * the models, while looks and colours are written out as literals.
 */
using Framework.QuorWin;
using Framework.UI;
using QuorData;
using QuorWin;
using Vexel;
using Zarn.Battle;
using Zarn.Game;
using Zarn.Screens;
using Zarn.Tests.content_build;
using Zarn.Tests.app;
using Zarn.UI;

namespace Zarn.Tests.ui.screens.menu;

/// <summary>
/// The shipped unit card and quick definition over the shipped units (Rifle common, RPG rare, Tank epic, Hacker
/// legendary), on a driven clock of 1/32 s frames.
/// </summary>
public sealed class UnitPreviewTests : IClassFixture<ShippedContent>, IDisposable
{
    /// <summary>
    /// A power of two is exact in a float, so frame times add up without drift: 32 frames are one
    /// second and 16 are exactly half.
    /// </summary>
    private const float FrameSeconds = 1f / 32f;
    private readonly BootedGame _game;
    private readonly QRWContainer _host;

    /// <summary>
    /// xUnit constructs the class anew for every test case, so each gets its own boot and host
    /// container, while the content fixture is built once and shared by them all. The host is added
    /// only after the boot has reached the menu.
    /// </summary>
    public UnitPreviewTests(ShippedContent content)
    {
        _game = new BootedGame(content.OutputRoot);
        _game.Boot(traces: false, untilMenu: true);
        _host = UIManager.AddScreen("DynamicUIRoot", 5)!;
    }

    public void Dispose() => _game.Dispose();

    private void Step(int frames = 1) => _game.Host.Step(FrameSeconds, frames);

    /// <summary>
    /// The kind of data picks the card's mode: a model shows level and progress, a string id shows
    /// the unit without its bar, and null leaves the card to be bound later.
    /// </summary>
    private QRWElement Card(object? data) => UIUtils.CreateElement(_host, "UnitPreview", data, -1)!;

    /// <summary>
    /// The null-forgiving mark checks nothing, so a wrong id surfaces as a null reference or a
    /// failed cast in the caller.
    /// </summary>
    private static QRWElement Part(QRWElement card, string id) => card.FindChild(id, true)!;

    private static string Text(QRWElement card, string id) => ((QRWLabel)Part(card, id)).Text ?? "";

    /// <summary>
    /// Channels are fractions of one, so they are rounded rather than cut: A0 is stored as 160/255
    /// and may come back a hair under 160, which truncating would turn into 9F. Alpha is left out.
    /// </summary>
    private static string Hex(Color c) =>
        $"{(int)MathF.Round(c.r * 255f):X2}{(int)MathF.Round(c.g * 255f):X2}{(int)MathF.Round(c.b * 255f):X2}";

    private static string TextColor(QRWElement card, string id) => Hex(((QRWLabel)Part(card, id)).labelsComponent[0].color);

    private static string Fill(QRWElement card) =>
        Hex(((QRWProgressBar)Part(card, "XPBar")).ProgressBarWidget!.foregroundWidget!.color);

    /// <summary>
    /// Reads the object's own flag, so a hidden parent does not change the answer.
    /// </summary>
    private static bool ForegroundActive(QRWElement card) =>
        Part(card, "XPBar").UIGameObject!.transform.Find("Foreground")!.gameObject.activeSelf;

    /// <summary>
    /// Levels count from zero here: level 0 is the one the card shows as "1".
    /// </summary>
    private static UnitModel Model(string id, int level, int collected) =>
        new(id) { level = level, collected = collected };

    /// <summary>
    /// Asks the model for the cards needed to leave the given level, so the tests follow the unit
    /// data instead of repeating its numbers.
    /// </summary>
    private static int Needed(string id, int level) => new UnitModel(id) { level = level }.GetNextXp();

    [Theory]
    [InlineData("Rifle", 0, "1", "00A0FF")]
    [InlineData("Hacker", 3, "4", "00A0FF")]
    [InlineData("Hacker", 4, "MAX", "FF0000")]
    public void TheLevelShowsOneMoreThanTheModelAndMaxAtTheRaritysTop(string id, int level, string shown, string fill)
    {
        QRWElement card = Card(Model(id, level, 1));

        Assert.Equal(shown, Text(card, "Level"));
        Assert.Equal(fill, Fill(card));
        Assert.Empty(_game.Complaints);
    }

    [Fact]
    public void NoCardsCollectedShowsNoFillAndNoneOverTheCardsNeeded()
    {
        QRWElement card = Card(Model("Rifle", 1, 0));

        Assert.False(ForegroundActive(card));
        Assert.Equal("0/" + Needed("Rifle", 1), Text(card, "xpLabel"));
        Assert.True(Part(card, "XPBar").Visible);
    }

    /// <summary>
    /// The first argument is an offset from the cards needed, which pins the threshold as
    /// inclusive: one short keeps the plain look, exactly enough already turns ready. If 10 were
    /// needed, the three rows would give bar values of 1, 0.9 and 1.5.
    /// </summary>
    [Theory]
    [InlineData(0, "86FF00", "145417", true, "E6FF00", "007422")]
    [InlineData(-1, "00A0FF", "CBFCFE", false, "FFFFFF", "1F2534")]
    [InlineData(5, "86FF00", "145417", true, "E6FF00", "007422")]
    public void ACardWithTheCardsNeededIsReadyAndShowsIt(int extra, string fill, string count, bool arrow,
        string levelText, string outline)
    {
        int needed = Needed("Rifle", 2);
        QRWElement card = Card(Model("Rifle", 2, needed + extra));

        Assert.True(ForegroundActive(card));
        Assert.Equal((fill, count, arrow), (Fill(card), TextColor(card, "xpLabel"), Part(card, "LevelArrow").Visible));
        Assert.Equal((levelText, outline), (TextColor(card, "Level"), ((QRWLabel)Part(card, "Level")).StrokeOrShadowColor));
        // More cards than needed fill past the end rather than stopping at it.
        Assert.Equal((needed + extra) / (float)needed, ((QRWProgressBar)Part(card, "XPBar")).Value, 4);
    }

    [Fact]
    public void AUnitIdShowsTheCardWithoutItsBar()
    {
        QRWElement card = Card("RPG");

        Assert.False(Part(card, "XPBar").Visible);
        Assert.Equal("1F2534", ((QRWLabel)Part(card, "Level")).StrokeOrShadowColor);
        Assert.Equal("1", Text(card, "Level")); // the layout's
        Assert.Equal(("Rocketeer", "RPG"), (Text(card, "UnitName"), card.Get("Unit")));
        Assert.Null(card.Get("UnitModel"));
    }

    // Unit, glow opacity, glow colour, frame colour, level text colour, mode text colour.
    [Theory]
    [InlineData("Rifle", 0f, "B6B6B6", "36405C", "FFFFFF", "B6B6B6")]
    [InlineData("RPG", 1f, "FF8000", "6F3900", "FF8E00", "FF9900")]
    [InlineData("Tank", 1f, "AB1FE0", "581890", "F100FF", "EF97F4")]
    [InlineData("Hacker", 1f, "FF00ED", "581890", "FF00ED", "FF00ED")]
    public void EachRarityHasItsLook(string id, float opacity, string glow, string frame, string level, string mode)
    {
        QRWElement card = Card(id);

        QRWElement glowPart = Part(card, "OuterGlow");
        // The common unit still gets a glow colour; only its zero alpha keeps the glow from
        // showing.
        Assert.Equal((opacity, glow), (glowPart.Widget!.alpha, Hex(glowPart.Widget!.color)));
        Assert.Equal(frame, Hex(Part(card, "UnitBorder2").Widget!.color));
        Assert.Equal((level, mode), (TextColor(card, "Level"), TextColor(card, "AIType")));
    }

    [Fact]
    public void AnEpicCardLosesItsParticlesAndALegendaryOneRunsARainbow()
    {
        // Created without data so that particles can be attached first; binding the epic unit
        // afterwards is what has to remove them.
        QRWElement epic = Card(null);
        GameInterface.Instance.AddParticles(epic, "FFFFFF", "flyUp", null, null, "");
        epic.BindData("Tank");
        QRWElement legendary = Card("Hacker");
        QRWElement glow = Part(legendary, "OuterGlow");
        var seen = new HashSet<string>();
        // 80 frames are 2.5 s, one whole round of the rainbow. Each colour takes exactly 16
        // frames, so the pure colours fall on a sampled frame and can be matched exactly.
        for (int frame = 0; frame < 80; frame++)
        {
            Step();
            seen.Add(Hex(glow.Widget!.color));
        }

        Assert.Null(epic.FindChild(GameInterface.ParticleSpawnerWindow, true));
        // 0.5 s per colour: magenta at 0.5 s, yellow at 1 s, within 2.5 s back where it began.
        Assert.Contains("FF00FF", seen);
        Assert.Contains("FFEB04", seen);
    }

    /// <summary>
    /// A null colour marks a unit that must get no glare; its scale is then not read.
    /// </summary>
    [Theory]
    [InlineData("RPG", 1.5f, "FF8800")]
    [InlineData("Tank", 3f, "FB0BD0")]
    [InlineData("Rifle", 0f, null)]
    [InlineData("Hacker", 0f, null)]
    public void RareAndEpicCardsGlare(string id, float scale, string? color)
    {
        QRWElement card = Card(Model(id, 0, 0));

        card.CallFunction("ShowRarityGlare", []);
        Step(10);

        QRWElement? glare = card.FindChild(GameInterface.GlareWindow, true);
        Assert.Equal(color != null, glare != null);
        if (glare == null) return;
        Assert.Equal((card.Width / 2f, card.Height / 2f), (glare.X, glare.Y));
        // The glare grows its picture to the scale asked: the window's top or the picture inside it.
        float grown = glare.UIGameObject!.GetComponentsInChildren<Transform>(true).Max(t => t.localScale.x);
        Assert.Equal(scale, grown, 1);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(5f, 3f)]
    public void AFlashLastsSevenTenthsWhateverItsArguments(float length, float duration)
    {
        QRWElement card = Card("Rifle");
        QRWElement layer = Part(card, "IconAdditive");

        // The steps below add up to 9, 21 and 23 frames, bracketing the end at 0.7 s: still full,
        // almost faded, then gone. Both argument pairs must give the same course.
        card.CallFunction("Flash", [length, duration]);
        Step(9); // 0.28 s
        Assert.Equal((true, 1f), (layer.Visible, layer.Widget!.alpha));
        Step(12); // 0.66 s
        Assert.InRange(layer.Widget!.alpha, 0.01f, 0.2f);
        Step(2); // 0.72 s
        Assert.Equal(0f, layer.Widget!.alpha);
    }

    [Theory]
    [InlineData(1, true, true)]
    [InlineData(0, true, false)]
    [InlineData(1, false, false)]
    public void RepeatFlashRunsOnlyWhenAskedOnAReadyCard(int repeat, bool ready, bool flashes)
    {
        int needed = Needed("Rifle", 1);
        QRWElement card = Card(Model("Rifle", 1, ready ? needed : 0));
        QRWElement layer = Part(card, "IconAdditive");
        card.Set("repeatFlash", repeat);

        card.CallFunction("RepeatFlash", []);
        // One second in, the first flash of 0.7 s has already faded out.
        Step(32);
        Assert.Equal(0f, flashes ? layer.Widget!.alpha : 0f);
        Step(3 * 32 + 2); // just past 4 s: the second flash
        // A hidden layer counts as zero whatever alpha its widget holds.
        Assert.Equal(flashes ? 1f : 0f, layer.Visible ? layer.Widget!.alpha : 0f);
    }

    [Fact]
    public void AScheduledFlashWaitsItsDelayAndHideFlashHidesTheLayer()
    {
        QRWElement card = Card("Rifle");
        QRWElement layer = Part(card, "IconAdditive");

        // The last argument is the delay: 14 frames (0.44 s) fall short of 0.5 s, and 18 frames
        // (0.56 s) are past it.
        card.CallFunction("ScheduleFlash", [1f, 1f, 0.5f]);
        Step(14);
        Assert.False(layer.Visible);
        Step(4);
        Assert.True(layer.Visible);
        card.CallFunction("HideFlash", []);
        Assert.False(layer.Visible);
    }

    [Fact]
    public void TheQuickDefinitionReadsHitPointsAndDamagePerSecond()
    {
        UnitModel scout = Model("Scout", 2, 0);
        QRWElement bubble = UIUtils.CreateElement(_host, "UnitQuickDefinition", scout, -1)!;

        var weapon = (Zarn.Battle.Combat.Weapon)Framework.QuorScript.ScriptUtils.GetComponent(
            GameplayManager.classes["Scout"].weapon!, "Weapon")!;
        Assert.Equal(scout.GetHitPoints(2) + " HP", Text(bubble, "LifePoint"));
        // Guards the check above: if levels 0 and 2 had equal hit points, it could not tell which
        // level the bubble had read.
        Assert.NotEqual(scout.GetHitPoints(0), scout.GetHitPoints(2));
        Assert.Equal(UI_Widgets_UnitQuickDefinition_Container1.DpsText(weapon.GetMaxDPS(scout.GetLevelMultiplier(2))),
            Text(bubble, "Attack"));
        Step(8);
        Assert.Equal(0f, bubble.FindChild("TextContainer", true)!.Opacity); // fades in after 0.3 s
        Step(12);
        Assert.Equal(1f, bubble.FindChild("TextContainer", true)!.Opacity, 2);
        bubble.CallFunction("Close", []);
        Step();
        Assert.True(bubble.IsDestroyed);
    }

    /// <summary>
    /// The rows cover rounding to one decimal, the dropped leading zero, the dropped empty decimal,
    /// and 7.96 rounding up to 8.0 and so losing its decimal too.
    /// </summary>
    [Theory]
    [InlineData(12.34f, "12.3 DPS")]
    [InlineData(0.5f, ".5 DPS")]
    [InlineData(40f, "40 DPS")]
    [InlineData(7.96f, "8 DPS")]
    public void DamagePerSecondKeepsOneDecimalAtMost(float dps, string text) =>
        Assert.Equal(text, UI_Widgets_UnitQuickDefinition_Container1.DpsText(dps));

    /// <summary>
    /// Unlike a known id, an unknown one leaves the bar visible. The name is blanked, the other
    /// parts checked keep the layout's values, and customising or asking for a glare must neither
    /// draw one nor log a complaint.
    /// </summary>
    [Fact]
    public void AnUnknownUnitLeavesTheLayoutLook()
    {
        QRWElement card = Card("NoSuchUnit");
        card.CallFunction("CustomizeCard", []);
        card.CallFunction("ShowRarityGlare", []);
        Step(10);

        Assert.Equal(("", "1"), (Text(card, "UnitName"), Text(card, "Level")));
        Assert.True(Part(card, "XPBar").Visible);
        Assert.Equal("36405C", Hex(Part(card, "UnitBorder2").Widget!.color));
        Assert.Null(card.FindChild(GameInterface.GlareWindow, true));
        Assert.Empty(_game.Complaints);
    }

    [Theory]
    [InlineData("../../etc/secret.png")]
    [InlineData("/etc/secret.png")]
    [InlineData("C:/secret.png")]
    [InlineData("file:///etc/secret.png")]
    [InlineData("https://example.invalid/portrait.png")]
    public void APortraitOutsideTheContentIsRefusedAndTheLayoutPictureStays(string uri)
    {
        // Set before the card is created, because the card takes its portrait while binding. Only
        // the picture is refused: the unit's name is still filled in.
        UnitDataManager.Instance!.Get("RPG")!.portraitURI = uri;

        QRWElement card = Card(Model("RPG", 0, 0));

        Assert.Equal("UI/Portrait/rifle_portrait.png", ((QRWImage)Part(card, "Icon")).Uri);
        Assert.Equal("Rocketeer", Text(card, "UnitName"));
    }
}
