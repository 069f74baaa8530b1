/*
 * Follows single loot cards through the chest opening screen on a simulated clock and samples them
 * just before and just after each expected moment. A test sets the player's unit first, then opens
 * a chest with chosen loots, then moves the clock to Reveal plus an offset. The order matters,
 * because loot is credited at the reveal and the face counts up from what the unit held before.
 * Cards and faces are reached through static fields of the screen classes, so they stand for
 * whichever card is current.
 */
using Framework.UI;
using System.Globalization;
using Framework.Localization;
using QuorData;
using QuorWin;
using Zarn.Game;
using Zarn.Screens;
using Zarn.Tests.content_build;
using Zarn.Tests.ui.screens.shared;
using static Zarn.Tests.ui.screens.chests.OpeningRig;

namespace Zarn.Tests.ui.screens.chests;

/// <summary>
/// The loot cards of the chest opening screen, timed from their reveal 3.3 s after the opening: the flip and its
/// sound by rarity, the faces' entrance and collect, the unit face's counts, new and upgrade marks, and the looks
/// that outlive a card.
/// </summary>
public sealed class LootCardTests : IClassFixture<ShippedContent>, IDisposable
{
    private const float Reveal = 3.3f;
    private readonly OpeningRig _rig;

    public LootCardTests(ShippedContent content) => _rig = new OpeningRig(content);

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The face of the current card, held in a static field. It is null while no face exists, so
    /// tests move the clock past the face's creation before they look into it.
    /// </summary>
    private static QRWElement Face => UI_Main_ChestItemCommon_ChestItemCommon.card!;

    /// <summary>
    /// Throws with the missing id, so that a failing test names the part it did not find.
    /// </summary>
    private static QRWElement InFace(string id) => Face.FindChild(id, true) ?? throw new KeyNotFoundException(id);

    private float? CueDelay(string cue) => _rig.Chests.Shell.Cues
        .Where(c => c.StartsWith(cue + "@", StringComparison.Ordinal))
        .Select(c => (float?)float.Parse(c[(cue.Length + 1)..], CultureInfo.InvariantCulture)).LastOrDefault();

    /// <summary>The player's card of that unit, set to that level and count.</summary>
    private static UnitModel Unit(string id, int level, int collected)
    {
        // Level 0 with a count of 0 makes a unit never owned, and a positive level or count
        // unlocks it. Set it before the chest opens, as the reveal adds the loot to this count.
        UnitModel unit = Player.allUnits[id];
        (unit.level, unit.collected, unit.unlocked) = (level, collected, level > 0 || collected > 0);
        return unit;
    }

    [Theory]
    [InlineData("Rifle", 1.1f, "UI_CollectCardCommun")]
    [InlineData("Tank", 1.3f, "UI_CollectCardEpic")]
    [InlineData("Hacker", 3.7f, "UI_CollectCardLegendary")]
    public void TheCardFlipsWithItsRaritysSoundAndTellsTheScreenOnlyOnceFlipped(string unit, float flip, string cue)
    {
        _rig.Open(Chest(Card(unit, 2)));
        _rig.At(Reveal + 0.05f);
        QRWElement cover = Screen!.FindChild("CardCover", true)!;

        // The sound is asked for at the reveal with the flip time as its delay, so it can be
        // checked before the card turns.
        Assert.InRange(CueDelay(cue)!.Value, flip - 0.001f, flip + 0.001f);
        _rig.At(Reveal + flip - 0.05f);
        Assert.True(cover.Visible);
        // Until the flip the screen is not ready for the next loot; the flag changes together with
        // the cover, between 0.05 s before and 0.05 s after.
        Assert.False(UI_Main_OpenChest_Container1.isReadyToOpen);
        _rig.At(Reveal + flip + 0.05f);
        Assert.False(cover.Visible);
        Assert.True(UI_Main_OpenChest_Container1.isReadyToOpen);
    }

    [Theory]
    [InlineData("Rifle", 1.4f, 1.8f)]
    [InlineData("Hacker", 5.5f, 5.9f)]
    public void AUnitFaceSettlesThenCollectsItsCardsIntoTheBar(string unit, float animate, float collect)
    {
        // One card already collected makes the unit an owned one, which keeps the new mark out of
        // this timeline.
        Unit(unit, 0, 1);
        _rig.Open(Chest(Card(unit, 2)));

        // The gradient's opacity marks the start of the entrance. In both rows the collect follows
        // 0.4 s later: 1.4 s and 1.8 s, 5.5 s and 5.9 s.
        _rig.At(Reveal + animate - 0.05f);
        Assert.Equal(0f, InFace("Gradient").Opacity);
        _rig.At(Reveal + animate + 0.1f);
        Assert.True(InFace("Gradient").Opacity > 0f);
        _rig.At(Reveal + collect - 0.1f);
        // The particles in the value container mark the collect: absent 0.1 s before it, present
        // 0.15 s after.
        Assert.Null(ChestScreenRig.Particles(InFace("ValueContainer")));
        _rig.At(Reveal + collect + 0.15f);
        Assert.NotNull(ChestScreenRig.Particles(InFace("ValueContainer")));
    }

    [Theory]
    [InlineData(CurrencyType.COINS)]
    [InlineData(CurrencyType.DIAMOND)]
    public void ACoinOrDiamondFaceFliesAt1Point4SecondsAndCreditsNothingMore(CurrencyType type)
    {
        _rig.Open(Chest(type == CurrencyType.COINS ? Coins(40) : Diamonds(9), Card("Rifle", 1)));
        // The balances are read just after the reveal, when the loot is already credited. If they
        // are unchanged at 4 s, the flight added nothing of its own.
        _rig.At(Reveal + 0.05f);
        (int coins, int diamonds) = (Player.coins, Player.diamonds);

        _rig.At(Reveal + 1.35f);
        Assert.NotNull(UI_Main_OpenChest_Container1.card);
        _rig.At(Reveal + 1.45f);
        // The screen lets go of its card when the card flies off, so null within 0.1 s of a
        // non-null reading pins the 1.4 s.
        Assert.Null(UI_Main_OpenChest_Container1.card);
        _rig.At(Reveal + 4f);
        Assert.Equal((coins, diamonds), (Player.coins, Player.diamonds));
    }

    /// <summary>
    /// Both numbers round up. 12 cards make 12 / 5 = 2.4, so 3 clones, and 3 / 2 = 1.5, so 2 steps;
    /// 25 cards make 5 clones and 3 steps.
    /// </summary>
    [Theory]
    [InlineData(12, 3, 2)]
    [InlineData(5, 1, 1)]
    [InlineData(11, 3, 2)]
    [InlineData(25, 5, 3)]
    public void CardsFlyAsAClonePerFiveAndTheBarStepsPerTwoClones(int quantity, int clones, int steps) =>
        Assert.Equal((clones, steps), UI_Main_ChestItemCard_Container1.Flight(quantity));

    [Fact]
    public void ACardOfTwelveFliesThreeCardsFillsTheBarIn0Point24SecondsAndCountsTheLabelIn0Point12()
    {
        // The unit starts from a count of 0, so the label goes from 0 to exactly the loot's
        // quantity.
        UnitModel rifle = Unit("Rifle", 6, 0);
        int needed = rifle.GetNextXp();
        // Were 12 enough for the next level, the bar would fill up and the upgrade would show, and
        // the final label and bar value expected below would not fit.
        Assert.True(needed > 12, "the unit's next level needs more than the loot");
        _rig.Open(Chest(Card("Rifle", 12)));
        // Between the face's entrance at 1.4 s and the collect at 1.8 s, so the label must still
        // show the old count.
        _rig.At(Reveal + 1.6f);
        var bar = (QRWProgressBar)InFace("XPBar");
        string final = "12/" + needed.ToString(CultureInfo.InvariantCulture);
        Assert.Equal("0/" + needed.ToString(CultureInfo.InvariantCulture), ChestScreenRig.Text(InFace("xpLabel")));

        // Frame by frame from before the collect: how many cards fly, and when the label and the bar start moving
        // and when they arrive.
        Vexel.Transform holder = InFace("CardSprite").UIGameObject!.transform.parent!;
        // Holds the highest number of card sprites seen in one frame and the number of finished
        // squeezes of the bar.
        int flying = 0, squeezes = 0;
        Vexel.Transform barPlace = bar.UIGameObject!.transform;
        float barWidth = barPlace.localScale.x, width = barWidth, change = 0f;
        float? labelFrom = null, labelAt = null, barFrom = null, barAt = null;
        while (_rig.Now < Reveal + 4.5f)
        {
            _rig.Frames(1);
            // A squeeze narrows the bar and gives its width back: count the times it turns from narrowing to widening.
            float step = barPlace.localScale.x - width;
            if (step > 0f && change < 0f) squeezes++;
            // Frames without a change are skipped, so change keeps the last real direction and a
            // pause at the narrowest point does not hide the turn.
            if (step != 0f) change = step;
            width = barPlace.localScale.x;
            // Sprites are matched by the start of their name, so copies whose names carry a suffix
            // count as well.
            int sprites = Enumerable.Range(0, holder.childCount)
                .Count(i => holder.GetChild(i).gameObject.name.StartsWith("CardSprite", StringComparison.Ordinal));
            flying = Math.Max(flying, sprites);
            string? text = ChestScreenRig.Text(InFace("xpLabel"));
            // Each of these four times is kept from the first frame that meets its condition, so
            // later frames do not overwrite it.
            if (labelFrom == null && !text!.StartsWith("0/", StringComparison.Ordinal)) labelFrom = _rig.Now;
            if (labelAt == null && text == final) labelAt = _rig.Now;
            if (barFrom == null && bar.Value > 0.0001f) barFrom = _rig.Now;
            // The target is the share of the level that 12 cards make. The small margin absorbs
            // float rounding, which could leave the bar a hair short.
            if (barAt == null && bar.Value >= (12f / needed) - 0.0001f) barAt = _rig.Now;
        }

        // Three sprites and two squeezes are what Flight gives for 12 cards.
        Assert.Equal(3, flying);
        Assert.Equal(2, squeezes);
        Assert.Equal(barWidth, barPlace.localScale.x, 3);
        // The collect comes 1.8 s after the reveal and both start 1.2 s after it, within a few frames.
        Assert.InRange(barFrom!.Value, Reveal + 2.95f, Reveal + 3.15f);
        // Both durations are measured between frames, from the first visible change to the first
        // frame at the goal, hence ranges around 0.12 s and 0.24 s.
        Assert.InRange(labelAt!.Value - labelFrom!.Value, 0.08f, 0.14f);
        Assert.InRange(barAt!.Value - barFrom.Value, 0.21f, 0.26f);
        // The unit was credited at the reveal; the face only counted.
        Assert.Equal(12, rifle.collected);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void CardsThatCompleteTheLevelShowTheUpgradeAndOneShortShowsNone(int missing, bool upgrade)
    {
        UnitModel rifle = Unit("Rifle", 3, 1);
        // The unit already holds one card, so this loot brings it to exactly the needed count when
        // missing is 0 and to one below when it is 1. With 20 needed, that would be loots of 19
        // and 18.
        int quantity = rifle.GetNextXp() - 1 - missing;
        _rig.Open(Chest(Card("Rifle", quantity)));

        // The collect comes at 1.8 s for this unit; the remaining 1.8 s let the cards arrive and
        // the upgrade marks appear.
        _rig.At(Reveal + 1.8f + 0.8f + 1f);

        Assert.Equal(upgrade, InFace("UpgradeAvailable").Opacity > 0f);
        Assert.Equal(upgrade, InFace("LevelArrow").Visible);
        Assert.Equal(upgrade, _rig.Chests.Cues.Contains("UI_FullBar"));
    }

    [Theory]
    [InlineData(false, 0, 0, true)]
    [InlineData(false, 0, 2, false)]
    [InlineData(true, 0, 0, false)]
    public void AUnitNeverOwnedShowsTheNewMarkExceptInAReplay(bool replay, int level, int collected, bool marked)
    {
        Unit("Medic", level, collected);
        // A light wall over everything, as the menu's is over its pages: the new mark lights its row in green.
        QRWElement wall = UIManager.OpenScreen("LightWall", 1000)![0]!;
        if (replay)
        {
            // A replay is started on the chest manager with its loots as JSON text and does not
            // pass through the rig's Open. The unit is never owned here as in the first row, so
            // the replay alone accounts for the missing mark.
            ChestScreenRig.Chests.OpenChestReplay("silver",
                "[{\"rewards\":[{\"Type\":\"CARD\",\"Quantity\":3,\"RefID\":\"Medic\"}]}]");
            _rig.At(0f);
        }
        else _rig.Open(Chest(Card("Medic", 3)));

        _rig.At(Reveal + 1.4f + 0.7f);

        Assert.Equal(marked, InFace("NewCard").Visible);
        Assert.Equal(marked, _rig.Chests.Cues.Contains("UI_NewCard"));
        var tiles = (List<QRWElement>)wall.Get("allElements")!;
        int green = tiles.Count(static t => string.Equals(t.Color, "0x80FF00", StringComparison.OrdinalIgnoreCase));
        // The green tiles must number exactly one per column, a single full row, and none when
        // there is no mark. The mark, its sound and the wall go together.
        Assert.Equal(marked ? UI_Main_LightWall_Container1.Columns : 0, green);
    }

    // The new mark sat on the title line and covered the name's first letter; a long name reaches further.
    [Theory]
    [InlineData("Medic")]
    [InlineData("BritishSilencer")]
    public void TheNewMarkLeavesTheCardsTitleAndRarityClear(string unit)
    {
        Unit(unit, 0, 0);
        _rig.Open(Chest(Card(unit, 3)));
        // The waiting time after the entrance lets the mark and the texts settle, so the
        // rectangles compared are those at rest.
        _rig.At(Reveal + 1.4f + 1.5f);

        QRWElement mark = InFace("NewCard");
        Assert.True(mark.Visible);
        DrawnRect.AssertApart(mark, InFace("CardName"));
        DrawnRect.AssertApart(mark, InFace("CardRarity"));
        DrawnRect.AssertApart(mark, InFace("UnitBorder2"));
    }

    [Fact]
    public void TheTopLightShownByAnEpicCardStaysForTheCardsAfterIt()
    {
        _rig.Open(Chest(Card("Rifle", 1), Card("Tank", 1), Card("IceMan", 1)));
        _rig.At(Reveal + 0.1f);
        Assert.False(Part("TopLight").Visible);

        // The first card flips at 1.1 s, so a tap at 1.2 s is accepted and brings the epic card.
        _rig.TapAt(Reveal + 1.2f);
        Assert.True(Part("TopLight").Visible);
        _rig.TapAt(_rig.Now + 1.5f);
        // Confirms that the second tap really moved on. Without this, the light could still be the
        // epic card's own and the last check would prove nothing.
        Assert.Equal("IceMan", Shown!.rewards![0].RefID);
        Assert.True(Part("TopLight").Visible);
    }

    [Theory]
    [InlineData(null, "LEGENDARY")]
    [InlineData("Légendaire", "Légendaire")]
    public void TheRarityReadsItsNameUnlessTheTextTableHoldsIt(string? text, string shown)
    {
        LocalizationManager texts = LocalizationManager.Instance;
        // The text goes into the current language's table before the chest opens. With null the
        // table is left alone and the rarity's own name is expected.
        if (text != null) texts.GetAllEntryForLang(texts.CurrentLanguage)!["LEGENDARY"] = text;
        _rig.Open(Chest(Card("Hacker", 1)));

        // A legendary card flips at 3.7 s, so its face can be read from here.
        _rig.At(Reveal + 3.8f);

        Assert.Equal(shown, ChestScreenRig.Text(InFace("CardRarity")));
    }

    [Fact]
    public void AnotherRewardTypeKeepsTheDefaultLookWithNoSoundAndNoFace()
    {
        // Counts the sounds made so far, so that the check below skips them and looks at this
        // card's alone.
        int cues = _rig.Chests.Shell.Cues.Count;
        _rig.Open(Chest(new LootData { rewards = [new RewardData(CurrencyType.XP, 30)] }));

        _rig.At(Reveal + 2f);

        QRWElement glow = Screen!.FindChild("LootContainer", true)!.FindChild("OuterGlow", true)!;
        // The glow keeps its default colour, as no rarity or currency look is applied to this
        // reward type.
        Assert.Equal("01A4B6", ChestScreenRig.Drawn(glow));
        Assert.DoesNotContain(_rig.Chests.Cues.Skip(cues),
            c => c.StartsWith("UI_CollectCard", StringComparison.Ordinal));
        // The static face must be null as well as the container empty: a face left in the field
        // would pass for this card's.
        Assert.Null(UI_Main_ChestItemCommon_ChestItemCommon.card);
        Assert.Empty(((QRWContainer)Screen.FindChild("CardContainer", true)!).Children);
    }
}
