/*
 * Turns an element's position, size, scale, anchors and margins into local rendering values and
 * pushes them onto its engine object. Update runs DoUpdate, where ResetWidgetParams has
 * ResetDimensions recompute the values before they are applied; behaviours, depth and stretch
 * follow. An anchored element first brings its parent's values up to date, so the calculation can
 * climb the tree. The Real and bounding members work from the plain X, Y, Width and Height
 * instead, and so ignore anchors.
 */
using Framework.QuorWin;
using Vexel;

namespace QuorWin;

public partial class QRWElement
{
    private float _localPosX, _localPosY, _localWidth, _localHeight, _localScaleX, _localScaleY;
    /// <summary>
    /// True while the cached local values are stale. An element's own push sets it every time, but
    /// a parent consulted by an anchored child recomputes only if its flag is already set.
    /// </summary>
    private bool _needLocalUpdate = true;

    public float LocalPosX => _localPosX;
    public float LocalPosY => _localPosY;
    public float LocalWidth => _localWidth;
    public float LocalHeight => _localHeight;
    public float LocalScaleX => _localScaleX;
    public float LocalScaleY => _localScaleY;

    public bool IsAnimating { get; private set; }

    public float RealXScale => Parent == null ? XScale : XScale * Parent.RealXScale;

    public float RealYScale => Parent == null ? YScale : YScale * Parent.RealYScale;

    /// <summary>
    /// The element's own scale plays no part: X 10 under a parent at RealX 100 with real scale 2
    /// gives 120.
    /// </summary>
    public float RealX => Parent == null ? X : X * Parent.RealXScale + Parent.RealX;

    public float RealY => Parent == null ? Y : Y * Parent.RealYScale + Parent.RealY;

    public void MarkUpdatedNeeded() => _needLocalUpdate = true;

    public void Update()
    {
        if (CanUpdate && !IsDestroyed) DoUpdate();
    }

    public virtual void DoUpdate()
    {
        ResetWidgetParams();
        UpdateBehaviours();
        RecalculateDepth();
        UpdateStretch();
        Widget?.MarkAsChanged();
    }

    /// <summary>
    /// Unlike Update, this ignores CanUpdate and leaves depth and stretch alone.
    /// </summary>
    public virtual void UpdateTransform()
    {
        if (IsDestroyed) return;
        ResetWidgetParams();
        UpdateBehaviours();
    }

    public virtual void ResizeTo(float width, float height) => (Width, Height) = (width, height);

    /// <summary>
    /// Sets the engine scale outright rather than multiplying it, and leaves XScale and YScale as
    /// they are, so the next ResetWidgetParams replaces it.
    /// </summary>
    public virtual void ResizeBy(float ratioX, float ratioY)
    {
        if (UIGameObject) UIGameObject!.transform.localScale = new Vector3(ratioX, ratioY, 1f);
    }

    public virtual void ResetSize()
    {
        if (Model != null) (Width, Height, X, Y) = (Model.Width, Model.Height, Model.X, Model.Y);
    }

    /// <summary>Recomputes the local rendering values from the position, size, scale, anchors and margins.</summary>
    public void UpdateLocalRenderingInfo()
    {
        if (!_needLocalUpdate) return;
        float ratio = Model is { AutoScaleWithAspectRatio: true } ? GetAspectRatioAdapter() : 1f;
        (_localPosX, _localPosY, _localWidth, _localHeight) = (X, Y, Width, Height);
        (_localScaleX, _localScaleY) = (ratio * XScale, ratio * YScale);
        // Margins follow the aspect ratio only when the model asks for both scale and position to.
        float margins = Model is { AutoPositionWithAspectRatio: true } ? ratio : 1f;
        if (Anchor != AnchorBitfield.None && Parent != null) ApplyAnchors(Parent, margins);
        // Runs after the anchors, so a position set by the hook wins over theirs.
        UpdateLocalRenderingInfoSpecialized();
        _needLocalUpdate = false;
    }

    /// <summary>The first local scale adapter other than 1 above the element (its own is not read), else the
    /// layout's aspect adapter.</summary>
    public float GetAspectRatioAdapter()
    {
        for (QRWElement? at = Parent; at != null; at = at.Parent)
        {
            if (at.LocalScaleAdapter != 1f) return at.LocalScaleAdapter;
        }
        return LayoutMetrics.Current.LayoutAspectAdapter;
    }

    public virtual void UpdateLocalRenderingInfoSpecialized() { }

    /// <summary>For a kind's <see cref="UpdateLocalRenderingInfoSpecialized"/>: replaces the computed position.
    /// </summary>
    protected void SetLocalRenderingPosition(float x, float y) => (_localPosX, _localPosY) = (x, y);

    private void ApplyAnchors(QRWContainer parent, float m)
    {
        // The parent's size must be current before it is read below.
        parent.UpdateLocalRenderingInfo();
        float pw = parent._localWidth, ph = parent._localHeight;
        // Bit tests rather than HasFlag, which boxes until the method is optimised: rows run this as they appear.
        bool left = (Anchor & AnchorBitfield.Left) != 0, right = (Anchor & AnchorBitfield.Right) != 0;
        bool top = (Anchor & AnchorBitfield.Top) != 0, bottom = (Anchor & AnchorBitfield.Bottom) != 0;
        if (left && right)
        {
            // Parent width 400, margins 10 left and 30 right, m 1: width 360, centre 20 - 30 =
            // -10, so the edges are at -190 and 170, which are 10 and 30 inside the parent's.
            _localWidth = MathF.Max(1f, pw - m * (LeftMargin + RightMargin));
            _localPosX = (pw - _localWidth) * 0.5f - m * RightMargin;
            // Divided only after the position is found, because the transform scale multiplies it
            // again: 360 at scale 2 is stored as 180.
            _localWidth /= _localScaleX;
        }
        else if (left) _localPosX = -((pw - _localWidth * _localScaleX) * 0.5f - m * LeftMargin);
        else if (right) _localPosX = (pw - _localWidth * _localScaleX) * 0.5f - m * RightMargin;
        // The stretched height is deliberately not divided by the scale, unlike the width.
        if (top && bottom)
        {
            _localHeight = MathF.Max(1f, ph - m * (BottomMargin + TopMargin));
            // Y grows upwards. At scale 1, parent height 200 with margins 10 top and 20 bottom
            // gives height 170 and centre 15 - 10 = 5.
            _localPosY = (ph - _localHeight) * 0.5f - m * TopMargin;
        }
        else if (top) _localPosY = (ph - _localHeight * _localScaleY) * 0.5f - m * TopMargin;
        else if (bottom) _localPosY = -((ph - _localHeight * _localScaleY) * 0.5f - m * BottomMargin);
    }

    /// <summary>
    /// Pushes visibility, size, colour, rotation, scale, collider and position onto the engine object.
    /// </summary>
    public void ResetWidgetParams()
    {
        GameObject go = UIGameObject!;
        if (go.activeSelf != _visible) go.SetActive(_visible);
        // Has to precede the scale, collider and position steps, which read the local values it
        // refreshes.
        ResetDimensions();
        go.transform.localEulerAngles = new Vector3(XRotation, YRotation, ZRotation);
        ResizeBy(_localScaleX, _localScaleY);
        if (Collider)
        {
            Collider!.size = new Vector3(_localWidth * TouchTolerance, _localHeight * TouchTolerance, Collider.size.z);
        }
        // While animating, the current position is left alone; otherwise only x and y are replaced
        // and z is kept.
        if (go.transform.parent != null && !IsAnimating)
        {
            go.transform.localPosition = new Vector3(_localPosX, _localPosY, go.transform.localPosition.z);
        }
        // Comes after SetActive because child colliders are switched only when active in the
        // hierarchy.
        ManageEnabled();
    }

    public void ResetDimensions()
    {
        // Forces a recompute, so changes to plain properties are picked up on every push.
        _needLocalUpdate = true;
        UpdateLocalRenderingInfo();
        if (Widget)
        {
            // An empty colour keeps the widget's current one; the opacity below applies either
            // way.
            if (!string.IsNullOrEmpty(Color)) Widget!.color = QRWUtils.ColorFromString(Color, _opacity);
            Widget!.alpha = _opacity;
            // A size governed by the widget's own anchors is left to them; otherwise the fraction
            // is cut off, 99.9 becoming 99.
            if (!Widget.isAnchoredHorizontally) Widget.width = (int)_localWidth;
            if (!Widget.isAnchoredVertically) Widget.height = (int)_localHeight;
        }
        if (_panel)
        {
            _panel!.alpha = _opacity;
            _panel.baseClipRegion = new Rect(0f, 0f, _localWidth, _localHeight);
        }
    }

    /// <summary>The rectangle in parent-relative layout units, scaled by the real scales.</summary>
    public virtual Rect GetBounding(float offsetX, float offsetY, float scaleX, float scaleY)
    {
        float w = Width * RealXScale * scaleX, h = Height * RealYScale * scaleY;
        // Positions are centres, so half the size is taken off: RealX 100 with width 40 starts at
        // 80. The offsets are added unscaled.
        return new Rect(RealX + offsetX - w * 0.5f, RealY + offsetY - h * 0.5f, w, h);
    }

    public virtual Rect GetLocalBounding(float parentRealScaleX, float parentRealScaleY)
    {
        // With a widget, its actual size is used and the parent scales are ignored.
        if (Widget) return new Rect(X - Widget!.width * 0.5f, Y - Widget.height * 0.5f, Widget.width, Widget.height);
        float w = Width * RealXScale, h = Height * RealYScale;
        return new Rect(X * parentRealScaleX - w * 0.5f, Y * parentRealScaleY - h * 0.5f, w, h);
    }
}
