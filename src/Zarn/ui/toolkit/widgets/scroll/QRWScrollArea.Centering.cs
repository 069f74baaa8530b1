using Framework.QuorWin;
using Vexel;
using Vexel.Tweening;
using Vexel.UI;

namespace QuorWin;

public partial class QRWScrollArea
{
    public void CenterOnElement(QRWElement? element) => CenterOnElement(element, 0f, 0f);

    public void CenterOnElement(QRWElement? element, float diffToAdd) => CenterOnElement(element, diffToAdd, 0f);

    /// <summary>
    /// Brings the element to the view's centre on the scroll axis, kept within the content's travel; animated when
    /// the time is not 0. The area ends like a finished drag at once, even while the move runs.
    /// </summary>
    public void CenterOnElement(QRWElement? element, float diffToAdd, float animationTime)
    {
        if (element?.UIGameObject == null || element.IsDestroyed || !_panel || UIGameObject == null) return;
        CancelMomentum();
        Vector2 clip = _panel!.clipOffset;
        Vector2 target = CentredClip(element, diffToAdd, clip);
        var delta = new Vector3(clip.x - target.x, clip.y - target.y, 0f);
        Transform t = UIGameObject.transform;
        Vector3 position = t.localPosition;
        if (animationTime != 0f)
        {
            UIPanel panel = _panel;
            Tween tween = Tweens.Float(0f, 1f, animationTime, v =>
            {
                if (IsDestroyed) return;
                t.localPosition = position + delta * v;
                panel.clipOffset = clip + (target - clip) * v;
            });
            RegisterMomentum(tween);
        }
        else
        {
            t.localPosition = position + delta;
            _panel.clipOffset = target;
        }
        RessetToLocalPosition();
        OnStopDragging();
    }

    private Vector2 CentredClip(QRWElement element, float diffToAdd, Vector2 clip)
    {
        Vector3 d = element.GetScreenPos() - _scrollContent.GetScreenPos();
        Vector3 bounds = _scrollView ? _scrollView!.bounds.size : Vector3.zero;
        Vector2 layout = LayoutMetrics.Current.LayoutSize;
        if (ScrollMovement != QRWScrollMovement.Horizontal)
        {
            float v = layout.y / Screen.height / _scrollContent.RealYScale * d.y + diffToAdd;
            return new Vector2(clip.x, ClampToTravel(v, (bounds.y - Height) / 2f));
        }
        float h = layout.x / Screen.width / _scrollContent.RealXScale * d.x + diffToAdd;
        return new Vector2(ClampToTravel(h, (bounds.x - Width) / 2f), clip.y);
    }

    // The framework's clamp tests the lower bound first, so a negative travel keeps the sign rule below.
    private static float ClampToTravel(float v, float limit) => v < -limit ? -limit : v > limit ? limit : v;
}
