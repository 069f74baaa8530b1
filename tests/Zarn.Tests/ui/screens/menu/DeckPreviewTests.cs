/*
 * Builds each small deck card on its own, under a "DynamicUIRoot" screen, and reads back what its
 * binding produced. Preview wraps a unit id and a level in a CardData and hands it over as the new
 * element's data; the tests then look up labels and pictures by id, and read the logged lines from
 * Game.Complaints.
 */
using Framework.UI;
using QuorData;
using QuorWin;
using Zarn.Screens;
using Zarn.Tests.content_build;

namespace Zarn.Tests.ui.screens.menu;

/// <summary>The two small read-only deck cards, bound to cards of a deck that is not the player's live one.</summary>
public sealed class DeckPreviewTests : DeckPageRig
{
    public DeckPreviewTests(ShippedContent content)
        : base(content)
    {
        // The start-up turned the framework log off; the logged lines are part of what is checked here.
        Framework.Core.Log.Enabled = true;
    }

    /// <summary>
    /// Nothing here checks that the unit id exists, so a test can hand over an unknown one and see
    /// how the card itself copes.
    /// </summary>
    private static QRWElement Preview(string window, string unit, int level) =>
        UIUtils.CreateElement(UIManager.AddScreen("DynamicUIRoot", 5), window,
            new CardData { unit = new GameDataReference<UnitData>(unit), level = level }, -1)!;

    private static string Text(QRWElement element, string id) => ((QRWLabel)element.FindChild(id, true)!).Text ?? "";

    [Theory]
    [InlineData(UI_Main_MiniDeckPreview_Container1.Window, 0, "1")]
    [InlineData(UI_Main_MiniDeckPreview_Container1.Window, 12, "13")]
    [InlineData(UI_Main_MiniUnitPreview_Container1.Window, 0, "1")]
    [InlineData(UI_Main_MiniUnitPreview_Container1.Window, 12, "13")]
    public void TheLevelShowsOneMoreThanTheCards(string window, int level, string shown)
    {
        QRWElement preview = Preview(window, "Tank", level);

        Assert.Equal(shown, Text(preview, "Level"));
        Assert.Empty(Game.Complaints);
    }

    [Fact]
    public void TheDeckPreviewBindsItsUnitCardToTheUnitsId()
    {
        QRWElement preview = Preview(UI_Main_MiniDeckPreview_Container1.Window, "Hacker", 2);

        Assert.Equal("Hacker", preview.FindChild(DeckPage.UnitPreview, true)!.DataContext);
    }

    [Fact]
    public void TheUnitPreviewShowsTheUnitsPortrait()
    {
        QRWElement preview = Preview(UI_Main_MiniUnitPreview_Container1.Window, "Rifle", 0);

        Assert.Equal(UnitDataManager.Instance!.Get("Rifle")!.portraitURI,
            ((QRWImage)preview.FindChild(UI_Main_MiniUnitPreview_Container1.Icon, true)!).Uri);
    }

    [Theory]
    [InlineData(UI_Main_MiniDeckPreview_Container1.Window)]
    [InlineData(UI_Main_MiniUnitPreview_Container1.Window)]
    public void AUnitThisGameDoesNotHoldKeepsTheLayoutLookShowsTheLevelAndLogsOneLine(string window)
    {
        QRWElement known = Preview(window, "Rifle", 4);
        QRWElement unknown = Preview(window, "Stranger", 4);

        Assert.Equal("5", Text(unknown, "Level"));
        // Counted before the nameless card below is built, so a line logged for that card cannot
        // disturb this check.
        Assert.Single(Game.Complaints, static c => c.Contains("Stranger", StringComparison.Ordinal));
        // The windows show a missing unit differently: the unit card must not carry Rifle's
        // picture, while the deck card must show the same name text as a card bound to no unit id.
        if (window == UI_Main_MiniUnitPreview_Container1.Window)
        {
            Assert.NotEqual(((QRWImage)known.FindChild("Icon", true)!).Uri, ((QRWImage)unknown.FindChild("Icon", true)!).Uri);
        }
        else
        {
            Assert.Equal(Text(Preview(window, "", 0), "UnitName"), Text(unknown, "UnitName"));
        }
    }

    [Fact]
    public void APortraitOutsideTheContentIsRefused()
    {
        // Changed before the card is built, because the card takes its picture from the unit's
        // record while it binds.
        UnitDataManager.Instance!.Get("Rifle")!.portraitURI = "../../etc/passwd";

        QRWElement preview = Preview(UI_Main_MiniUnitPreview_Container1.Window, "Rifle", 0);

        // The refused path must not reach the image, and the refusal must be logged exactly once.
        Assert.NotEqual("../../etc/passwd", ((QRWImage)preview.FindChild("Icon", true)!).Uri);
        Assert.Single(Game.Complaints, static c => c.Contains("Refused picture", StringComparison.Ordinal));
    }
}
