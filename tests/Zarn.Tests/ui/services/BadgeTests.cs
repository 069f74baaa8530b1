/*
 * Places badges, marks and text bubbles on a card and checks their number, position and size. The
 * constructor registers the small windows that the services build these pieces from, and Named
 * then finds the live pieces among the card's children by id. Coordinates run from the card's
 * centre with y upwards, so the expected positions follow from half the card's size and half the
 * piece's size.
 */
using Framework.QuorWin;
using QuorWin;
using Vexel;
using static Zarn.Tests.ui.services.PieceWindows;

namespace Zarn.Tests.ui.services;

/// <summary>Number badges, "new" marks and the quick-text bubble on decorated elements.</summary>
public sealed class BadgeTests : ServicesTestBase
{
    /// <summary>
    /// The sizes given here feed the expected positions below: the 80 by 30 mark and the 60-high
    /// bubble enter the sums by their halves.
    /// </summary>
    public BadgeTests() =>
        Register(Piece("LittleNotification", 40f, 40f, null, LabelModel("NotificationLabel", "")),
            Piece("NewIndicator", 80f, 30f), Piece("QuickText", 300f, 60f), Piece("NewElementPink", 24f, 24f));

    /// <summary>
    /// A 100 by 100 card has its edges at -50 and 50 on both axes.
    /// </summary>
    private QRWContainer Card(params QRWElementModel[] children) =>
        (QRWContainer)Window(Model<QRWContainerModel>("Card", width: 100f, height: 100f, children: children))
            .FindChild(0);

    /// <summary>
    /// Destroyed children are skipped, so a piece that was removed but is still listed does not
    /// count as a second one.
    /// </summary>
    private static List<QRWElement> Named(QRWContainer host, string id) =>
        host.Children.Where(c => c.Id == id && !c.IsDestroyed).ToList();

    [Fact]
    public void ABadgeShownTwiceIsOneBadgeAndZeroRemovesIt()
    {
        QRWContainer card = Card();

        Services.DisplayNotifications(card, 2);
        Services.DisplayNotifications(card, 3);

        QRWElement badge = Assert.Single(Named(card, "LittleNotification"));
        Assert.Equal("3", ((QRWLabel)badge.FindChild("NotificationLabel", true)!).Text);
        Services.DisplayNotifications(card, 0);
        Assert.True(badge.IsDestroyed);
    }

    [Fact]
    public void AHolderGivesTheBadgeItsRectangleWhateverTheAnchor()
    {
        // The holder's 24 by 26 differs from the badge's own 40 by 40, so a match proves that the
        // size is taken over along with the position.
        QRWContainer card = Card(Model<QRWContainerModel>("NotificationHolder", -30f, 20f, 24f, 26f));

        Services.DisplayNotifications(card, 4, "Bottom, Left", false);

        QRWElement badge = Assert.Single(Named(card, "LittleNotification"));
        Assert.Equal((-30f, 20f, 24f, 26f), (badge.X, badge.Y, badge.Width, badge.Height));
        // The holder wins over the "Bottom, Left" passed in; an anchor left on the badge would
        // compete with the copied position.
        Assert.Equal(AnchorBitfield.None, badge.Anchor);
    }

    [Theory]
    [InlineData("Top, Left", -50f, 50f)]
    [InlineData("Top, Right", 50f, 50f)]
    public void AnAnchoredBadgeHasItsCentreOnThatCorner(string anchor, float x, float y)
    {
        QRWContainer card = Card();

        Services.DisplayNotifications(card, 5, anchor, false);

        QRWElement badge = Assert.Single(Named(card, "LittleNotification"));
        Assert.Equal(QRWUtils.ConvertAnchorBitField(anchor), badge.Anchor);
        Vector3 centre = badge.UIGameObject!.transform.localPosition;
        Assert.Equal((x, y), (centre.x, centre.y));
    }

    [Fact]
    public void MarkingTwiceLeavesOneVisibleMarkAboveTheTop()
    {
        QRWContainer card = Card();

        Services.MarkAsNew(card);
        Services.MarkAsNew(card);

        QRWElement mark = Assert.Single(Named(card, "NewIndicator"));
        Assert.True(mark.Visible);
        // The margin of -30 equals the mark's height, which lifts it fully above the card's top
        // edge.
        Assert.Equal((AnchorBitfield.Top, -30f), (mark.Anchor, mark.TopMargin));
    }

    /// <summary>
    /// For topLeft, x is -50 + 40 = -10, so the left edges line up, and y is 50 + 15 = 65, so the
    /// mark rests on the top edge. For topInside the centre is 7.5 below that edge, and for
    /// bottomInside it lies on the bottom edge. An unknown name leaves the mark at the centre.
    /// </summary>
    [Theory]
    [InlineData("unknown", 0f, 0f)]
    [InlineData("topInside", 0f, 42.5f)]
    [InlineData("topLeft", -10f, 65f)]
    [InlineData("bottomInside", 0f, -50f)]
    public void AMarkIsPlacedByItsPositionName(string position, float x, float y)
    {
        QRWContainer card = Card();

        Services.MarkAsNew(card, position, false);

        QRWElement mark = Assert.Single(Named(card, "NewIndicator"));
        Assert.Equal((x, y), (mark.X, mark.Y));
    }

    [Fact]
    public void UnmarkingHidesThePinkMark()
    {
        QRWContainer card = Card();
        QRWElement pink = UIUtils.CreateElement(card, "NewElementPink")!;

        Services.UnmarkAsNew(card);

        Assert.False(pink.Visible);
    }

    [Fact]
    public void AQuickTextOnOneElementRemovesTheOtherOnesAndSitsOnTop()
    {
        QRWContainer window = Window(Model<QRWContainerModel>("A", width: 100f, height: 100f),
            Model<QRWContainerModel>("B", 300f, 0f, 100f, 40f));

        QRWElement first = Services.DisplayQuickTextOnElement(window.FindChild("A", true), "hello", 0f, 0f)!;
        QRWElement second = Services.DisplayQuickTextOnElement(window.FindChild("B", true), "there", 5f, 10f)!;

        Assert.True(first.IsDestroyed);
        // The height adds half of B (20), half of the bubble (30) and the offset passed in (10),
        // giving 60. The text travels as the bubble's data context.
        Assert.Equal(("there", 5f, 20f + 30f + 10f), (second.DataContext, second.X, second.Y));
    }
}
