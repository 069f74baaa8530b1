/*
 * Boots the game from the shipped content up to its menu, opens the options window there and works
 * its rows as a player would. Open, Find, Click and Drag do the driving: they switch to the
 * window, walk to an element by path, call its handlers and step the host until animations settle.
 * The tests then compare three things that must agree: the text drawn on the row, the player's
 * stored setting and the system it controls. Every test has its own data folder, which a second
 * boot within the test reuses to check what was saved.
 */
using Framework.UI;
using QuorWin;
using Vexel;
using Zarn.App.Rendering;
using Zarn.App.Sound;
using Zarn.Game;
using Zarn.Tests.app;
using Zarn.Tests.content_build;
using Zarn.UI;

namespace Zarn.Tests.ui.screens.menu;

/// <summary>The shipped options screen over the menu of a booted game: what each row shows and what it changes.</summary>
public sealed class OptionMenuTests : IClassFixture<ShippedContent>, IDisposable
{
    private const string Window = "OptionMenu";
    private readonly ShippedContent _content;
    /// <summary>
    /// A fresh folder for each test keeps saved settings from leaking between tests, so the default
    /// values asserted below hold.
    /// </summary>
    private readonly string _data = Path.Combine(Path.GetTempPath(), "zarn-options-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Not readonly, because the saved-flag test disposes this game and boots a second one on the
    /// same folder.
    /// </summary>
    private BootedGame _game;

    public OptionMenuTests(ShippedContent content)
    {
        _content = content;
        _game = Boot();
    }

    public void Dispose()
    {
        // The game is disposed before its data folder is deleted, so it is no longer running on
        // files that are being removed.
        _game.Dispose();
        if (Directory.Exists(_data)) Directory.Delete(_data, recursive: true);
    }

    private BootedGame Boot()
    {
        var game = new BootedGame(_content.OutputRoot, _data);
        // The quality levels are added as part of the boot scene, so they exist by the time the
        // options screen asks for them.
        game.Boot(traces: false, untilMenu: true, scene: AddQualityLevels);
        game.Host.Step(1f / 60f, 10);
        return game;
    }

    // The desktop's boot scene holds the quality levels; a headless boot has none of its own.
    private static void AddQualityLevels()
    {
        var holder = new GameObject("Quality");
        // The camera is there for the components beside it; clearing nothing and with an empty
        // culling mask, it draws nothing over the game.
        Camera camera = holder.AddComponent<Camera>();
        (camera.clearFlags, camera.cullingMask) = (CameraClearFlags.Nothing, 0);
        holder.AddComponent<Downscaler>().useMainCam = true;
        holder.AddComponent<ShaderLODManager>();
        QualitySettingsManager quality = holder.AddComponent<QualitySettingsManager>();
        // One level per engine quality name, in the same order, which gives the quality button
        // names to show and a list to wrap around.
        foreach (string name in QualitySettings.names) quality.qualityLevels.Add(new QualityLevel { name = name });
    }

    /// <summary>
    /// Reads the current user on each access, so after a second boot it gives the new run's user,
    /// not the one from the disposed game.
    /// </summary>
    private static User Player => User.Instance!;

    private QRWContainer Open(bool cheats = false)
    {
        // The flag is set on every opening, so a value left by an earlier test cannot decide
        // whether the debug row shows.
        Zarn.Debug.Options.CheatsAllowed = cheats;
        QRWContainer screen = UIManager.SwitchScreen(Window, 1000) ?? throw new InvalidOperationException("no " + Window);
        // Sixty frames are one second, enough for the window's opening motion to finish before
        // positions are read.
        _game.Host.Step(1f / 60f, 60);
        return screen;
    }

    /// <summary>
    /// Each id in the slash-separated path is searched at any depth below the previous match, so a
    /// path may skip levels. Earlier ids narrow the search where an id such as infoButton1 could
    /// occur in several rows; a missing step throws with the whole path.
    /// </summary>
    private static QRWElement Find(QRWElement under, string path)
    {
        QRWElement at = under;
        foreach (string id in path.Split('/')) at = at.FindChild(id, true) ?? throw new KeyNotFoundException(path);
        return at;
    }

    // What the label's widget draws, not only the text its element holds.
    private static string? LabelOf(QRWElement button) =>
        (button.FindChild("Label", true) as QRWLabel)?.labelsComponent.Select(w => w.text).Distinct().Single();

    private void Click(QRWElement element)
    {
        // Calls the handler on the element itself, with no pointer or hit test, so even a button
        // in a hidden row can be clicked.
        element.OnClick();
        _game.Host.Step(1f / 60f, 60);
    }

    [Fact]
    public void TheScreenOpensWithItsTitleAndSettlesItsWindowInPlace()
    {
        QRWContainer screen = Open();

        Assert.All(new[] { "Title", "TitleShadow" }, id =>
            Assert.Equal("Options", Assert.Single((Find(screen, id) as QRWLabel)!.labelsComponent).text));
        QRWElement panel = Find(screen, "Window");
        Assert.Equal(1f, panel.XScale, 3);
        Assert.Equal(6f, panel.Y, 3);
    }

    // The row "SoundBGM" switches the effects and "SoundSFX" the music; the other of each pair stays as it was.
    [Theory]
    [InlineData("SoundBGM", true)]
    [InlineData("SoundSFX", false)]
    public void EachSoundRowSwitchesItsOwnFlagAndVolumeOnly(string row, bool effects)
    {
        // Both flags start on, so one click must turn exactly one of them off and the untouched
        // one is seen to stay on.
        Player.SoundEnableSFX = true;
        Player.SoundEnableBGM = true;
        QRWElement button = Find(Open(), row + "/infoButton1");
        Assert.Equal("ON", LabelOf(button));
        Assert.Equal(100f, effects ? SoundManager.SFXVolume : SoundManager.BGMVolume);

        Click(button);

        Assert.Equal("OFF", LabelOf(button));
        Assert.False(effects ? Player.SoundEnableSFX : Player.SoundEnableBGM);
        Assert.True(effects ? Player.SoundEnableBGM : Player.SoundEnableSFX);
        Assert.Equal(0f, effects ? SoundManager.SFXVolume : SoundManager.BGMVolume);
        Assert.Equal(100f, effects ? SoundManager.BGMVolume : SoundManager.SFXVolume);

        Click(button);
        Assert.Equal("ON", LabelOf(button));
        Assert.Equal(100f, effects ? SoundManager.SFXVolume : SoundManager.BGMVolume);
    }

    [Fact]
    public void ANewPlayersSensitivityPutsTheKnobLeftOfTheTrackUntilTheFirstDrag()
    {
        // The track runs from 1 to 3, so the default of 0.8 lies below its start: (0.8 - 1) / 2 =
        // -0.1 of the width, measured from the left end at -0.5, gives -0.6. The knob is clamped
        // only when dragged, and the stored value then rises to at least 1.
        Assert.Equal(0.8f, Player.customXSensitivity, 4);
        QRWElement knob = Find(Open(), "Container3/Slider");
        float width = knob.Parent!.Width;

        Assert.Equal(-0.6f * width, knob.X, 3);

        Drag(knob, 1f);
        Assert.True(knob.X >= -width / 2f);
        Assert.True(Player.customXSensitivity >= 1f);
    }

    // Drags far past either end stop at the end; the stored value follows the knob's place on the track.
    [Theory]
    [InlineData(-5000f, 1f)]
    [InlineData(5000f, 3f)]
    public void DraggingToAnEndStoresThatEndsValueAndTheKnobStaysOnTheTrack(float dx, float stored)
    {
        QRWElement knob = Find(Open(), "Container3/Slider");
        float half = knob.Parent!.Width / 2f;

        // The travel is split into two moves, each already past the end, so the second one must
        // not push the knob any further.
        Drag(knob, dx / 2f, dx / 2f);

        Assert.Equal(Math.Sign(dx) * half, knob.X, 3);
        Assert.Equal(stored, Player.customXSensitivity, 4);
    }

    [Fact]
    public void DraggingToTheMiddleStoresTwoAndTheNextOpeningPlacesTheKnobThere()
    {
        QRWElement knob = Find(Open(), "Container3/Slider");
        // The knob goes to the left end first, a known place; half the track's width from there
        // lands on its centre, and the middle of 1 to 3 is 2.
        Drag(knob, -5000f);
        Drag(knob, knob.Parent!.Width / 2f);
        Assert.Equal(2f, Player.customXSensitivity, 4);

        UIManager.CloseScreen(Window);
        // The reopened screen must place the knob from the stored value: 2 is the middle of the
        // range, hence X = 0.
        QRWElement again = Find(Open(), "Container3/Slider");
        Assert.Equal(0f, again.X, 3);
    }

    private void Drag(QRWElement knob, params float[] moves)
    {
        // Moves carry the step since the previous one, not an absolute position, so they add up
        // until the end call.
        foreach (float dx in moves) knob.CallFunction("OnDragMove", [Vector2.zero, new Vector2(dx, 0f)]);
        knob.CallFunction("OnDragEnd", [Vector2.zero, null]);
    }

    [Fact]
    public void TheQualityButtonNamesTheLevelAndWrapsFromTheLastToTheFirst()
    {
        QualitySettingsManager quality = QualitySettingsManager.Instance!;
        // With a single level the last and the first would be the same, and the wrap could not be
        // seen.
        Assert.True(quality.qualityLevels.Count > 1);
        while (quality.currentQualityIndex != quality.qualityLevels.Count - 1) quality.CycleQualityLevels();
        QRWElement button = Find(Open(), "Graphics/infoButton5");
        Assert.Equal(quality.qualityLevels[^1].name, LabelOf(button));

        Click(button);

        Assert.Equal(quality.qualityLevels[0].name, quality.currentQualityName);
        Assert.Equal(quality.qualityLevels[0].name, LabelOf(button));
    }

    // The battle's look reads the saved flag: the switch writes it, and it outlives the run.
    [Fact]
    public void InvertYWritesTheSavedFlagWhichTheNextRunReadsBack()
    {
        Assert.False(Player.invertYAxis);
        QRWElement button = Find(Open(), "InvertY/infoButton2");
        Assert.Equal("OFF", LabelOf(button));

        Click(button);
        Assert.Equal("ON", LabelOf(button));
        Assert.True(Player.invertYAxis);

        // Two more seconds of frames run before the game is disposed, then the second boot reads
        // the same data folder.
        _game.Host.Step(1f / 60f, 120);
        _game.Dispose();
        _game = Boot();
        Assert.True(Player.invertYAxis);
        Assert.Equal("ON", LabelOf(Find(Open(), "InvertY/infoButton2")));
    }

    [Fact]
    public void WithoutCheatsTheDebugRowIsHiddenAndItsButtonOpensNothing()
    {
        QRWContainer screen = Open(cheats: false);
        QRWElement row = Find(screen, "Container2/Debug");
        Assert.False(row.Visible);

        // The click goes straight to the handler, so this checks that the action itself is refused
        // and not merely out of sight.
        Click(Find(row, "infoButton3"));

        Assert.False(UIManager.IsOpened(Zarn.Screens.DebugScreens.Menu));
        Assert.True(UIManager.IsOpened(Window));
        // Nor is the debug layout registered, so no later switch to its windows can open them either.
        Zarn.Screens.DebugScreens.RegisterLayout();
        Assert.Null(QRWWindowManager.Instance!.GetModel(Zarn.Screens.DebugScreens.Menu));
        Assert.Null(UIManager.SwitchScreen(Zarn.Screens.DebugScreens.Menu, Zarn.Screens.DebugScreens.Layer));
    }

    [Fact]
    public void WithCheatsTheDebugRowShowsAndGivesWayToTheDebugScreenOnItsLayer()
    {
        QRWContainer screen = Open(cheats: true);
        QRWElement row = Find(screen, "Container2/Debug");
        Assert.True(row.Visible);

        Click(Find(row, "infoButton3"));

        // The debug screen sits on a layer of its own, so opening it would not by itself replace
        // the options window; the window must be closed as well.
        Assert.False(UIManager.IsOpened(Window));
        Assert.Equal(Zarn.Screens.DebugScreens.Menu, UIManager.GetTopScreenName(Zarn.Screens.DebugScreens.Layer));
    }

    // The draft names the player for support and carries none of the account's secrets.
    [Fact]
    public void TheSupportMailCarriesThePlayerButNoTokenOrPassPhrase()
    {
        const string secret = "s3cr3t-token-value";
        // The secret is stored under both the token list and the active token, so a draft that
        // copied either preference would contain it.
        Preferences.SetString("auth-prod-tokens", "{\"prod\":\"" + secret + "\"}");
        Preferences.SetString("auth-prod-active-token", secret);
        var opened = new List<Uri>();
        // The recorder takes the place of the real opener, so the address is kept for inspection
        // and no mail program starts.
        GameInterface.Instance.UrlOpener = new Recorder(opened);
        GameInterface.Instance.Links = new InterfaceLinks("support@zarn.test", "", "");

        Click(Find(Open(), "Container2/infoButton4"));

        Uri mail = Assert.Single(opened);
        Assert.Equal("mailto", mail.Scheme);
        // The address is decoded first, because escaped characters could hide both the player's
        // name and a leaked value from a plain text search.
        string text = Uri.UnescapeDataString(mail.OriginalString);
        Assert.Contains(Player.userName!, text);
        Assert.DoesNotContain(secret, text);
        Assert.DoesNotContain("auth-prod", text);
    }

    private sealed class Recorder(List<Uri> opened) : IUrlOpener
    {
        public void Open(Uri address) => opened.Add(address);
    }
}
