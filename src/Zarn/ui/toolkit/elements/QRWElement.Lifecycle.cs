using Framework.Core;
using Vexel;
using Vexel.Tweening;

namespace QuorWin;

public partial class QRWElement
{
    /// <summary>Hands the position to an animation and withholds input meanwhile.</summary>
    public void SetAnimating(bool value)
    {
        IsAnimating = value;
        UserInteractionEnabled = !value;
    }

    public void OnAnimationEnd() => SetAnimating(false);

    /// <summary>Retired: logs and plays nothing; the end callback never runs. Tweens animate elements.</summary>
    public void AnimateElement(QRWAnimation[] animationArray, QRWAnimation.QRWAnimationEnd? animationEndCallback) =>
        Log.Error("Called AnimateElement, this needs to be updated if used");

    public void AnimateElement(QRWAnimation[] animationArray) => AnimateElement(animationArray, null);

    public void AnimateElement(QRWAnimation animation) => AnimateElement([animation], null);

    public void AnimateElement(QRWAnimation animation, QRWAnimation.QRWAnimationEnd? animationEndCallback) =>
        AnimateElement([animation], animationEndCallback);

    public void Detach() => Parent?.RemoveChild(this);

    /// <summary>
    /// Stops its tweens, tears down its behaviours, raises "OnDestroy", leaves its parent, ends its object.
    /// </summary>
    public virtual void Destroy()
    {
        OnBeforeDestroy();
        if (QRWUtils.IsQuittingApplication) return;
        if (UIGameObject) Tweens.Kill(UIGameObject!);
        foreach (QRWAbstractBehaviour behaviour in QRWBehaviors.ToArray()) behaviour.DestroyBehaviour();
        OnDestroy();
        Parent?.RemoveChild(this);
        (Model, Element, _properties) = (null, null, null);
        if (_clickDispatcher) _clickDispatcher!.Click -= OnClick;
        _onClick = null;
        if (UIGameObject) EngineObject.Destroy(UIGameObject!);
        IsDestroyed = true;
    }
}
