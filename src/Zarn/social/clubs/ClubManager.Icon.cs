using Framework.Core;
using Framework.QuorWin;
using QuorWin;

namespace Zarn.Social.Clubs;

// The player's own emblem, kept with his club's name in the saved definition other players see, and the emblem
// choices of the edit screen.
public sealed partial class ClubManager
{
    public const string ClubIconWindow = "ClubIcon";
    public const string LogoChoiceWindow = "AnimalIcon";
    public const string Bg1ChoiceWindow = "Bg1Icon";
    public const string Bg2ChoiceWindow = "Bg2Icon";

    /// <summary>The logos the edit screen offers: 1 to 67, more than a random emblem draws.</summary>
    public const int LogoChoices = 67;

    /// <summary>The second shapes the edit screen offers: 2 to 8.</summary>
    public const int FirstBg2Choice = 2;

    private const float ChoiceOffset = 3f;

    /// <summary>Copies the record's emblem and name into the saved definition.</summary>
    public void AssignClubIconDefinition(ClubModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        // A new definition each time: the saved bag notices a new value, not a change inside the one it holds.
        iconDefinition = new ClubIconDefinition
        {
            animalIndex = model.animalIndex, bg1Index = model.bg1Index, bg2Index = model.bg2Index,
            bg1Color = model.bg1Color, bg2Color = model.bg2Color, clubName = model.name ?? string.Empty,
        };
    }

    /// <summary>The logo choices, several to a line.</summary>
    public void DrawAllLogoIcon(QRWScrollArea area)
    {
        ArgumentNullException.ThrowIfNull(area);
        var info = new ScrollElementInfo { IsMultiLine = true, BetweenSpace = new Vexel.Vector2(40f, 30f) };
        info.AddTemplate(typeof(int), LogoChoiceWindow);
        area.BindData(Enumerable.Range(1, LogoChoices).ToList(), info);
        area.Update();
        area.ScrollToTop();
    }

    /// <summary>The first-shape choice: shape 1 only.</summary>
    public void DrawAllBg1Icon(QRWScrollArea area) => DrawShapes(area, Bg1ChoiceWindow, 1, 1);

    /// <summary>The second-shape choices, 2 to 8.</summary>
    public void DrawAllBg2Icon(QRWScrollArea area) =>
        DrawShapes(area, Bg2ChoiceWindow, FirstBg2Choice, ClubModel.RandomBg2Max);

    private static void DrawShapes(QRWScrollArea area, string window, int first, int last)
    {
        ArgumentNullException.ThrowIfNull(area);
        UIUtils.ClearContainer(area);
        for (int shape = first; shape <= last; shape++)
        {
            UIUtils.AppendNewElementWithOffset(area, window, shape, QRWAnchorPoint.Right, shape, ChoiceOffset);
        }
        area.ScrollToLeft();
    }

    /// <summary>The club's emblem element inside the container, after its children.</summary>
    public QRWElement? DrawClubIconOnElement(ClubModel? club, QRWElement container) =>
        UIUtils.CreateElement(container, ClubIconWindow, club, -1);
}
