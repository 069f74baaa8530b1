using Framework.QuorScript;
using QuorWin;
using QuorWin.Events;
using Vexel;
using Vexel.Tweening;

namespace Framework.UI;

// Rotations, the card-flip spin and the scale tweens. Rotations interpolate the Euler angles themselves, so a
// turn beyond 360 degrees is made in full rather than the short way; they target the element's transform.
public static partial class UIAnimation
{
    public const string FlipSound = "UI_FlipCardOneShot";

    // The one callback every spin schedules: nothing per call.
    private static readonly Action PlayFlipSound = static () => ClickSounds.Play(FlipSound);

    /// <summary>
    /// A card flip about the vertical axis: from one degree about z to numberOfSpin full turns, with a flip
    /// sound for each whole or started turn, all starting one turn's time after the call.
    /// </summary>
    public static Tweener<Vector3> Spin(QRWElement element, float d, float numberOfSpin)
    {
        Transform t = element.UIGameObject!.transform;
        t.localEulerAngles = new Vector3(0f, 0f, 1f);
        if (numberOfSpin > 0f)
        {
            int sounds = (int)MathF.Ceiling(numberOfSpin);
            for (int i = 0; i < sounds; i++) ScriptUtils.CallDelayed(d / numberOfSpin, PlayFlipSound);
        }
        return Turn(t, new Vector3(0f, 360f * numberOfSpin, 0f), d);
    }

    public static Tweener<Vector3> LocalRotate(QRWElement element, float d, Vector3 startAngle, Vector3 finalAngle)
    {
        Transform t = element.UIGameObject!.transform;
        t.localEulerAngles = startAngle;
        return Turn(t, finalAngle, d);
    }

    public static Tweener<Vector3> Rotate(QRWElement element, float d, float start, float end)
    {
        Transform t = element.UIGameObject!.transform;
        t.localEulerAngles = new Vector3(0f, 0f, start);
        return Turn(t, new Vector3(0f, 0f, end), d);
    }

    /// <summary>Turns about z to end from the rotation the transform has when the tween starts.</summary>
    public static Tweener<Vector3> Rotate(QRWElement element, float d, float end) =>
        Turn(element.UIGameObject!.transform, new Vector3(0f, 0f, end), d);

    /// <summary>Jumps to from at the call (also during a delay the caller adds), then springs to to.</summary>
    public static Tweener<Vector3> TweenScale(QRWElement element, float from, float to, float d)
    {
        Transform t = element.UIGameObject!.transform;
        t.localScale = new Vector3(from, from, from);
        return t.TweenScale(to, d).SetEase(Ease.OutElastic).SetTarget(element.UIGameObject);
    }

    /// <summary>Jumps to from, then punches by to on every axis and settles back on from.</summary>
    public static Vibration TweenPunchScale(QRWElement element, float from, float to, float d)
    {
        Transform t = element.UIGameObject!.transform;
        t.localScale = new Vector3(from, from, from);
        return t.TweenPunchScale(new Vector3(to, to, to), d, 10, 1f).SetTarget(element.UIGameObject);
    }

    private static Tweener<Vector3> Turn(Transform t, Vector3 end, float d) => t.TweenLocalRotation(end, d);
}
