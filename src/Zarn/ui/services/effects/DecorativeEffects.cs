/*
 * Runs decorative tweens on live elements and objects, fires animator parameters on objects found
 * by name, and adds or removes a particle spawner. The endless effects loop until something ends
 * their tweens, and they take the game object as target so that they can be ended through it.
 * Calls on a missing or destroyed sender do nothing. The two methods that animate a plain
 * GameObject return their sequence, so the caller can control it.
 */
using Framework.Core;
using QuorWin;
using Vexel;
using Vexel.Tweening;
using static Zarn.UI.GameInterface;
using static Zarn.UI.InterfaceElements;

namespace Zarn.UI;

/// <summary>
/// Decorative effects: the glare flash, the white circle, god rays, gears, the 3D sway and the mystery box flip, scene
/// animation triggers by object name, and an element's particle spawner.
/// </summary>
internal sealed class DecorativeEffects
{
    private readonly GameInterface _ui;

    public DecorativeEffects(GameInterface ui) => _ui = ui;

    public void ShowGlare(QRWElement? sender, float delay, float xOffset, float yOffset, float scale, string? color)
    {
        if (!IsLive(sender)) return;
        Tweens.Sequence().AppendInterval(delay).AppendCallback(() =>
        {
            // Checked again because the sender may be destroyed during the delay.
            if (!IsLive(sender) || UIUtils.CreateElement(sender, GlareWindow) is not { } glare) return;
            UIUtils.SetPos(glare, xOffset, yOffset);
            glare.CallFunction("StartAnimation", [scale, color]);
        }).SetTarget(sender!.UIGameObject);
    }

    public void AnimateWhiteCircle(QRWElement? sender)
    {
        if (!IsLive(sender)) return;
        Transform placement = sender!.UIGameObject!.transform;
        // Both tweens start at 0 and last 1.2 seconds, so the circle vanishes just as it reaches
        // scale 2; then the loop starts over.
        Tweens.Sequence().Insert(0f, placement.TweenScale(2f, 1.2f))
            .Insert(0f, ElementFades.OpacityTo(sender, 0f, 1.2f)).SetLoops(-1).SetTarget(sender.UIGameObject);
    }

    public void AnimateGodRay(QRWElement? sender)
    {
        if (!IsLive(sender)) return;
        Transform placement = sender!.UIGameObject!.transform;
        // One loop lasts 4 seconds. The relative tweens cancel out (30 degrees and back, 0.2
        // opacity up and down again), so each loop starts where the last began. Changing one half
        // without the other would make the ray drift.
        Tweens.Sequence()
            .Insert(0f, placement.TweenScale(0.8f, 2f)).Insert(2f, placement.TweenScale(1f, 2f))
            .Insert(0f, placement.TweenLocalRotation(new Vector3(0f, 0f, 30f), 2f).SetRelative())
            .Insert(2f, placement.TweenLocalRotation(new Vector3(0f, 0f, -30f), 2f).SetRelative())
            .Insert(0f, ElementFades.OpacityTo(sender, 0.2f, 1f).SetRelative())
            .Insert(1f, ElementFades.OpacityTo(sender, -0.2f, 1f).SetRelative())
            .SetLoops(-1).SetTarget(sender.UIGameObject);
    }

    public void AnimateGear(QRWElement? sender, float speed)
    {
        // A gear of no speed would take forever to turn once.
        if (!IsLive(sender) || speed == 0f) return;
        Transform placement = sender!.UIGameObject!.transform;
        // A full turn takes 3 / |speed| seconds, so a speed of 2 gives 1.5 seconds, and a negative
        // speed turns the other way. Linear easing keeps the motion even across the loop's seam.
        Tweens.Sequence()
            .Append(placement.TweenLocalRotation(new Vector3(0f, 0f, MathF.Sign(speed) * 360f), 3f / MathF.Abs(speed))
                .SetEase(Ease.Linear))
            .SetLoops(-1).SetTarget(sender.UIGameObject);
    }

    public Sequence? Animate3DObject(GameObject? obj)
    {
        if (!obj) return null;
        Transform placement = obj!.transform;
        // Sways 30 degrees about Y and back in 14 seconds; both turns are relative, so the
        // object's own starting angle is kept.
        return Tweens.Sequence()
            .Append(placement.TweenLocalRotation(new Vector3(0f, 30f, 0f), 7f).SetRelative())
            .Append(placement.TweenLocalRotation(new Vector3(0f, -30f, 0f), 7f).SetRelative())
            .SetLoops(-1).SetTarget(obj);
    }

    public Sequence? AnimateMysteryBox(GameObject? obj, float delay)
    {
        if (!obj) return null;
        Transform placement = obj!.transform;
        // Set at once rather than after the delay, so the box already lies tipped over while it
        // waits.
        placement.localEulerAngles = new Vector3(-90f, 0f, 0f);
        // The angle is tweened on its own: read back, −90 degrees about X is ambiguous.
        return Tweens.Sequence().AppendInterval(delay)
            .Append(Tweens.Float(-90f, 360f, 0.7f, x => placement.localRotation = Quaternion.Euler(x, 0f, 0f))
                .SetEase(Ease.OutBounce))
            .SetTarget(obj);
    }

    /// <summary>
    /// Looks for the animator on the found object or below it, and traces which of the two lookups
    /// failed.
    /// </summary>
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

    /// <summary>
    /// Unlike SendTrigger, this looks for the animator on the named object only and does nothing,
    /// without a trace, when it is missing.
    /// </summary>
    public void SetAnimInteger(string? item, string integerName, int value)
    {
        if (string.IsNullOrEmpty(item)) return;
        GameObject.Find(item)?.GetComponent<Animator>()?.SetInteger(integerName, value);
    }

    public QRWElement? AddParticles(
        QRWElement? sender, string? color, string? behaviour, string? color2, QRWElement? destination,
        string? imageName)
    {
        if (!IsLive(sender)) return null;
        // One spawner per sender: an existing one is returned as it is and the new colours and
        // behaviour are not applied. Call RemoveParticles first to change them.
        if (sender!.FindChild(ParticleSpawnerWindow, true) is { } existing) return existing;
        if (UIUtils.CreateElement(sender, ParticleSpawnerWindow) is not { } spawner) return null;
        // This id is what the lookups here and in RemoveParticles find the spawner by.
        spawner.Id = ParticleSpawnerWindow;
        // The size is copied once, so resizing the sender later does not resize the spawner.
        UIUtils.SetWidth(spawner, sender.Width);
        UIUtils.SetHeight(spawner, sender.Height);
        // The script function takes the behaviour before the colours, unlike this method's own
        // parameters.
        spawner.CallFunction("SetBehaviour", [behaviour, color, color2, destination, imageName]);
        return spawner;
    }

    public void RemoveParticles(QRWElement? sender)
    {
        if (sender is { IsDestroyed: false } && sender.FindChild(ParticleSpawnerWindow, true) is { } spawner)
        {
            spawner.Destroy();
        }
    }
}
