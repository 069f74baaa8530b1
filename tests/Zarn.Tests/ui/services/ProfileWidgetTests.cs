/*
 * Checks the widgets that show the player's profile and stay in step with it once registered. A
 * test changes the fake profile, registers an element with the services, and reads the text,
 * sprite, image or fill that the registration or a later refresh gave it. The services keep the
 * registered elements in separate collections, so repeated and destroyed elements are tested as
 * well. Arena bars measure trophies between the thresholds in Arenas. The static script log is
 * cleared around each test because it would otherwise carry calls over.
 */
using Framework.QuorWin;
using QuorWin;
using Zarn.UI;
using static Zarn.Tests.ui.services.PieceWindows;

namespace Zarn.Tests.ui.services;

/// <summary>The player's name, flag, avatar and arena bars wherever they are registered, and the pickers.</summary>
public sealed class ProfileWidgetTests : ServicesTestBase
{
    /// <summary>
    /// Arenas holds the trophy thresholds in rising order; with 0, 300 and 400 the last arena
    /// begins at 400.
    /// </summary>
    private readonly FakeProfile _profile = new() { userName = "Nova", Arenas = [0, 300, 400] };

    public ProfileWidgetTests()
    {
        ServiceScriptLog.Calls.Clear();
        Services.PlayerProfile = _profile;
    }

    public override void Dispose()
    {
        ServiceScriptLog.Calls.Clear();
        base.Dispose();
    }

    /// <summary>
    /// The label inside the bar must carry ProgressLabelName, the name under which it is looked up
    /// again.
    /// </summary>
    private QRWProgressBar Bar() =>
        (QRWProgressBar)Window(Model<QRWProgressBarModel>("ArenaBar", width: 300f, height: 30f,
            children: [LabelModel(GameInterface.ProgressLabelName, "")])).FindChild(0);

    private static string LabelOf(QRWElement bar) =>
        ((QRWLabel)bar.FindChild(GameInterface.ProgressLabelName, true)!).Text!;

    /// <summary>
    /// The name changes between the two registrations, so the label proves that the second one
    /// refreshes the text even though it adds no entry.
    /// </summary>
    [Fact]
    public void ANameLabelRegisteredTwiceIsOneEntryShowingTheName()
    {
        var label = (QRWLabel)Window(LabelModel("Name", "?")).FindChild(0);

        Services.RegisterPlayerName(label);
        _profile.userName = "Orion";
        Services.RegisterPlayerName(label);

        Assert.Equal([label], Services.allPlayerName!);
        Assert.Equal("Orion", label.Text);
    }

    /// <summary>
    /// Destroying Flag1 does not take it out of the registry by itself; the refresh drops it and
    /// gives the survivor the new country's sprite. The avatar is held separately and is not
    /// affected.
    /// </summary>
    [Fact]
    public void ADestroyedFlagLeavesTheFlagRegistryAtTheNextRefreshAndTheAvatarsStay()
    {
        QRWContainer window = Window(Model<QRWSpriteModel>("Flag1"), Model<QRWSpriteModel>("Flag2"),
            Model<QRWImageModel>("Avatar"));
        var kept = (QRWSprite)window.FindChild("Flag2", true)!;
        Services.RegisterFlagIcon(window.FindChild("Flag1", true));
        Services.RegisterFlagIcon(kept);
        Services.RegisterAvatarIcon(window.FindChild("Avatar", true));
        window.FindChild("Flag1", true)!.Destroy();
        _profile.Country = "jp";

        Services.RefreshFlagsIcon();

        Assert.Equal([kept], Services.allFlags!);
        Assert.Equal("jp", kept.spriteName);
        Assert.Single(Services.allAvatar!);
    }

    /// <summary>
    /// The avatar id is looked up among the portraits; Nobody has no entry there, so the default
    /// path is used instead of leaving the image empty.
    /// </summary>
    [Theory]
    [InlineData("Medic", "UI/Portrait/medic_portrait.png")]
    [InlineData("Nobody", GameInterface.DefaultPortrait)]
    public void AnAvatarShowsItsUnitsPortraitOrTheRiflemanWithoutOne(string avatar, string path)
    {
        _profile.Portraits["Medic"] = "UI/Portrait/medic_portrait.png";
        _profile.avatarID = avatar;
        var image = (QRWImage)Window(Model<QRWImageModel>("Avatar")).FindChild(0);

        Services.RegisterAvatarIcon(image);

        Assert.Equal(path, image.Uri);
    }

    /// <summary>
    /// A label is neither a sprite nor an image, and registration rejects it at once rather than
    /// failing at a later refresh.
    /// </summary>
    [Fact]
    public void AWrongKindOfElementIsRefusedAsFlagOrAvatar()
    {
        QRWElement label = Window(LabelModel("NotAFlag", "")).FindChild(0);

        Assert.Throws<ArgumentException>(() => Services.RegisterFlagIcon(label));
        Assert.Throws<ArgumentException>(() => Services.RegisterAvatarIcon(label));
    }

    /// <summary>
    /// The fill is the share of the current arena already covered: with 350 it is (350 - 300) /
    /// (400 - 300) = 0.5. The label instead shows the total over the next threshold.
    /// </summary>
    [Theory]
    [InlineData(350, "350/400", 0.5f)]
    // In the last arena the next threshold is the current one: a full bar, not a division by zero.
    [InlineData(450, "450/400", 1f)]
    public void ABarShowsTheTrophiesOverTheNextThresholdAndTheWayThere(int trophies, string text, float progress)
    {
        _profile.trophies = trophies;
        QRWProgressBar bar = Bar();

        Services.RegisterArenaTrophiesBar(bar);

        Assert.Equal((text, progress), (LabelOf(bar), bar.Value));
    }

    /// <summary>
    /// From 380 the fill starts at 80 / 100 = 0.8. Adding 30 passes the threshold, so the fill
    /// stops at 1, while the label counts on to 410 and keeps 400 as its goal.
    /// </summary>
    [Theory]
    [InlineData(380, "380/400", 0.8f, "410/400", 1f)]
    // The last arena: the next threshold is the current one, the bar stays full.
    [InlineData(420, "420/400", 1f, "450/400", 1f)]
    public void AddedTrophiesCountTheLabelAndFillTheBarInOneSecond(
        int start, string startText, float startFill, string endText, float endFill)
    {
        _profile.trophies = start;
        QRWProgressBar bar = Bar();
        Services.RegisterArenaTrophiesBar(bar);
        // The profile already holds the new total when the animation begins, so the old one has to
        // be passed in as the starting point.
        _profile.trophies = start + 30;

        Services.AnimateArenaTrophiesBar(start, 30);

        // Before a frame has run, the bar must still show the starting values and not jump to the
        // new total.
        Assert.Equal((startText, startFill), (LabelOf(bar), bar.Value));
        // The counter takes one step per sixtieth of a second, at most one a frame: frames of that length.
        Host.Step(1f / 60f, 30);
        // Half a second in, the label has moved and the fill is at least 0.85 in the first case
        // and still 1 in the second. The next 36 frames bring the time to 1.1 seconds, just past
        // the end.
        Assert.NotEqual(startText, LabelOf(bar));
        Assert.InRange(bar.Value, MathF.Min(startFill + 0.05f, 1f), MathF.Max(startFill + 0.19f, 1f));
        Host.Step(1f / 60f, 36);
        Assert.Equal((endText, endFill), (LabelOf(bar), bar.Value));
    }

    /// <summary>
    /// The refresh before anything is registered must neither throw nor log. Each registration then
    /// calls its own script function, UpdateState for the arena and Refresh for the deck button.
    /// </summary>
    [Fact]
    public void TheArenaAndDeckButtonAreAskedToUpdateOnceRegistered()
    {
        Services.RefreshArenaContainer();
        QRWContainer window = Window(Model<QRWContainerModel>("Arena", script: ServiceScriptLog.Name),
            Model<QRWContainerModel>("Deck", script: ServiceScriptLog.Name));

        Services.RegisterArenaContainer(window.FindChild("Arena", true));
        Services.RegisterDeckButton(window.FindChild("Deck", true));

        Assert.Equal(["UpdateState:Arena", "Refresh:Deck"], ServiceScriptLog.Calls);
    }

    /// <summary>
    /// The buttons may sit at any depth inside the scroll area, so the whole tree is searched and
    /// the string data contexts are kept. The comparison also fixes their order to that of the
    /// codes.
    /// </summary>
    [Fact]
    public void TheFlagPickerBindsOneFlagButtonPerCode()
    {
        Register(Piece("FlagButton", 96f, 72f));
        var area = (QRWScrollArea)Window(Model<QRWScrollAreaModel>("Area", width: 600f, height: 300f)).FindChild(0);

        Services.FillFlags(area, ["fr", "jp", "br"]);

        Assert.Equal(["fr", "jp", "br"], Descendants(area).Select(e => e.DataContext).OfType<string>());
    }

    /// <summary>
    /// Walks the tree depth first, each child ahead of its own descendants; an element that is not
    /// a container ends the branch.
    /// </summary>
    private static IEnumerable<QRWElement> Descendants(QRWElement element) =>
        element is QRWContainer container
            ? container.Children.SelectMany(c => new[] { c }.Concat(Descendants(c)))
            : [];
}
