/*
 * Opens the pickers through the cursor's options and checks what a tap writes into the frame under
 * the cursor. The constructor opens photo mode and adds the one take; a test that reopens photo
 * mode must fetch the new rig and call UseTake again before it opens a picker. OpenPicker clicks
 * the cursor, then the option, and steps a frame, after which Items can read the list. Taps are
 * checked both in the recorded frame and in the effects reported as shown.
 */
using QuorWin;
using Vexel;
using Zarn.Battle.Presentation.Photo;
using Zarn.Screens;
using Zarn.Tests.battle.presentation.photo;
using Zarn.Tests.content_build;

namespace Zarn.Tests.ui.screens.photo;

/// <summary>
/// The animation bar's character and effect pickers on the shipped photo-mode window, opened from the cursor's
/// options as the player does, over a cinematic of one 2 s take (a frame every 100 ms) with the cursor at its
/// middle.
/// </summary>
public sealed class PhotoModePickerTests : IClassFixture<ShippedContent>, IDisposable
{
    private const string Characters = "CinematicCharacterSelectionBar", Effects = "CinematicFXSelectionBar";
    private readonly PhotoScreensWorld _world;
    /// <summary>
    /// Not readonly, because reopening photo mode puts another rig in place and Middle and UseTake
    /// must work on that one.
    /// </summary>
    private PhotoModeRig _rig;

    public PhotoModePickerTests(ShippedContent content)
    {
        _world = new PhotoScreensWorld(content);
        _rig = _world.Open();
        UseTake();
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Frame 10 of 21 lies at 1000 ms, the middle of the take, which is where the cursor at X 0
    /// points.
    /// </summary>
    private RecordedFrame Middle => _rig.currentCinematic.sequences[0].frames[10];
    private QRWElement Holder => _world.Find("Holder");

    private void UseTake()
    {
        _rig.currentCinematic.sequences.Add(Frames.Take(Frames.Every100Ms(21)));
        _rig.RefreshTimeLine();
        _world.Find("Cursor").X = 0f;
    }

    private void OpenPicker(string picker)
    {
        _world.Click("Cursor");
        string button = picker == Characters ? "AnimationButton" : "Container5";
        _world.Find("OptionsButton").FindChild(button, true)!.OnClick();
        _world.Step();
    }

    // The list's items, named by their window and index.
    private List<QRWElement> Items(string picker)
    {
        QRWElement list = Holder.FindChild(picker, true)!.FindChild("ScrollArea1", true)!;
        string item = picker == Characters ? "CinematicCharacterIcon" : "CinematicFXIcon";
        // The number found so far is also the next index to look for, so the search ends at the
        // first missing index and items after a gap would not be seen.
        var items = new List<QRWElement>();
        while (list.FindChild(item + items.Count, true) is { } found) items.Add(found);
        return items;
    }

    [Fact]
    public void ACinematicWithoutPlacedCharactersGivesAnEmptyCharacterPicker()
    {
        // A name is handed over, but the new cinematic has no placed characters, and the picker
        // stays empty.
        _world.Services.TogglePhotoMode(true, new Cinematic(), ["Ghost"]);
        _world.Step();
        _rig = _world.Rig;
        UseTake();

        OpenPicker(Characters);

        Assert.Empty(Items(Characters));
        Assert.False(_world.Find("OptionsButton").Visible);
    }

    [Fact]
    public void ACharacterPickerLeftOpenShowsTheCharactersAgainWhenPhotoModeOpensAnew()
    {
        OpenPicker(Characters);
        // Photo mode closes with the picker still open. The following opening must fill a fresh
        // list, bound to the new cinematic's character.
        _world.Services.TogglePhotoMode(false, null, null);
        _world.Step();
        _rig = _world.Open();
        UseTake();

        OpenPicker(Characters);

        QRWElement icon = Assert.Single(Items(Characters));
        Assert.Same(_rig.currentCinematic.spawnedCharacter[0], icon.DataContext);
        Assert.Equal(PhotoScreensWorld.Portrait, ((QRWImage)icon).Uri);
    }

    [Fact]
    public void TheEffectPickerReplacesTheCharacterPickerAndOpeningItAgainKeepsTheOneOnShow()
    {
        OpenPicker(Characters);
        OpenPicker(Effects);
        QRWElement shown = Holder.FindChild(Effects, true)!;

        OpenPicker(Effects);

        Assert.Null(Holder.FindChild(Characters, true));
        // The same element must still be there, so opening the picker on show again neither
        // rebuilds it nor adds a second one.
        Assert.Same(shown, Assert.Single(((QRWContainer)Holder).Children));
        Assert.Equal(UI_Main_CinematicFXSelectionBar_Container1_ScrollArea1.Effects,
            Items(Effects).Select(i => ((QRWLabel)i.FindChild("Label", true)!).Text));
    }

    [Fact]
    public void TheItemsOfAListAreSpacedByItsWidthOverTheirCount()
    {
        OpenPicker(Effects);

        float[] x = Items(Effects).Select(i => i.X).ToArray();
        // The list holds six effects, so neighbours stand a sixth of the list's width apart.
        float spacing = Holder.FindChild("ScrollArea1", true)!.Width / 6f;

        Assert.All(Enumerable.Range(1, 5), i => Assert.Equal(spacing, x[i] - x[i - 1], 3));
    }

    [Fact]
    public void TheBarsCloseButtonEmptiesItAndSlidesItOut()
    {
        OpenPicker(Effects);
        // Lets the opening slide finish, so that the close starts from the bar's resting place.
        _world.Step(12);

        _world.Find("AnimationBar").FindChild("Container2", false)!.OnClick();
        _world.Step(12);

        Assert.Empty(((QRWContainer)Holder).Children);
        Assert.True(_world.Find("Roll").Visible);
        QRWElement bar = _world.Find("AnimationBar");
        // The closed place is one bar height above the open one at 426. The picker is opened once
        // more below to show that closing left the bar usable.
        Assert.Equal(bar.Height + 426f, bar.Y, 3);
        OpenPicker(Effects);
        Assert.NotNull(Holder.FindChild(Effects, true));
    }

    [Fact]
    public void ACharacterTapTurnsItToTheCameraAndRecordsTheLookAtTheCursor()
    {
        OpenPicker(Characters);

        Items(Characters)[0].OnClick();

        AnimDefinition look = Assert.Single(Middle.an!);
        // The recorded position is the camera pivot's, the point the character is turned to.
        Assert.Equal(("look", 0, _rig.cameraPivot.position), (look.a, look.i, look.p));
    }

    [Fact]
    public void AnEffectLandsEightUnitsInFrontOfTheCameraAndPlaysThereAtOnce()
    {
        _rig.cameraPivot.position = new Vector3(2f, 3f, 4f);
        // A quarter turn about y points the camera along x, so 8 units ahead of (2, 3, 4) is (10,
        // 3, 4). The check against those literal numbers guards the expected value, which is
        // itself computed from the camera.
        _rig.cameraPivot.localEulerAngles = new Vector3(0f, 90f, 0f);
        var shown = new List<(string, Vector3)>();
        _world.Effects.Shown += (name, at) => shown.Add((name, at));
        OpenPicker(Effects);

        Items(Effects)[2].OnClick();

        Vector3 forward = _rig.cam.transform.forward, expected = _rig.cameraPivot.position + forward * 8f;
        FxDefinition fx = Assert.Single(Middle.fx!);
        Assert.Equal("Heal", fx.id);
        Assert.True((fx.p - expected).magnitude < 1e-4f && (fx.f - forward).magnitude < 1e-4f,
            $"recorded at {fx.p} facing {fx.f}");
        Assert.True((new Vector3(10f, 3f, 4f) - expected).magnitude < 1e-3f, $"8 units along x: {expected}");
        Assert.Equal([("Heal", fx.p)], shown);
    }

    [Theory]
    [InlineData(4, new[] { 0, 1, 2, 3 })]
    [InlineData(7, new[] { 1, 2, 3, 4, 5, 0 })]
    public void TapsAddEffectsToOneFrameWhichKeepsTheSixMostRecent(int taps, int[] kept)
    {
        OpenPicker(Effects);
        List<QRWElement> icons = Items(Effects);

        for (int i = 0; i < taps; i++) icons[i % 6].OnClick();

        Assert.Equal(kept.Select(i => UI_Main_CinematicFXSelectionBar_Container1_ScrollArea1.Effects[i]),
            Middle.fx!.Select(f => f.id));
    }

    [Fact]
    public void AnEffectTheTableLacksPlaysNothingButIsRecorded()
    {
        var shown = new List<string>();
        _world.Effects.Shown += (name, _) => shown.Add(name);
        OpenPicker(Effects);
        QRWElement icon = Items(Effects)[0];
        // Rebinds a listed icon to a name outside the table, since the list itself offers only
        // names that are in it.
        icon.BindData("Fireworks");

        icon.OnClick();

        Assert.Empty(shown);
        Assert.Equal("Fireworks", Assert.Single(Middle.fx!).id);
    }

    [Fact]
    public void EverySixEffectsIsInTheEffectsTable()
    {
        // Ties the picker's list to the effects table: a name missing there would be recorded but
        // play nothing, as the test above shows.
        Assert.All(UI_Main_CinematicFXSelectionBar_Container1_ScrollArea1.Effects,
            name => Assert.Contains(name, _world.Effects.particles.Keys));
    }
}
