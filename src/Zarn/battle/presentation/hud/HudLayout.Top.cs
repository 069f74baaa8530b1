/*
 * Fills the common canvas: the top band with both teams' bars, points and names round the clock,
 * then the message lines and the pause button. Build runs BuildCommon before the other canvases
 * are filled; it calls BuildSide once per team, which mirrors one layout about the band's middle
 * and stores the widgets in that team's fields.
 */
using Vexel;
using Vexel.UI;

namespace Zarn.Battle.Presentation;

public static partial class HudLayout
{
    /// <summary>
    /// With BarOffsetX, each bar spans 60 to 440 from the middle (250 less or plus 190), which
    /// leaves exactly the clock's 120 units between them.
    /// </summary>
    public static readonly Vector2 BarSize = new(380f, 24f);
    public const float BarOffsetX = 250f;
    public const float BarY = -30f;

    /// <summary>The height of the top band (points, names, clock): markers stay below it.</summary>
    public const float TopBandHeight = 100f;

    // The top band (points bars, numbers, names, clock, crown), the message lines and the pause button.
    private static void BuildCommon(HUDManager hud, Transform canvas)
    {
        // Elements pivot at their middle, so lowering the band by half its height puts its upper
        // edge on the screen's top.
        Transform top = Rect("Top", canvas, TopMiddle, new Vector2(0f, -TopBandHeight / 2f),
            new Vector2(1100f, TopBandHeight)).transform;
        Image("BandBacking", top, Middle, Vector2.zero, new Vector2(1100f, TopBandHeight), Backing);
        BuildSide(hud, top, true);
        BuildSide(hud, top, false);
        hud.timerText = Text("Timer", top, Middle, new Vector2(0f, 14f), new Vector2(120f, 44f), 36);
        hud.leaderTeamIcon = Image("LeaderCrown", top, Middle, new Vector2(0f, -28f), new Vector2(30f, 22f),
            new Color(1f, 1f, 1f, 0.3f));
        hud.leaderTeamIcon.sprite = HudSprites.Crown();
        hud.informationText = Text("Information", canvas, TopMiddle, new Vector2(0f, -150f), new Vector2(900f, 40f),
            28);
        hud.bigInformation = Text("BigInformation", canvas, Middle, new Vector2(0f, 60f), new Vector2(900f, 120f),
            96);
        // Its right edge is 20 units from the screen's, and it starts 115 below the top, under the
        // band.
        hud.deathReportText = Text("DeathReport", canvas, Vector2.one, new Vector2(-220f, -130f),
            new Vector2(400f, 30f), 20, UITextAlignment.Right);
        hud.pauseButton = Button("PauseButton", canvas, Vector2.one, new Vector2(-40f, -40f), new Vector2(56f, 56f),
            Backing, "II", hud.PauseGame);
    }

    private static void BuildSide(HUDManager hud, Transform top, bool blue)
    {
        float sign = blue ? -1f : 1f;
        Color colour = blue ? hud.blueTeamColor : hud.redTeamColor;
        string side = blue ? "Blue" : "Red";
        var barAt = new Vector2(sign * BarOffsetX, 14f);
        Image(side + "BarBack", top, Middle, barAt, BarSize, new Color(0.1f, 0.1f, 0.1f, 0.8f));
        // The bars empty towards the middle, so each side's fill grows from its outer edge.
        int origin = blue ? 0 : 1;
        // Made before the coloured bar with the same rectangle and origin, so it shows only where
        // its fill is the longer one.
        CanvasImage white = Bar(side + "BarWhite", top, Middle, barAt, BarSize, Color.white, origin);
        CanvasImage bar = Bar(side + "Bar", top, Middle, barAt, BarSize, colour, origin);
        CanvasText points = Text(side + "Points", top, Middle, barAt, new Vector2(120f, 30f), 24);
        // Aligned to the outer end of its bar, left for blue and right for red.
        CanvasText name = Text(side + "Name", top, Middle, new Vector2(sign * BarOffsetX, -22f),
            new Vector2(BarSize.x, 28f), 22, blue ? UITextAlignment.Left : UITextAlignment.Right);
        if (blue)
        {
            (hud.blueLifeBarWhite, hud.blueLifeBar, hud.blueLifeText, hud.bluePlayerName) = (white, bar, points, name);
        }
        else
        {
            (hud.redLifeBarWhite, hud.redLifeBar, hud.redLifeText, hud.redPlayerName) = (white, bar, points, name);
        }
    }
}
