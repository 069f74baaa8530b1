/*
 * Builds a small menu, opening windows and slot templates as models in code, and checks how the
 * chest wiring and the screens' scripts treat them. The constructor registers templates and script
 * events, fills the chest data, registers the windows, installs the wiring and opens the menu
 * last, so the scripts find all of it in place. Scripts are attached by the names in Script and
 * elements are found by id, so ids and nesting must stay as the scripts expect. Some of the state
 * is static and outlives a test, which is why Dispose resets it.
 */
using Framework.Data;
using Framework.QuorWin;
using Framework.UI;
using QuorData;
using QuorWin;
using Xunit;
using Zarn.App;
using Zarn.Game;
using Zarn.Tests.data.rules;

namespace Zarn.Tests.app;

/// <summary>The chest screens' scripts on a small menu and opening window, through the wiring the game installs.
/// </summary>
public sealed class ChestScreenWiringTests : IDisposable
{
    private readonly ModelWorld _world = new();

    public ChestScreenWiringTests()
    {
        QRWTemplates.RegisterDefaults(Vexel.ResourceStore.For(Vexel.Engine.Current!));
        QRWFactory.RegisterEvents();
        // The card reward that Chest builds refers to this unit by its id.
        _world.AddUnit("u1", Rarity.COMMON);
        _world.Chests.UpdateData(new List<ChestData> { new() { ID = "FreeChest" }, new() { ID = "silver" } });
        // The flag is static, so a value left by an earlier test could otherwise make this one
        // start with an opening under way.
        ChestManager.IsOpenChestWindowShown = false;
        _world.PlayerChests.Initialize();
        var windows = QRWWindowManager.Instantiate();
        windows.RegisterWindow([Menu(), Box("MainMenuBG", Box("WhiteHolder")), Opening(), Opening("OpenChest_OLD"),
            Box("ChestInfos"),
            Template("ChestSlot"), SlotReady()], "t");
        ChestScreenWiring.Install();
        UIManager.OpenScreen("MainMenuBG", -2);
        UIManager.OpenScreen("MainMenu", 0);
    }

    public void Dispose()
    {
        ChestManager.IsOpenChestWindowShown = false;
        ChestScreens.ShareChest = null;
        QRWWindowManager.Release();
        _world.Dispose();
    }

    /// <summary>
    /// A missing window or element ends in a null reference in the calling test, not in a quiet
    /// pass.
    /// </summary>
    private static QRWElement Find(string window, string id) => UIManager.Get(window)!.FindChild(id, true)!;

    private static QRWContainerModel Box(string id, params QRWContainerModel[] children) =>
        new() { Id = id, Children = children.ToList<QRWElementModel>() };

    // A template's content is its first element.
    private static QRWContainerModel Template(string id) => new()
    {
        Id = id, Width = 180, Children = [new QRWContainerModel { Id = "Container1", Width = 180 }],
    };

    private static QRWContainerModel SlotReady()
    {
        // The bar starts hidden, so a test that finds it visible knows the slot's script turned it
        // on.
        var bar = new QRWProgressBarModel { Id = "timerBar", Visible = false };
        bar.Children.Add(new QRWLabelModel
        {
            Id = "timerOpening", Script = "@UI_Main_ChestSlotReady_Container1_timerBar_timerOpening",
        });
        QRWContainerModel content = Box("Container1", Box("ChestHolder"), new QRWLabelModel { Id = "Arena" },
            new QRWLabelModel { Id = "Duration" }, bar, new QRWSpriteModel { Id = "Highlight" });
        // The script sits on the inner container because that element is the template's content.
        content.Script = "@UI_Main_ChestSlotReady_Container1";
        return new QRWContainerModel { Id = "ChestSlotReady", Width = 180, Children = [content] };
    }

    private static QRWContainerModel Menu()
    {
        // The width fixes the slot positions: 900 over four slots gives 225 each.
        QRWContainerModel page = Box("BattleScreen", new QRWContainerModel { Id = "ChestLine", Width = 900 });
        page.Script = "@UI_Main_BattleScreen_CanvasTest";
        QRWContainerModel pager = Box("Container1", Box("Holder", page), Box("TopLayer"));
        pager.Script = "@UI_Main_MainMenu_Container1";
        return Box("MainMenu", pager);
    }

    // The windows the host opens, without scripts: what the wiring itself does is seen alone.
    private static QRWContainerModel Opening(string id = "OpenChest") => Box(id, Box("Container1"));

    /// <summary>
    /// Gives a slot chest two fixed loots, three cards of u1 and 40 coins, so that an opening does
    /// not depend on a random draw.
    /// </summary>
    private ChestModel Chest(int jokers)
    {
        var chest = _world.PlayerChests.AddSlotChest("silver");
        chest.data.jokers = jokers;
        chest.allLoots =
        [
            new LootData { rewards = [new RewardData(CurrencyType.CARD, 3) { RefID = "u1" }] },
            new LootData { rewards = [new RewardData(CurrencyType.COINS, 40)] },
        ];
        return chest;
    }

    private bool Shown(string window, string id) => Find(window, id).Visible;

    [Theory]
    [InlineData(null)]
    [InlineData("OpenChest_OLD")]
    public void AnOpeningWindowHoldsTheHostsSequenceAndItsEndGivesTheMenuBack(string? window)
    {
        ChestModel chest = Chest(jokers: 0);
        // The null row opens the chest through its own model and so tests the installed wiring;
        // the other names the window directly.
        if (window == null) chest.OpenChest(true);
        else ChestScreenWiring.ShowOpening(chest, window);
        string name = window ?? "OpenChest";

        // The sequence is kept on the window under SequenceKey, and must be there as soon as the
        // window is open.
        var sequence = Assert.IsType<ChestOpeningSequence>(
            UIManager.Get(name)!.Get(Zarn.Screens.UI_Main_OpenChest_Container1.SequenceKey));
        Assert.Same(chest, sequence.Chest);
        Assert.Same(chest, UIManager.Get(name)!.DataContext);
        Assert.False(_world.PlayerChests.NoChestIsCurrentlyOpening());
        // The menu's content is hidden for the ordinary opening but stays visible behind
        // OpenChest_OLD.
        Assert.Equal(window == null, !Shown("MainMenu", "Holder"));
        UIManager.CloseScreen(name);

        // Closing the window is enough to end the sequence, though no loot was revealed.
        Assert.True(sequence.IsClosed);
        Assert.True(Shown("MainMenu", "Holder"));
        Assert.True(_world.PlayerChests.NoChestIsCurrentlyOpening());
    }

    [Fact]
    public void AnOpeningSlotShowsItsCountdownAndBarAndAnOpenedOneShowsReady()
    {
        ChestModel opening = _world.PlayerChests.AddSlotChest("silver");
        opening.data.duration = new TimeLength { unit = TimeUnit.HOURS, length = 3 };
        // Started 90 minutes ago out of 180, the chest is half done: the bar stands near 0.5 and
        // 01:30:00 remains. The range below allows for the time that passes while the test runs.
        opening.StarTimer(UnbiasedTime.Instance.Now().AddMinutes(-90));
        ChestModel ready = _world.PlayerChests.AddSlotChest("silver");
        ready.isUnlock = true;

        ChestScreens.RefreshChestData();

        var line = (QRWContainer)Find("MainMenu", "ChestLine");
        QRWElement Part(int slot, string id) => line.Children[slot].FindChild(id, true)!;
        Assert.True(Part(0, "timerBar").Visible);
        Assert.False(Part(0, "Arena").Visible || Part(0, "Duration").Visible);
        Assert.InRange(((QRWProgressBar)Part(0, "timerBar")).Value, 0.49f, 0.51f);
        Assert.Equal("01:30:00", ((QRWLabel)Part(0, "timerOpening")).Text);
        Assert.Equal("MainMenu.OpenNow", ((QRWLabel)Part(1, "Arena")).Text);
        Assert.False(Part(1, "timerBar").Visible);
    }

    [Fact]
    public void TheChestLineShowsEachSlotInOrderInTheMiddleOfItsQuarter()
    {
        ChestModel first = _world.PlayerChests.AddSlotChest("silver");
        ChestModel third = _world.PlayerChests.AddSlotChest("silver");
        // Moves the second chest from Slot1 to Slot2, leaving a gap, so the line must go by slot
        // and not by the count of chests.
        _world.PlayerChests.allChests!["Slot1"] = null;
        _world.PlayerChests.allChests!["Slot2"] = third;

        ChestScreens.RefreshChestData();

        var line = (QRWContainer)Find("MainMenu", "ChestLine");
        // A filled slot uses the ChestSlotReady template and an empty one ChestSlot; the number
        // appended is the slot's index.
        Assert.Equal(["ChestSlotReady0", "ChestSlot1", "ChestSlotReady2", "ChestSlot3"], line.Children.Select(c => c.Id));
        // Positions count from the middle of the line: slot i lies at -450 + 225 × (i + 0.5), so
        // slot 0 is at -337.5 and slot 1 at -112.5.
        Assert.Equal([-337.5f, -112.5f, 112.5f, 337.5f], line.Children.Select(c => c.X));
        Assert.Equal([first, null, third, null], line.Children.Select(c => c.DataContext));
    }

    [Fact]
    public void TheInformationWindowCountsOnlyForTheChestItShows()
    {
        var shown = new ChestModel(new ChestData { ID = "silver" }, 1);
        UIManager.OpenScreen("ChestInfos", 502)!.BindData(shown);

        Assert.True(ChestScreens.IsInfosShowing(shown));
        // The window is still open here, so an open window alone is not enough; the chest must be
        // the one bound to it.
        Assert.False(ChestScreens.IsInfosShowing(new ChestModel(new ChestData { ID = "gold" }, 1)));
    }

    [Fact]
    public void ScriptsDriveAnOpeningTheHostMadeButCannotStartOneOrReachTheChest()
    {
        Type sequence = typeof(ChestOpeningSequence);
        // Single throws if the name matches no public member or several, so a check cannot pass on
        // the wrong overload.
        bool Visible(Type owner, string name) =>
            Framework.QuorScript.ScriptSurface.IsMemberVisible(owner, owner.GetMember(name).Single());

        Assert.False(Framework.QuorScript.ScriptSurface.IsTypeVisible(typeof(ChestModel)));
        // With the constructor hidden, a script can use a sequence it is given but cannot make
        // one.
        Assert.False(Framework.QuorScript.ScriptSurface.IsMemberVisible(sequence, sequence.GetConstructors().Single()));
        Assert.False(Visible(sequence, nameof(ChestOpeningSequence.Chest)));
        Assert.True(Visible(sequence, nameof(ChestOpeningSequence.RevealNextLoot)));
        Assert.True(Visible(sequence, nameof(ChestOpeningSequence.UseJoker)));
        // Revealing loot and using a joker are open to scripts, whereas ending the sequence is
        // left to the host.
        Assert.False(Visible(sequence, nameof(ChestOpeningSequence.End)));
        Assert.True(Visible(typeof(ChestSlots), nameof(ChestSlots.Get)));
    }
}
