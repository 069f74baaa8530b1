/*
 * Plays the new-chest notice on the home page and samples position, scale, opacity and sounds
 * along its timeline. AddNextChest locks pop-ups, calls the page's function and hands back the
 * chest in Slot0, whose chestCard is the slot the flight ends in. Waits are relative, so the
 * moment checked is the sum of the waits so far. The last test builds a notice by hand for a chest
 * outside the slots, which leaves the sound and the timed end to check.
 */
using Framework.UI;
using QuorWin;
using Vexel;
using Zarn.Game;
using Zarn.Tests.content_build;
using static Zarn.Tests.ui.screens.chests.ChestScreenRig;

namespace Zarn.Tests.ui.screens.chests;

/// <summary>
/// The new-chest notice of the shipped home page, as the page's "AddNextChest" plays it: its 2.4 s timeline, the
/// flight into the slot, the slot's flash, and what its end gives back.
/// </summary>
public sealed class NewChestNoticeTests : IClassFixture<ShippedContent>, IDisposable
{
    private readonly ChestScreenRig _rig;

    public NewChestNoticeTests(ShippedContent content) => _rig = new ChestScreenRig(content);

    public void Dispose() => _rig.Dispose();

    private static QRWElement? Notice() => HomePage.FindChild("NewChestReceived", true);

    /// <summary>
    /// Ids of the page's visible direct children, in order; comparing two readings shows whether
    /// the notice restored what it had hidden.
    /// </summary>
    private static string[] Shown() => [.. HomePage.Children.Where(c => c.Visible).Select(c => c.Id!)];

    /// <summary>
    /// World positions, because the notice's holder and the slot's holder have different parents
    /// and their local positions could not be compared.
    /// </summary>
    private static Vector3 World(QRWElement element) => element.UIGameObject!.transform.position;

    /// <summary>
    /// Pop-ups are locked first so that finding them unlocked later says something. The page's
    /// function is called by name, and the chest is then taken from Slot0.
    /// </summary>
    private ChestModel AddNextChest()
    {
        PopUpManager.Instance.DisablePopUp();
        HomePage.CallFunction("AddNextChest", []);
        return Chests.allChests!["Slot0"]!;
    }

    [Fact]
    public void TheChestPopsFliesIntoItsSlotFromOneToTwoSecondsAndGrowsFromOnePointTwo()
    {
        ChestModel chest = AddNextChest();
        QRWElement holder = Find(Notice()!, "ChestHolder");
        QRWElement slot = chest.chestCard!;

        Assert.Equal(["UI_ChestCardAppear"], _rig.Cues.Where(c => c != "UI_GenPopSmall"));
        Assert.NotNull(holder.FindChild(chest.data.UIReference!, false));
        // The page under the notice slides into place first, the notice with it.
        _rig.Seconds(0.7f);
        Vector3 start = World(holder);
        Vector3 landing = World(Find(slot, "ChestHolder"));
        // The length of the whole flight serves as the yardstick, so the tolerances below do not
        // depend on the layout's size.
        float way = Vector3.Distance(start, landing);
        _rig.Seconds(0.2f);
        Assert.True(Vector3.Distance(start, World(holder)) < way / 100f, "the chest left before 1 s");
        // Scale at 0.9 s. It must be the same at 1.1 s and larger by more than 0.1 at 1.6 s, which
        // puts the start of the growth between them.
        float scale = holder.UIGameObject!.transform.localScale.x;
        _rig.Seconds(0.2f);
        Assert.Equal(scale, holder.UIGameObject.transform.localScale.x, 3);
        Assert.Equal(0f, slot.Opacity, 3);
        _rig.Seconds(0.5f);
        Assert.True(holder.UIGameObject.transform.localScale.x > scale + 0.1f, "the chest did not grow from 1.2 s");
        Assert.True(Vector3.Distance(start, World(holder)) > way / 5f, "the chest is not on its way at 1.6 s");
        Assert.Equal(0f, slot.Opacity, 3);
        // Brings the clock to 2.02 s, just past the landing, when the slot goes from hidden to
        // fully shown.
        _rig.Seconds(0.42f);
        Assert.True(Vector3.Distance(landing, World(holder)) < way / 50f, "the flight ends off the slot's holder");
        Assert.Equal(1f, slot.Opacity, 3);
    }

    [Fact]
    public void TheFlightEndsWhereTheSlotIsWhenItStartsNotWhereItWasAsTheNoticeOpened()
    {
        ChestModel chest = AddNextChest();
        QRWElement holder = Find(Notice()!, "ChestHolder");
        Transform slot = chest.chestCard!.UIGameObject!.transform;
        // The slot's place as the notice opens, the one the flight must not use.
        Vector3 first = World(Find(chest.chestCard, "ChestHolder"));

        _rig.Seconds(0.7f);
        // A quarter of the way towards the notice, after the row came to rest.
        slot.position += (World(holder) - first) * 0.25f;
        // Read after the move at 0.7 s, which comes before the flight starts at 1 s.
        Vector3 landing = World(Find(chest.chestCard, "ChestHolder"));
        _rig.Seconds(1.32f);

        // The holder must be within a tenth of the slot's shift from the new place; the old place
        // is a whole shift away and would fail.
        Assert.True(Vector3.Distance(landing, World(holder)) < Vector3.Distance(first, landing) / 10f,
            "the flight ends where the slot was as the notice opened");
    }

    [Fact]
    public void AtTwoSecondsTheSlotFlashesAndAtTwoPointFourTheNoticeEndsWithThePageShownAndPopUpsOn()
    {
        string[] shown = Shown();
        ChestModel chest = AddNextChest();
        QRWElement slot = chest.chestCard!;
        // While the notice plays, these two are the page's only visible children.
        Assert.Equal(["NextChestHolder", "ChestContainer"], Shown());

        _rig.Seconds(1.95f);
        Assert.DoesNotContain("UI_NewCard", _rig.Cues);
        _rig.Seconds(0.1f);
        Assert.Contains("UI_NewCard", _rig.Cues);
        _rig.Seconds(0.3f);
        Assert.NotNull(Notice());
        // Locked again at 2.35 s, so the unlocked state found at 2.45 s comes from the notice's
        // end and not from something earlier.
        PopUpManager.Instance.DisablePopUp();
        _rig.Seconds(0.1f);

        Assert.Null(Notice());
        Assert.False(PopUpManager.Instance.isLocked);
        Assert.Equal(shown, Shown());
        Assert.Null(TutorialManager.Instance.currentTutorial);
        // The glare comes a second after the flash.
        Assert.Null(slot.FindChild("Glare", true));
        // Brings the clock to 3.15 s, past the glare's start at about 3 s.
        _rig.Seconds(0.7f);
        Assert.NotNull(slot.FindChild("Glare", true));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(3, false)]
    public void TheFirstChestTutorialStartsAtTheEndOnlyForAPlayerWhoNeverOpenedAChest(int opened, bool starts)
    {
        // Set before the notice starts, because its end decides on the tutorial by this count.
        Player.totalChestOpen = opened;
        AddNextChest();

        _rig.Seconds(2.5f);

        // With no tutorial running the chain gives null, which is the value expected for a player
        // who has opened chests.
        Assert.Equal(starts ? "firstChestUnlock" : null, TutorialManager.Instance.currentTutorial?.data?.ID);
    }

    [Fact]
    public void AChestWithoutASlotOnlySoundsAndStillEndsWithPopUpsOn()
    {
        PopUpManager.Instance.DisablePopUp();
        // Built directly and not put into a slot, so there is no card to fly to or to flash.
        var chest = new ChestModel("silver");
        QRWElement notice = UIUtils.CreateElement(HomePage.FindChild("NextChestHolder", true), "NewChestReceived",
            chest, -1)!;

        Assert.Equal(["UI_ChestCardAppear"], _rig.Cues);
        // No chest picture is added: what the holder contains is limited to its Destination
        // children.
        Assert.DoesNotContain(((QRWContainer)Find(notice, "ChestHolder")).Children,
            c => !c.Id!.StartsWith("Destination", StringComparison.Ordinal));
        _rig.Seconds(2.3f);
        Assert.False(notice.IsDestroyed);
        // Locked at 2.3 s, shortly before the end at 2.4 s, so that the end itself has to unlock
        // pop-ups.
        PopUpManager.Instance.DisablePopUp();
        _rig.Seconds(0.15f);
        Assert.True(notice.IsDestroyed);
        Assert.False(PopUpManager.Instance.isLocked);
    }
}
