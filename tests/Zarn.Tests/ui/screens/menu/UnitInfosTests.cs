/*
 * Opens the unit info window over the shipped menu content, binds it to a unit and checks its
 * texts, pictures, rows and buttons. Each test works on the player's own unit models: Card sets
 * one up, Open shows the window and binds the data, and Part and Rows read the result, with the
 * rig stepping frames where a change takes time. Some tests call the window's static helpers
 * directly for number forms, rewards and names. The rig is created for each test and disposed
 * after it, while the shipped content is shared through the class fixture.
 */
using Framework.UI;
using QuorData;
using QuorWin;
using Zarn.Debug;
using Zarn.Game;
using Zarn.Screens;
using Zarn.Tests.content_build;

using static Zarn.Tests.ui.screens.menu.UnitScreenRig;

namespace Zarn.Tests.ui.screens.menu;

/// <summary>
/// The unit info window over the shipped menu: its title, pictures and tabs for an id, a record or the player's
/// card, the number forms of its rows, its buttons (upgrade, locked help, use, kill level, cheats, review and
/// photo) and the menu shell it hides while open.
/// </summary>
public sealed class UnitInfosTests : IClassFixture<ShippedContent>, IDisposable
{
    private readonly UnitScreenRig _rig;

    public UnitInfosTests(ShippedContent content) => _rig = new UnitScreenRig(content);

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Looked up at each use, as are the parts below it, so tests can close and reopen the window
    /// without holding a dead element.
    /// </summary>
    private static QRWElement Window => Root(UI_Main_UnitInfos_Container1.Window)!;

    private static QRWElement Part(string path) => Find(Window, path);

    /// <summary>
    /// Changes and returns the player's own model, not a copy, so the setup is also visible through
    /// Player.allUnits. Omitted arguments reset level and collected to 0. Levels count from zero:
    /// level 2 is shown as "LEVEL 3".
    /// </summary>
    private static UnitModel Card(string unit, int level = 0, int collected = 0)
    {
        UnitModel card = Player.allUnits[unit];
        (card.level, card.collected, card.unlocked) = (level, collected, true);
        return card;
    }

    /// <summary>
    /// Accepts a unit id, a data record or a player's card; the type passed decides whether the
    /// window shows the player's parts. Binding follows opening, since BindData is called on the
    /// opened screen.
    /// </summary>
    private QRWElement Open(object data)
    {
        UIManager.OpenScreen(UI_Main_UnitInfos_Container1.Window, DeckCardButtons.InfoLayer)!.BindData(data);
        return Window;
    }

    /// <summary>The rows shown, in order, as title, value and next value, with the row's colour.</summary>
    private static List<(string? Title, string? Value, string? Next, string? Color)> Rows() =>
        ((QRWContainer)Part("infoBarContainer")).Children.Where(static r => !r.IsDestroyed)
            .Select(static r => (Text(Find(r, "title")), Text(Find(r, "value")), Text(Find(r, "nextValue")), r.Color))
            .ToList();

    /// <summary>
    /// The cast value 9 matches none of the four rarities above it and expects a fallback colour.
    /// The comparison is case-sensitive, so its lower-case letters matter.
    /// </summary>
    [Theory]
    [InlineData(Rarity.COMMON, "94DDFF")]
    [InlineData(Rarity.RARE, "F3850A")]
    [InlineData(Rarity.EPIC, "9B1FDE")]
    [InlineData(Rarity.LEGENDARY, "FF00ED")]
    [InlineData((Rarity)9, "ddeaf0")]
    public void EachRarityHasItsColour(Rarity rarity, string colour) =>
        Assert.Equal(colour, UI_Main_UnitInfos_Container1.RarityColor(rarity));

    [Fact]
    public void ARareCardAtLevel2ShowsItsTitleFlagBadgeAndPictures()
    {
        Open(Card("Sniper", level: 2));

        Assert.Equal("[b][FFFFFF]Sniper[/b] [i][F3850A]LEVEL 3[-][/i]", Text(Part("Title")));
        // Reads the colour drawn by the widget, whereas the title above carries the same colour as
        // markup in its text.
        Assert.Equal("F3850A", Drawn(Part("RarityContainer")));
        Assert.Equal("rare", Text(Part("rarityLabel")));
        Assert.Equal("FI", ((QRWSprite)Part("Flag")).spriteName);
        Assert.Equal("sniper_gun", ((QRWSprite)Part("WeaponImage")).spriteName);
        Assert.Equal("sniper_pow", ((QRWSprite)Part("PowerImage")).spriteName);
        // The ability's name goes through the text table, so the expected value is looked up in
        // the same way instead of being written out.
        Assert.Equal(Zarn.UI.GameInterface.Instance.Localize(Zarn.Battle.GameplayManager.classes["Sniper"].ability!.uiName),
            Text(Part("AbilityName")));
        Assert.Equal("infantry", Text(Part("Type")));
        // Calling Card again returns the same instance, so this checks that the window kept the
        // player's model.
        Assert.Equal(Card("Sniper", 2), Window.Get(UI_Main_UnitInfos_Container1.UnitModelKey));
    }

    // The player's saved language picks the table: the level in the title, the role on the card (SUPPORT had no
    // row) and the unit rows' titles were written in English from code and stayed English.
    [Fact]
    public void UnderTheSecondLanguageTheTitleClassRoleRarityAndRowsReadItsTable()
    {
        // The language is chosen before the window opens, so the texts bound at opening come from
        // the French table.
        Zarn.Platform.QRUserData.Instance!.SetLanguage(Framework.Localization.Language.FRENCH);
        Open(Card("BritishSilencer", level: 1));

        Assert.Equal("[b][FFFFFF]Silencieux[/b] [i][94DDFF]NIVEAU 2[-][/i]", Text(Part("Title")));
        Assert.Equal(("légère", "commune"), (Text(Part("Type")), Text(Part("rarityLabel"))));
        Assert.Equal("SOUTIEN", Text(Part("UnitPreview/AIType")));
        var rows = Rows();
        Assert.Equal(["Points de vie", "Dégâts / seconde", "Vitesse", "Vitesse en tir", "Délai de retour",
            "Portée de l'arme", "Fort contre"], rows.Select(static r => r.Title));
        Assert.Equal("INFANTERIE", rows[6].Value);
    }

    /// <summary>
    /// The name is the part of the file name before "_portrait" with "_gun" added, so
    /// sniper_portrait gives sniper_gun. A null, too short or differently rooted path gives null
    /// instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("UI/Portrait/sniper_portrait.png", "sniper_gun")]
    [InlineData("UI/Portrait/britishsilencer_portrait.png", "britishsilencer_gun")]
    [InlineData(null, null)]
    [InlineData("UI/Port", null)]
    [InlineData("Portraits/sniper_portrait.png", null)]
    public void TheWeaponPictureIsNamedFromThePortraitPath(string? portrait, string? weapon) =>
        Assert.Equal(weapon, UI_Main_UnitInfos_Container1.WeaponSprite(portrait));

    [Theory]
    [InlineData(null)]
    [InlineData("UI/P")]
    [InlineData("Elsewhere/sniper_portrait.png")]
    public void APortraitWithoutThePictureNamesKeepsTheLayoutsPicturesAndBindsTheRest(string? portrait)
    {
        UnitModel card = Card("Sniper", level: 2);
        // Changes the record behind the card. The window opened by id below reads that same
        // record, so it meets the unusable path.
        card.data.portraitURI = portrait;
        Open("Sniper");

        // The rifle pictures are the ones set in the layout. They stay because no name could be
        // derived for this unit.
        Assert.Equal("rifle_gun", ((QRWSprite)Part("WeaponImage")).spriteName);
        Assert.Equal("rifle_pow", ((QRWSprite)Part("PowerImage")).spriteName);
        // Opened by id, the window shows level 1 although the player's card was set to level 2.
        Assert.Equal("[b][FFFFFF]Sniper[/b] [i][F3850A]LEVEL 1[-][/i]", Text(Part("Title")));
        Assert.Equal("Hit points", Rows()[0].Title);
    }

    [Fact]
    public void TheUnitRowsComeInOrderInTheirFormsWithNextValuesWhenReady()
    {
        UnitModel card = Card("Sniper", level: 1, collected: 100);
        // Guards the setup: next values are shown only for a card that is ready, so without this a
        // wrong setup would look like a fault in the rows.
        Assert.True(card.IsReadyToUpgrade());
        Open(card);

        var rows = Rows();
        Assert.Equal(["Hit points", "Damage / second", "Speed", "Speed while shooting", "Respawn delay",
            "Weapon range", "Strong against"], rows.Select(static r => r.Title));
        // 220 is the unit's base hit points here. The card is at level 1, so the next value uses
        // the multiplier of level 2.
        Assert.Equal((card.GetHitPoints().ToString(), UI_Main_UnitInfos_Container1.NextHitPoints(220f,
            card.GetLevelMultiplier(2)).ToString()), (rows[0].Value, rows[0].Next));
        // Accepts forms such as ".5", "12.35" or "3": at most two decimals, and no digit required
        // before the point.
        Assert.Matches(@"^\d*\.\d{1,2}$|^\d+$", rows[1].Value);
        Assert.NotEqual("", rows[1].Next);
        Zarn.Battle.Combat.UnitClass sniper = Zarn.Battle.GameplayManager.classes["Sniper"];
        // Speed does not grow with the level, so its next value stays empty even though the card
        // is ready.
        Assert.Equal((UI_Main_UnitInfos_Container1.Plain(sniper.walkSpeed), ""), (rows[2].Value, rows[2].Next));
        Assert.Equal(UI_Main_UnitInfos_Container1.Plain(sniper.engagingTargetSpeed), rows[3].Value);
        // The delay shown is a base of 8 plus the unit's own offset, followed by the unit letter.
        Assert.Equal(UI_Main_UnitInfos_Container1.Plain(8f + card.data.respawnDelayOffset) + "s", rows[4].Value);
        Assert.EndsWith("m", rows[5].Value);
        Assert.Equal("INFANTRY", rows[6].Value);
        // The colour depends on the row's position alone, alternating from the first row; seven
        // rows therefore begin and end alike.
        Assert.Equal(["0xC0D3D9", "0xFCFEFD", "0xC0D3D9", "0xFCFEFD", "0xC0D3D9", "0xFCFEFD", "0xC0D3D9"],
            rows.Select(static r => r.Color));
    }

    /// <summary>
    /// Zero gives an empty text, because neither a leading zero nor trailing decimals are kept.
    /// </summary>
    [Theory]
    [InlineData(0.5f, ".5")]
    [InlineData(12.345f, "12.35")]
    [InlineData(3f, "3")]
    [InlineData(0f, "")]
    public void DamagePerSecondHasAtMostTwoDecimalsAndNoLeadingZero(float dps, string shown) =>
        Assert.Equal(shown, UI_Main_UnitInfos_Container1.Decimals(dps));

    /// <summary>
    /// 1234567.8 has eight digits and is rounded to 1234568. Unlike Decimals, this form keeps the
    /// zero in "0.1".
    /// </summary>
    [Theory]
    [InlineData(9f, "9")]
    [InlineData(8.5f, "8.5")]
    [InlineData(1234567.8f, "1234568")]
    [InlineData(0.1f, "0.1")]
    public void APlainNumberIsTheGeneralFormWithSevenDigits(float value, string shown) =>
        Assert.Equal(shown, UI_Main_UnitInfos_Container1.Plain(value));

    /// <summary>
    /// 225 × 1.1 is 247.5 and goes to 248, and 5 × 1.5 is 7.5 and goes to 8, but 3 × 1.5 is 4.5 and
    /// goes down to 4. Rounding halves up would give 5 there.
    /// </summary>
    [Theory]
    [InlineData(250f, 1.1f, 275)]
    [InlineData(225f, 1.1f, 248)]
    [InlineData(5f, 1.5f, 8)]
    [InlineData(3f, 1.5f, 4)]
    public void TheNextHitPointsRoundHalvesToEven(float hitPoints, float multiplier, int next) =>
        Assert.Equal(next, UI_Main_UnitInfos_Container1.NextHitPoints(hitPoints, multiplier));

    [Fact]
    public void AUnitWithoutAStrongTypeHasNoStrongAgainstRowAndAPowerWithoutDurationNoDurationRow()
    {
        Open(Card("Medic"));
        Assert.DoesNotContain("Strong against", Rows().Select(static r => r.Title));
        // Changes the tab by calling the function with its button; the second unit below gets
        // there by a real click, so both ways are covered.
        Window.CallFunction(nameof(UI_Main_UnitInfos_Container1.SelectCategory),
            [UI_Main_UnitInfos_Container1.SpecialPowerCategory, Part("SpecialPowerButton")]);
        Assert.Equal(["Ability cooldown", "Duration"], Rows().Take(2).Select(static r => r.Title));
        Assert.Equal("3s", Rows()[1].Value);

        // Closes the first window, so that Part and Rows cannot find the Medic's rows when the
        // next unit is read.
        UIManager.CloseScreen(UI_Main_UnitInfos_Container1.Window);
        Open(Card("BritishSilencer"));
        Part("SpecialPowerButton").OnClick();
        Assert.Equal("Ability cooldown", Rows()[0].Title);
        Assert.DoesNotContain("Duration", Rows().Select(static r => r.Title));
    }

    [Fact]
    public void TheTabShownDoesNothingAndAReBindReturnsToARebuiltUnitTab()
    {
        UnitModel card = Card("Rifle", collected: 1);
        Open(card);
        // Kept to compare identity: the same instance later means the rows were not rebuilt, a
        // different one means they were.
        QRWElement first = ((QRWContainer)Part("infoBarContainer")).Children[0];
        Assert.Equal(20f, Part("UnitContainer").Y);
        Assert.Equal(Part("UnitContainer").X, Part("Arrow").X);

        Part("UnitContainer").OnClick();
        Assert.Same(first, ((QRWContainer)Part("infoBarContainer")).Children[0]);

        Part("WeaponContainer").OnClick();
        Assert.Equal(UI_Main_UnitInfos_Container1.WeaponCategory, UI_Main_UnitInfos_Container1.currentCategory);
        // The chosen tab is raised to 20 and the others return to 0, while the arrow takes the
        // chosen tab's X.
        Assert.Equal((0f, 20f), (Part("UnitContainer").Y, Part("WeaponContainer").Y));
        Assert.Equal(Part("WeaponContainer").X, Part("Arrow").X);
        Assert.NotEqual("Hit points", Rows()[0].Title);

        // Makes the bound elements bind again. The window then returns to the unit tab although
        // the weapon tab was open.
        card.RefreshAllElements();
        _rig.Frames();
        Assert.Equal(UI_Main_UnitInfos_Container1.UnitCategory, UI_Main_UnitInfos_Container1.currentCategory);
        Assert.Equal("Hit points", Rows()[0].Title);
        // Skips destroyed rows, which the container may still list, so that the comparison is with
        // a row on show.
        Assert.NotSame(first, ((QRWContainer)Part("infoBarContainer")).Children.First(static r => !r.IsDestroyed));
    }

    [Fact]
    public void AnIdOrARecordShowsNoPlayerPartsAndTheirButtonsDoNothing()
    {
        // A data record carries no player's state, so the window keeps only the unit's id and
        // leaves the model key empty.
        Open(UnitDataManager.Instance!.Get("Tank")!);
        Assert.Null(Window.Get(UI_Main_UnitInfos_Container1.UnitModelKey));
        Assert.Equal("Tank", Window.Get(UI_Main_UnitInfos_Container1.UnitKey));
        Assert.Contains("LEVEL 1", Text(Part("Title")));

        Part("ReviewButton").OnClick();
        Part("ReviewButton1").OnClick();
        _rig.Frames(2);
        Assert.Null(UIManager.Get("ReviewUnit"));
        // The window must survive the taps too; a review button that closed it without opening
        // anything would fail here.
        Assert.NotNull(UIManager.Get(UI_Main_UnitInfos_Container1.Window));
    }

    [Theory]
    [InlineData("Rifle", 12, true)]
    [InlineData("Jetpack", 10, true)]
    [InlineData("Rifle", 0, false)]
    public void AtTheMaximumLevelOnlyTheLockedButtonShowsAndNoRowHasANextValue(string unit, int level, bool max)
    {
        // With 10000 collected, a shortage of cards cannot be the reason for missing next values;
        // only the maximum level can. The two units reach it at different levels, 12 and 10.
        UnitModel card = Card(unit, level, collected: 10000);
        Open(card);
        Assert.Equal(max, card.level == card.GetMaxLevel());
        Assert.Equal(!max, Part("UpgradeButton").Visible);
        Assert.Equal(max, Part("UpgradeButtonLock").Visible);
        Assert.Equal(max, Rows().All(static r => r.Next == ""));
    }

    [Theory]
    [InlineData("Rifle", true)]
    [InlineData("Medic", false)]
    public void AUnitOfTheActiveDeckShowsNoUseButton(string unit, bool inDeck)
    {
        // Confirms the starting deck the case relies on, so a change in that deck fails here and
        // not at the button.
        Assert.Equal(inDeck, Player.GetActiveDeck().Contains(unit));
        Open(Card(unit));
        Assert.Equal(!inDeck, Part("UseButton").Visible);
    }

    [Theory]
    [InlineData(1, 0, 2)]
    [InlineData(0, 0, 1)]
    [InlineData(3, 1, 3)]
    public void TheKillRewardIsOneMoreThanTheKillLevelsWaiting(int level, int rewarded, int diamonds)
    {
        // The quantity is level minus rewarded plus one: 1 - 0 + 1 = 2, 0 - 0 + 1 = 1 and 3 - 1 +
        // 1 = 3.
        UnitModel card = Card("Rifle");
        (card.expertiseLevel, card.expertiseRewardLevel) = (level, rewarded);
        Assert.Equal((CurrencyType.DIAMOND, diamonds),
            (UI_Main_UnitInfos_Container1_Window_ZarnButton.Reward(card).Type,
                UI_Main_UnitInfos_Container1_Window_ZarnButton.Reward(card).Quantity));
    }

    [Theory]
    [InlineData(null, "ZARN LEVEL 3")]
    [InlineData("NIVEAU ZARN {0}", "NIVEAU ZARN 3")]
    public void TheKillLevelsNameReadsFromTheTextTable(string? row, string shown)
    {
        Framework.Localization.LocalizationManager texts = Framework.Localization.LocalizationManager.Instance;
        // Writes the row into the current language's table; the null case leaves the table as it
        // is and expects the English wording.
        if (row != null) texts.GetAllEntryForLang(texts.CurrentLanguage)![ScreenTexts.ZarnLevel] = row;
        UnitModel card = Card("Rifle");
        // Kill levels count from zero as well, so 2 is shown as 3.
        card.expertiseLevel = 2;

        Assert.Equal(shown, UI_Main_UnitInfos_Container1_Window_ZarnButton.LevelText(card));
    }

    [Fact]
    public void ATapOnTheKillLevelCollectsAWaitingRewardOrSaysHowToEarnOne()
    {
        UnitModel card = Card("Rifle");
        (card.expertiseLevel, card.expertiseRewardLevel) = (1, 0);
        int diamonds = Player.diamonds;
        Open(card);
        Assert.Equal("2", Text(Part("ZarnLevel")));
        // The particles mark a waiting reward; they must be gone once it has been collected.
        Assert.NotNull(Part("ZarnButton").FindChild("ParticleSpawner", false));

        Part("ZarnButton").OnClick();
        // Collecting takes a while, so the balance is read only after three seconds. One level
        // waiting pays 2 diamonds, as in the reward cases above.
        _rig.Seconds(3f);
        Assert.Equal(diamonds + 2, Player.diamonds);
        Assert.Equal(1, card.expertiseRewardLevel);
        Assert.Null(Part("ZarnButton").FindChild("ParticleSpawner", false));

        // Nothing is waiting now, so the second tap must leave the balance alone and show the hint
        // instead.
        Part("ZarnButton").OnClick();
        _rig.Frames();
        Assert.Equal(diamonds + 2, Player.diamonds);
        Assert.Equal(UI_Main_UnitInfos_Container1_Window_ZarnButton.EarnText, QuickText());
        Part("Image1").OnClick();
        _rig.Frames();
        Assert.Equal("ZARN LEVEL 2", QuickText());
    }

    private static string Drawn(QRWElement element)
    {
        Vexel.Color32 c = element.Widget!.color;
        // Two upper-case hex digits for each channel, without alpha: 243, 133, 10 gives "F3850A".
        return $"{c.r:X2}{c.g:X2}{c.b:X2}";
    }

    /// <summary>
    /// Returns null when no bubble is open, so a missing bubble shows as a failed comparison and
    /// not as an exception.
    /// </summary>
    private static string? QuickText() =>
        UIManager.Get(UI_Main_UnitInfos_Container1.Window)!.FindChild("QuickText", true) is { } bubble
            ? Text(Find(bubble, "Label"))
            : null;

    [Fact]
    public void TheKillCheatAddsHalfALevelOnlyInAWorldWithCheatsAndTheBadgeUnlocksNothing()
    {
        UnitModel card = Card("Rifle");
        // Card unlocks the unit, so this is undone to let the tap on the rarity badge show whether
        // it unlocks anything.
        card.unlocked = false;
        Open(card);
        // The permission is static, so the test sets it explicitly for both halves instead of
        // relying on its current value.
        Options.CheatsAllowed = false;
        Part("HumanZarn").OnClick();
        Part("RarityContainer").OnClick();
        Assert.Equal((0, false), (card.humanZarn, card.unlocked));

        Options.CheatsAllowed = true;
        Part("HumanZarn").OnClick();
        // One tap adds half of what the next kill level needs, and the label then shows the new
        // count over that need.
        Assert.Equal(card.GetNextZarnLevelValue() / 2, card.humanZarn);
        Assert.Equal(card.humanZarn + "/" + card.GetNextZarnLevelValue(), Text(Part("HumanZarn")));
    }

    [Theory]
    [InlineData(0.04f, false)]
    [InlineData(0.3f, true)]
    public void APressOnTheLockedButtonSoundsGreyAndOnlyALongOneShowsTheHelp(float held, bool helps)
    {
        Open(Card("Rifle"));
        QRWElement locked = Part("UpgradeButtonLock");
        UI_Main_UnitInfos_Container1_Window_UpgradeButtonLock.OnDragStart(locked, default, null);
        _rig.Seconds(held);
        // Read before the release, because ending the press removes the help; afterwards both
        // cases would look the same.
        bool shown = locked.FindChild("HowToUpgradeInfos", true) != null;
        UI_Main_UnitInfos_Container1_Window_UpgradeButtonLock.OnDragEnd(locked, default, null);
        _rig.Seconds(0.3f);

        Assert.Equal(helps, shown);
        // The cue sounds for short and long presses alike, so it is checked outside the held-time
        // condition.
        Assert.Contains(UI_Main_UnitInfos_Container1_Window_UpgradeButtonLock.GreyCue, _rig.Cues);
        Assert.Null(locked.FindChild("HowToUpgradeInfos", true));
    }

    [Fact]
    public void TheUseButtonSwapsTheChosenCardInOnTheDeckPageAndCloses()
    {
        // Called only for its effect: it unlocks the unit and resets its level; the returned model
        // is not needed.
        Card("Medic");
        QRWElement page = Find(Menu, DeckPage.PageWindow);
        QRWElement chosen = UI_Main_SelectDeck_Container1_ScrollArea_AllUnitsContainer.Cards
            .First(static c => ((UnitModel)c.DataContext!).refID == "Medic");
        // Puts the page in the state a player reaches by choosing a card, which the use button
        // reads to know what to swap in.
        page.Set(DeckPage.SelectedCardKey, chosen);
        Open(Player.allUnits["Medic"]);

        Part("UseButton").OnClick();
        _rig.Frames();
        Assert.Null(UIManager.Get(UI_Main_UnitInfos_Container1.Window));
        // The very element that was selected becomes the card to swap, and the edit zone opens for
        // choosing its place.
        Assert.Same(chosen, page.Get(DeckPage.CardToSwapKey));
        Assert.True(Find(page, DeckPage.EditZone).Visible);
    }

    [Fact]
    public void WhileOpenTheMenuShellIsHiddenAndTheWindowSlidesUp()
    {
        Open(Card("Rifle"));
        _rig.Frames();
        Assert.False(Find(Menu, "Holder").Visible);
        Assert.False(Find(Menu, "SiderBar").Visible);
        // Below zero just after opening and at its resting height of 6 after 0.6 s, which shows a
        // movement and not a jump.
        Assert.True(Part("Window").Y < 0f);
        _rig.Seconds(0.6f);
        Assert.Equal(6f, Part("Window").Y, 1);

        UIManager.CloseScreen(UI_Main_UnitInfos_Container1.Window);
        _rig.Frames();
        // Closing must bring both parts of the menu back, or the player would be left with an
        // empty shell.
        Assert.True(Find(Menu, "Holder").Visible);
        Assert.True(Find(Menu, "SiderBar").Visible);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnUpgradeTapPaysAndOpensTheLevelUpOrOpensTheNeedForCoins(bool enough)
    {
        UnitModel card = Card("Rifle", level: 0, collected: 5);
        int cost = card.GetCostToUpgrade().value;
        // One coin less than the cost is the nearest failing balance, so the two cases sit on
        // either side of the limit.
        Player.coins = enough ? cost : cost - 1;
        Player.useResourcesAnimation = false;
        Open(card);
        Assert.Equal(cost.ToString(), Text(Find(Part("CostToUpgrade"), "Label")));

        Part("UpgradeButton").OnClick();
        _rig.Frames(3);
        Assert.Equal(enough, UIManager.Get(UI_Main_UnitLevelUp_Container1.Window) != null);
        // A refused tap must change nothing: the level stays 0 and the coins stay at cost minus
        // one, while a paid one leaves exactly 0.
        Assert.Equal(enough ? 1 : 0, card.level);
        Assert.Equal(enough ? 0 : cost - 1, Player.coins);
        Assert.Equal(!enough, UIManager.Get("NotEnoughResources") != null);
    }
    [Fact]
    public void TheFirstUpgradeTutorialRunsOnTheShownWindowWhichKeepsItsUnitAndStillUpgrades()
    {
        // Done before the window opens, so that the tutorial can start on it whatever state it was
        // in.
        TutorialManager.Instance.InvalidateTutorial(UI_Main_UnitInfos_Container1.FirstUpgradeTutorial);
        UnitModel card = Card("Rifle", level: 0, collected: 5);
        Player.coins = card.GetCostToUpgrade().value;
        Player.useResourcesAnimation = false;
        // A bare element with the card bound is enough, as OpenInfos takes the unit from the
        // button it is given.
        var button = new QRWContainer { Id = "infoButton" };
        button.BindData(card);

        DeckCardButtons.OpenInfos(button);
        _rig.Frames(3);

        Assert.Equal(UI_Main_UnitInfos_Container1.FirstUpgradeTutorial,
            TutorialManager.Instance.currentTutorial?.data?.ID);
        // One window, the one shown, bound to the card: the tutorial opened no second one over it.
        QRWContainer shown = UIManager.GetTopScreen(DeckCardButtons.InfoLayer)!;
        Assert.Same(UIManager.Get(UI_Main_UnitInfos_Container1.Window), shown);
        Assert.Same(card, shown[0]!.Get(UI_Main_UnitInfos_Container1.UnitModelKey));
        Assert.Contains("LEVEL 1", Text(Part("Title")));
        Part("UpgradeButton").OnClick();
        // The click above runs the upgrade; the tutorial is told of the same button separately, so
        // that its step can end.
        TutorialManager.Instance.currentTutorial!.OnButtonClicked(Part("UpgradeButton"));
        _rig.Frames(3);
        Assert.Equal(1, card.level);
        // The upgrade and the end of the tutorial are checked together, since one must not take
        // the place of the other.
        Assert.True(TutorialManager.Instance.TutorialIsFinished(UI_Main_UnitInfos_Container1.FirstUpgradeTutorial));
    }
}
