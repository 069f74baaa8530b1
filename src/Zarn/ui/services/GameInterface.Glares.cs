using Framework.Core;
using QuorWin;
using Vexel;
using Vexel.Tweening;

namespace Zarn.UI;

// Decorative effects: the glare flash, the white circle, god rays, gears, the 3D sway and the mystery box flip,
// scene animation triggers by object name, and an element's particle spawner. None carries an id.
public sealed partial class GameInterface
{
    public const string GlareWindow = "Glare";
    public const string ParticleSpawnerWindow = "ParticleSpawner";

    /// <summary>
    /// After delay, places the element's glare (created from the window "Glare" when there is none) at the
    /// offset and starts its animation with the scale and colour; a glare still there starts again.
    /// </summary>
    public void ShowGlare(QRWElement? sender, float delay, float xOffset, float yOffset, float scale, string? color)
    {
        if (!IsLive(sender)) return;
        Tweens.Sequence().AppendInterval(delay).AppendCallback(() =>
        {
            if (!IsLive(sender) || UIUtils.CreateElement(sender, GlareWindow) is not { } glare) return;
            UIUtils.SetPos(glare, xOffset, yOffset);
            glare.CallFunction("StartAnimation", [scale, color]);
        }).SetTarget(sender!.UIGameObject);
    }

    /// <summary>Endlessly grows the element to twice its size while it fades out, over 1.2 s.</summary>
    public void AnimateWhiteCircle(QRWElement? sender)
    {
        if (!IsLive(sender)) return;
        Transform placement = sender!.UIGameObject!.transform;
        Tweens.Sequence().Insert(0f, placement.TweenScale(2f, 1.2f)).Insert(0f, OpacityTo(sender, 0f, 1.2f))
            .SetLoops(-1).SetTarget(sender.UIGameObject);
    }

    /// <summary>The endless god-ray breath of 4 s: shrinks to 0.8 and turns 30 degrees, then back; it brightens
    /// by 0.2 and dims back within each first 2 s.</summary>
    public void AnimateGodRay(QRWElement? sender)
    {
        if (!IsLive(sender)) return;
        Transform placement = sender!.UIGameObject!.transform;
        Tweens.Sequence()
            .Insert(0f, placement.TweenScale(0.8f, 2f)).Insert(2f, placement.TweenScale(1f, 2f))
            .Insert(0f, placement.TweenLocalRotation(new Vector3(0f, 0f, 30f), 2f).SetRelative())
            .Insert(2f, placement.TweenLocalRotation(new Vector3(0f, 0f, -30f), 2f).SetRelative())
            .Insert(0f, OpacityTo(sender, 0.2f, 1f).SetRelative())
            .Insert(1f, OpacityTo(sender, -0.2f, 1f).SetRelative())
            .SetLoops(-1).SetTarget(sender.UIGameObject);
    }

    /// <summary>One turn about Z every 3 / |speed| seconds, forever, its way by the sign; a speed of 0 does nothing.
    /// </summary>
    public void AnimateGear(QRWElement? sender, float speed)
    {
        // A gear of no speed would take forever to turn once.
        if (!IsLive(sender) || speed == 0f) return;
        Transform placement = sender!.UIGameObject!.transform;
        Tweens.Sequence()
            .Append(placement.TweenLocalRotation(new Vector3(0f, 0f, MathF.Sign(speed) * 360f), 3f / MathF.Abs(speed))
                .SetEase(Ease.Linear))
            .SetLoops(-1).SetTarget(sender.UIGameObject);
    }

    /// <summary>Sways the object 30 degrees about Y and back, 7 s each way, forever.</summary>
    public Sequence? Animate3DObject(GameObject? obj)
    {
        if (!obj) return null;
        Transform placement = obj!.transform;
        return Tweens.Sequence()
            .Append(placement.TweenLocalRotation(new Vector3(0f, 30f, 0f), 7f).SetRelative())
            .Append(placement.TweenLocalRotation(new Vector3(0f, -30f, 0f), 7f).SetRelative())
            .SetLoops(-1).SetTarget(obj);
    }

    /// <summary>Lays the box at −90 degrees about X, then after delay flips it by 450 degrees in 0.7 s to stand
    /// upright.</summary>
    public Sequence? AnimateMysteryBox(GameObject? obj, float delay)
    {
        if (!obj) return null;
        Transform placement = obj!.transform;
        placement.localEulerAngles = new Vector3(-90f, 0f, 0f);
        // The angle is tweened on its own: read back, −90 degrees about X is ambiguous.
        return Tweens.Sequence().AppendInterval(delay)
            .Append(Tweens.Float(-90f, 360f, 0.7f, x => placement.localRotation = Quaternion.Euler(x, 0f, 0f))
                .SetEase(Ease.OutBounce))
            .SetTarget(obj);
    }

    /// <summary>Fires the trigger of the animation controller on the named object or below it.</summary>
    public void SendTrigger(string? item, string value)
    {
        if (string.IsNullOrEmpty(item) || GameObject.Find(item) is not { } found)
        {
            Log.Trace("Object To Animate Not Found " + item);
            return;
        }
        if (found.GetComponentInChildren<Animator>() is not { } animator)
        {
            Log.Trace("Animator Not Found " + item);
            return;
        }
        animator.SetTrigger(value);
    }

    /// <summary>Sets the integer of the animation controller on the named object itself; silent otherwise.</summary>
    public void SetAnimInteger(string? item, string integerName, int value)
    {
        if (string.IsNullOrEmpty(item)) return;
        GameObject.Find(item)?.GetComponent<Animator>()?.SetInteger(integerName, value);
    }

    /// <summary>
    /// The element's particle spawner: the one already below it, unchanged, or a new one of its size from the
    /// window "ParticleSpawner", told its behaviour, colours, destination and image. None for a non-container.
    /// </summary>
    public QRWElement? AddParticles(
        QRWElement? sender, string? color, string? behaviour, string? color2, QRWElement? destination,
        string? imageName)
    {
        if (!IsLive(sender)) return null;
        if (sender!.FindChild(ParticleSpawnerWindow, true) is { } existing) return existing;
        if (UIUtils.CreateElement(sender, ParticleSpawnerWindow) is not { } spawner) return null;
        spawner.Id = ParticleSpawnerWindow;
        UIUtils.SetWidth(spawner, sender.Width);
        UIUtils.SetHeight(spawner, sender.Height);
        spawner.CallFunction("SetBehaviour", [behaviour, color, color2, destination, imageName]);
        return spawner;
    }

    /// <summary>Destroys the first particle spawner below the element, if any.</summary>
    public void RemoveParticles(QRWElement? sender)
    {
        if (sender is { IsDestroyed: false } && sender.FindChild(ParticleSpawnerWindow, true) is { } spawner)
        {
            spawner.Destroy();
        }
    }
}
