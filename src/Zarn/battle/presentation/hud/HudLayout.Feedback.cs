using Vexel;
using Vexel.UI;

namespace Zarn.Battle.Presentation;

public static partial class HudLayout
{
    public const string FeedbackTemplatesName = "FeedbackTemplates";
    public static readonly Vector2 ShooterIndicatorSize = new(40f, 220f);

    private static readonly Color DamageColour = new(1f, 0.35f, 0.25f, 1f);
    private static readonly Color HealColour = new(0.35f, 1f, 0.4f, 1f);
    private static readonly Color KillColour = new(1f, 0.85f, 0.2f, 1f);

    // The reticle's spread circle, the magazine bar, the kill bar's backing, the first values of the texts the
    // feedback animates, and the pooled templates with the clips they play.
    private static void BuildFeedback(HUDManager hud)
    {
        Transform play = hud.playUI!.transform;
        Transform reticle = hud.reticle!.transform;
        float spread = hud.spreadScalingMinMax.x * 2f;
        hud.reticleSpread = Image("ReticleSpread", reticle, Middle, Vector2.zero, new Vector2(spread, spread),
            new Color(1f, 1f, 1f, 0.7f));
        hud.reticleSpread.sprite = HudSprites.Ring();
        hud.hitmarker!.sprite = HudSprites.Cross();
        hud.hitmarkerHS!.sprite = HudSprites.Cross();
        hud.ammoFillImage = Bar("AmmoFill", play, BottomRight, new Vector2(-140f, 140f), new Vector2(90f, 8f),
            Color.white, 0);
        hud.ammoText = Text("Ammo", play, BottomRight, new Vector2(-140f, 160f), new Vector2(90f, 24f), 20);
        // The counting number parses its own text, so it starts as a number.
        hud.HPText!.text = "0";
        hud.stunText!.text = Framework.Localization.LocalizationManager.Instance.Get("STUNNED");
        hud.stunText.gameObject.SetActive(false);
        CanvasImage area = hud.virtualStickArea!.AddComponent<CanvasImage>();
        (area.color, area.sprite) = (new Color(1f, 1f, 1f, 0f), HudSprites.Glow());
        // Under everything else of the HUD, so its highlight never covers the panels and a press on the pad or a
        // button is theirs.
        hud.virtualStickArea.transform.SetAsFirstSibling();
        GameObject bar = hud.eliminationBar!;
        bar.AddComponent<CanvasImage>().color = new Color(0.55f, 0.05f, 0.05f, 0.8f);
        bar.GetComponent<CanvasRect>()!.Apply();
        // The backing draws first: the labels were made before it and must stay on top.
        hud.eliminationBarTitleText!.transform.SetAsLastSibling();
        hud.eliminationBarText!.transform.SetAsLastSibling();
        bar.SetActive(false);
        // A swipe on a stick ends the first battle's highlight of the stick area.
        foreach (VirtualTouchPad pad in play.gameObject.GetComponentsInChildren<VirtualTouchPad>(true))
        {
            pad.stopPadHighLight = hud.StopPadHighLight;
        }
        BuildTemplates(hud);
        AddFeedbackClips(hud);
    }

    private static void BuildTemplates(HUDManager hud)
    {
        var holder = new GameObject(FeedbackTemplatesName);
        holder.transform.SetParent(hud.rootUI!.transform, false);
        holder.SetActive(false);
        hud.dammageConfirmed = ConfirmText("DammageConfirmed", holder.transform, DamageColour, 26);
        hud.healConfirmed = ConfirmText("HealConfirmed", holder.transform, HealColour, 26);
        hud.killConfirmed = ConfirmText("KillConfirmed", holder.transform, KillColour, 36);
        CanvasRect marker = Rect("ShootIndicator", holder.transform, Middle, Vector2.zero, ShooterIndicatorSize);
        // The picture spans the marker's width at its top, so a wider marker is a wider arc towards the shooter.
        Image(UI_ShooterIndicator.PictureName, marker.transform, new Vector2(0f, 1f), Vector2.one,
            new Vector2(0f, -6f), new Vector2(0f, 12f), new Color(1f, 0.15f, 0.1f, 0.9f));
        marker.gameObject.AddComponent<UI_ShooterIndicator>();
        hud.shootIndicator = marker.gameObject;
    }

    private static GameObject ConfirmText(string name, Transform holder, Color colour, int fontSize)
    {
        CanvasText text = Text(name, holder, Middle, Vector2.zero, new Vector2(160f, 40f), fontSize);
        text.color = colour;
        text.gameObject.AddComponent<UI_ShotConfirmedAnimation>().text = text;
        return text.gameObject;
    }

    private static void AddFeedbackClips(HUDManager hud)
    {
        hud.UIAnimations.Add(new AnimationClip(HUDManager.HitMarkerClip)
            .SetCurve(ClipProperty.ScaleX, AnimationCurve.Linear(0f, 1.6f, 0.12f, 1f))
            .SetCurve(ClipProperty.ScaleY, AnimationCurve.Linear(0f, 1.6f, 0.12f, 1f)));
        hud.UIAnimations.Add(new AnimationClip(UI_ShooterIndicator.AppearClip)
            .SetCurve(ClipProperty.ScaleY, AnimationCurve.Linear(0f, 1.3f, 0.15f, 1f)));
        // The deck cards' wobble while a unit waits to go into the deck: a small rock, looped. It leaves the scale
        // alone, which the card under a dragged unit tweens to 1.2 while the clip plays.
        hud.UIAnimations.Add(new AnimationClip(HUDManager.ReadyToAnimateClip) { isLooping = true }
            .SetCurve(ClipProperty.RotationZ, new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.15f, 2.5f),
                new Keyframe(0.45f, -2.5f), new Keyframe(0.6f, 0f))));
    }
}
