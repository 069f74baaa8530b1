/*
 * Builds the first-person view of the battle HUD under the play canvas, from mini-map and reticle
 * to pads and buttons, and stores the widgets the HUD drives in its fields. Build calls BuildPlay
 * once the common canvas is filled, and BuildPlay runs the three helpers below it. Creation order
 * matters, since later siblings draw over earlier ones and take presses first. BuildFeedback runs
 * afterwards and finishes the reticle, hit markers, hit-point text, stun text, stick area and
 * elimination bar, so those fields must be set here.
 */
using Vexel;
using Vexel.UI;

namespace Zarn.Battle.Presentation;

public static partial class HudLayout
{
    /// <summary>
    /// Rect pivots elements at their middle, so a position is the offset from the anchored corner
    /// to the element's centre, y up. The mini-map, 90 by 180 at (65, -200) from TopLeft, covers 20
    /// to 110 from the left and 110 to 290 below the top, clear of the 100-unit top band.
    /// </summary>
    private static readonly Vector2 BottomLeft = Vector2.zero;
    private static readonly Vector2 BottomRight = new(1f, 0f);
    private static readonly Vector2 TopLeft = new(0f, 1f);

    // The first-person view: mini-map, reticle and markers, hit points, ability, stick and buttons.
    private static void BuildPlay(HUDManager hud, Transform canvas)
    {
        // The first arena's shape, 40 m across by 80 m from base to base, so angles on the map are the arena's.
        hud.miniMap = Image("MiniMap", canvas, TopLeft, new Vector2(65f, -200f), new Vector2(90f, 180f), Backing);
        hud.reticle = Rect("Reticle", canvas, Middle, Vector2.zero, new Vector2(64f, 64f));
        Transform reticle = hud.reticle.transform;
        hud.reticleDotInRange = Image("DotInRange", reticle, Middle, Vector2.zero, new Vector2(6f, 6f), Color.red);
        hud.reticleDotOufRange = Image("DotOutOfRange", reticle, Middle, Vector2.zero, new Vector2(6f, 6f),
            Color.white);
        hud.hitmarker = Image("Hitmarker", reticle, Middle, Vector2.zero, new Vector2(28f, 28f), Color.white);
        hud.hitmarkerHS = Image("HitmarkerHS", reticle, Middle, Vector2.zero, new Vector2(34f, 34f), Color.red);
        BuildUnitPanel(hud, canvas);
        // Under every button, so a press on one is the button's.
        Pad(Rect("PadLook", canvas, new Vector2(0.5f, 0f), Vector2.one, Vector2.zero, Vector2.zero).gameObject,
            BattleInputPads.ConfigureLookPad);
        BuildAbility(hud, canvas);
        BuildControls(hud, canvas);
        hud.stunText = Text("StunText", canvas, Middle, new Vector2(0f, -80f), new Vector2(300f, 40f), 30);
        // Only a rectangle for now: BuildFeedback adds its backing image, moves the two labels
        // after it and hides the bar. Each label is 26 high and 14 off centre, so they fill 1 to
        // 27 above and below the middle without touching.
        hud.eliminationBar = Rect("EliminationBar", canvas, TopMiddle, new Vector2(0f, -200f),
            new Vector2(420f, 60f)).gameObject;
        hud.eliminationBarTitleText = Text("Title", hud.eliminationBar.transform, Middle, new Vector2(0f, 14f),
            new Vector2(420f, 26f), 20);
        hud.eliminationBarText = Text("Value", hud.eliminationBar.transform, Middle, new Vector2(0f, -14f),
            new Vector2(420f, 26f), 20);
    }

    private static void BuildUnitPanel(HUDManager hud, Transform canvas)
    {
        Transform icon = Rect("CharacterIcon", canvas, BottomLeft, new Vector2(70f, 70f), new Vector2(100f, 100f))
            .transform;
        hud.fpViewClassIcon = Image("ClassIcon", icon, Middle, Vector2.zero, new Vector2(90f, 90f), hud.blueTeamColor);
        hud.levelValueText = Text("Level", icon, Middle, new Vector2(34f, 34f), new Vector2(30f, 24f), 18);
        // HP2 is made first with the same rectangle and fill origin, so its white shows only where
        // its fill is longer than the green one.
        hud.HP2 = Bar("HP2", canvas, BottomLeft, new Vector2(260f, 40f), new Vector2(240f, 18f), Color.white, 0);
        hud.HP = Bar("HP", canvas, BottomLeft, new Vector2(260f, 40f), new Vector2(240f, 18f), Color.green, 0);
        hud.HPText = Text("HPText", canvas, BottomLeft, new Vector2(220f, 66f), new Vector2(120f, 24f), 20);
        hud.MaxHPText = Text("MaxHPText", canvas, BottomLeft, new Vector2(320f, 66f), new Vector2(120f, 24f), 16);
    }

    private static void BuildAbility(HUDManager hud, Transform canvas)
    {
        Transform panel = Rect(HUDManager.AbilityPanelName, canvas, BottomRight, new Vector2(-260f, 80f),
            new Vector2(100f, 120f)).transform;
        // The binding sits on the panel itself, not on the icon, so the icon, ring and texts are
        // only pictures within it.
        Bind(panel.gameObject, "UseAbility");
        hud.abilityIcon = Image("AbilityIcon", panel, Middle, new Vector2(0f, 10f), new Vector2(80f, 80f), Backing);
        // A ring round the icon: its fill shows the use and the cool-down without hiding the icon.
        hud.abilityBar = Image("AbilityBar", panel, Middle, new Vector2(0f, 10f), new Vector2(96f, 96f),
            new Color(1f, 1f, 1f, 0.35f));
        hud.abilityBar.sprite = HudSprites.Ring();
        hud.abilityBar.fillMethod = CanvasFillMethod.Radial360;
        hud.abilityTimerText = Text("AbilityTimer", panel, Middle, new Vector2(0f, 10f), new Vector2(80f, 40f), 30);
        hud.abilityNameText = Text("AbilityName", panel, Middle, new Vector2(0f, -44f), new Vector2(140f, 22f), 16);
        hud.specialPowerButton = Image("SpecialPower", canvas, BottomRight, new Vector2(-380f, 60f),
            new Vector2(60f, 60f), Backing);
    }

    /// <summary>
    /// Centred on the move pad: at (170, 210) it runs from -50 to 390 across and -10 to 430 up, so
    /// its outer part lies off screen.
    /// </summary>
    private static readonly Vector2 StickAreaSize = new(440f, 440f);

    private static void BuildControls(HUDManager hud, Transform canvas)
    {
        CanvasImage pad = Image("PadMove", canvas, BottomLeft, new Vector2(170f, 210f), new Vector2(200f, 200f),
            new Color(1f, 1f, 1f, 0.15f));
        hud.virtualStick = pad.gameObject;
        // Pad must run first, because PadImages sizes its circle and knob from the images the
        // configuration leaves on the pad. Both stay visible at rest, as onlyWhileHeld keeps its
        // default of false.
        PadImages(Pad(pad.gameObject, BattleInputPads.ConfigureMovePad), new Color(1f, 1f, 1f, 0.2f),
            new Color(1f, 1f, 1f, 0.4f));
        // A glow round the stick, with no edge: its first-battle highlight shows where the stick is.
        hud.virtualStickArea = Rect("StickArea", canvas, BottomLeft, new Vector2(170f, 210f), StickAreaSize)
            .gameObject;
        // The click handler is empty because the binding does the work, holding the virtual button
        // while pressed; it reuses the pointer that Button added.
        Bind(Button("ReloadBtn", canvas, BottomRight, new Vector2(-140f, 200f), new Vector2(90f, 50f), Backing,
            "RELOAD", static () => { }), "Reload");
        Bind(Button("FireBtn", canvas, BottomRight, new Vector2(-260f, 220f), new Vector2(100f, 100f), Backing, "FIRE",
            static () => { }), "Fire");
        GameObject auto = Button("AutoButton", canvas, BottomRight, new Vector2(-140f, 270f), new Vector2(90f, 50f),
            Backing, "AUTO", hud.ToggleAutoMode);
        hud.autoBar = Bar("AutoBar", auto.transform, Middle, new Vector2(0f, -30f), new Vector2(90f, 6f),
            Color.white, 0);
        // The label's box spans 294 to 314 above the screen's bottom, just under the VIEW button's
        // lower edge at 315, so moving either button needs a check of this gap.
        hud.autoBarText = Text("AutoBarText", auto.transform, Middle, new Vector2(0f, 34f), new Vector2(90f, 20f), 14);
        Button("CameraMode", canvas, BottomRight, new Vector2(-140f, 340f), new Vector2(90f, 50f), Backing, "VIEW",
            hud.ToggleCameraMode);
    }
}
