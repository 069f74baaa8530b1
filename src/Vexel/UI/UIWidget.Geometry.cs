namespace Vexel.UI;

public partial class UIWidget
{
    private static readonly Rect FullRegion = new(0f, 0f, 1f, 1f);
    private long _placementStamp = -1;
    private Rect _fillRegion = FullRegion;
    private float _radialFill = 1f;

    // Most widgets draw one command, and a command is large: a list starts with room for one, not the usual four,
    // as every widget of every window opened makes its own.
    internal List<UICommand> Commands { get; } = new(1);
    private Rect _builtRect;
    private bool _isBuiltRectPending;
    // The turn the last build drew with: degrees clockwise on screen about the pivot (pixels); 0 for none.
    private float _turnDegrees;
    private Vector2 _turnPivot;
    internal bool IsChanged { get; private set; } = true;
    internal int EnableOrder { get; set; }

    /// <summary>True while the interface lists the widget among those without a panel.</summary>
    internal bool IsOrphan { get; set; }

    /// <summary>The interface's number for the widget's latest entry among those without a panel.</summary>
    internal long OrphanEntry { get; set; }

    /// <summary>The part of the rectangle drawn, in 0–1 of its size from the lower-left corner (bars set it).
    /// </summary>
    internal Rect FillRegion
    {
        get => _fillRegion;
        set => Set(ref _fillRegion, value);
    }

    /// <summary>The share 0–1 of a full turn drawn, clockwise from the top edge about the centre (radial bars set
    /// it); 1 draws the whole rectangle.</summary>
    internal float RadialFill
    {
        get => _radialFill;
        set => Set(ref _radialFill, Mathf.Clamp01(float.IsNaN(value) ? 0f : value));
    }

    /// <summary>The texture the widget batches by; none for flat colour and text.</summary>
    internal virtual TextureId BatchTexture => TextureId.None;

    /// <summary>The look the widget batches by.</summary>
    internal virtual Shader? BatchShader => null;

    /// <summary>The tint drawn: <see cref="color"/> times the material's colour, its alpha times the panel's final
    /// alpha.</summary>
    internal Color DrawColor(Color tint)
    {
        tint = MaterialTint(tint);
        return new Color(tint.r, tint.g, tint.b, tint.a * (panel?.finalAlpha ?? 1f));
    }

    internal void MarkSelfChanged()
    {
        IsChanged = true;
        panel?.SetDirty();
    }

    /// <summary>True (and marks the widget changed) when this object or any above it moved since the last
    /// check.</summary>
    internal bool CheckMoved()
    {
        long stamp = transform.PoseStamp;
        if (stamp == _placementStamp) return false;
        _placementStamp = stamp;
        IsChanged = true;
        return true;
    }

    internal void Build(UIFrame frame)
    {
        Commands.Clear();
        if (_anchoredX || _anchoredY) FollowContainer(frame);
        (_building, _builtAxesValid, _builtPlainValid) = (true, false, false);
        try
        {
            _turnDegrees = ScreenTurn(frame, out _turnPivot, out float sx, out float sy);
            // A widget that places its draws itself needs no rectangle to fill: the visibility check works it out
            // only when asked.
            _isBuiltRectPending = !FillsScreenRect;
            if (!_isBuiltRectPending) _builtRect = ScreenRect(frame, _turnDegrees, _turnPivot, sx, sy);
            Fill(frame, _builtRect);
        }
        finally
        {
            (_building, _builtAxesValid, _builtPlainValid) = (false, false, false);
        }
        IsChanged = false;
    }

    /// <summary>False for a widget whose <see cref="Fill"/> ignores the screen rectangle it is given (it is then
    /// not worked out at each build).</summary>
    internal virtual bool FillsScreenRect => true;

    /// <summary>
    /// True when the widget has something to draw and its rectangle, as last built, meets its enabled panel's clip
    /// (and the screen).
    /// </summary>
    internal bool IsOnScreen(ScissorRect screen)
    {
        if (!isActiveAndEnabled || Commands.Count == 0 || panel is not { isActiveAndEnabled: true } owner) return false;
        ScissorRect bounds = owner.Clip is { } clip ? clip.Intersect(screen) : screen;
        // Asked after the draw that built the widget, before anything moves again: the rectangle worked out now is
        // the one that build would have made.
        if (_isBuiltRectPending) (_builtRect, _isBuiltRectPending) = (Engine.Interface.ScreenRectOf(this), false);
        Rect r = _builtRect;
        return r.xMax > bounds.X && r.x < bounds.X + bounds.Width && r.yMax > bounds.Y
               && r.y < bounds.Y + bounds.Height;
    }

    /// <summary>Adds the widget's draws for its screen rectangle (pixels, origin top-left).</summary>
    internal virtual void Fill(UIFrame frame, Rect screen)
    {
    }

    /// <summary>The rectangle on screen in pixels, origin top-left, anchored axes spanning the container.</summary>
    internal Rect ScreenRect(UIFrame frame)
    {
        float turn = ScreenTurn(frame, out Vector2 pivot, out float sx, out float sy);
        return ScreenRect(frame, turn, pivot, sx, sy);
    }

    private Rect ScreenRect(UIFrame frame, float turn, Vector2 pivot, float sx, float sy)
    {
        Rect local = localRect;
        // A turned widget keeps its shape: its unturned rectangle, which the draws turn about the pivot. The box
        // spanned by two turned corners squeezed a disc turning in its plane into a spinning coin.
        if (turn != 0f)
        {
            return new Rect(pivot.x + local.xMin * sx, pivot.y - local.yMax * sy, local.width * sx,
                local.height * sy);
        }
        Rect screen = frame.ToScreen(transform, local.xMin, local.yMin, local.xMax, local.yMax);
        if (!_anchoredX && !_anchoredY) return screen;
        Rect container = Container(frame);
        if (_anchoredX) (screen.x, screen.width) = (container.x, container.width);
        if (_anchoredY) (screen.y, screen.height) = (container.y, container.height);
        return screen;
    }

    /// <summary>
    /// Adds a quad cut to <see cref="FillRegion"/>, turned as the widget is; uv is in picture units, origin
    /// top-left.
    /// </summary>
    internal void AddQuad(Rect screen, TextureId texture, Rect uv, Color tint, Shader? shader)
        => AddQuad(screen, texture, uv, tint, shader, TurnPivot(screen), _turnDegrees);

    /// <summary>The point the widget's draws turn about: its pivot when turned, else the drawn rectangle's centre.
    /// </summary>
    internal Vector2 TurnPivot(Rect screen) => _turnDegrees == 0f ? screen.center : _turnPivot;

    /// <summary>The turn the widget was last built with, in degrees clockwise on screen.</summary>
    internal float TurnDegrees => _turnDegrees;

    // The axes the build at hand worked out, and for which root: the draws of that build read them again.
    private (Vector3 Right, Vector3 Up) _builtAxes;
    private UIRoot? _builtAxesRoot;
    private bool _builtAxesValid;
    private bool _building;

    /// <summary>The widget's x and y axes in the root's space (the object's own without a root); inside a build,
    /// those the build worked out already for the same root.</summary>
    private protected (Vector3 Right, Vector3 Up) ScreenAxes(UIRoot? root)
    {
        if (_builtAxesValid && ReferenceEquals(root, _builtAxesRoot)) return _builtAxes;
        (Vector3 Right, Vector3 Up) axes = WorkOutAxes(root);
        // Nothing moves within a build, so the axes hold until it ends.
        if (_building) (_builtAxes, _builtAxesRoot, _builtAxesValid) = (axes, root, true);
        return axes;
    }

    private bool _builtPlain;
    private UIRoot? _builtPlainRoot;
    private bool _builtPlainValid;

    /// <summary>
    /// True when no object from the widget up, nor from root up, turns or mirrors: every rotation leaves vectors
    /// as they are and every scale is positive and moderate. The axes then point along the root's own, unturned and
    /// unmirrored, exactly as working them out gives them, so that work can be skipped.
    /// </summary>
    private protected bool IsPlainChain(UIRoot? root)
    {
        if (_builtPlainValid && ReferenceEquals(root, _builtPlainRoot)) return _builtPlain;
        int levels = 0;
        bool plain = IsPlainFrom(transform, root is null ? null : root.transform, ref levels, out bool metRoot);
        if (plain && root is not null && !metRoot) plain = IsPlainFrom(root.transform, null, ref levels, out _);
        if (_building) (_builtPlain, _builtPlainRoot, _builtPlainValid) = (plain, root, true);
        return plain;
    }

    // Bounds that keep every partial product and quotient of the scales along the two walks finite and nonzero
    // enough: an axis grown to infinity would turn the zero parts of the next level's rotation into NaN.
    private const int MaxPlainLevels = 12;
    private const float MinPlainScale = 1e-3f, MaxPlainScale = 1e3f;

    private static bool IsPlainFrom(Transform start, Transform? root, ref int levels, out bool metRoot)
    {
        metRoot = false;
        for (Transform? t = start; t is not null; t = t.parent)
        {
            if (++levels > MaxPlainLevels) return false;
            metRoot |= ReferenceEquals(t, root);
            // A rotation without a vector part maps (x, y, z) to itself, whatever its (finite) scalar part.
            Quaternion q = t.localRotation;
            if (q.x != 0f || q.y != 0f || q.z != 0f || !float.IsFinite(q.w)) return false;
            Vector3 s = t.localScale;
            if (!IsModerate(s.x) || !IsModerate(s.y) || !(MathF.Abs(s.z) <= MaxPlainScale)) return false;
        }
        return true;
    }

    private static bool IsModerate(float scale) => scale is >= MinPlainScale and <= MaxPlainScale;

    private (Vector3 Right, Vector3 Up) WorkOutAxes(UIRoot? root)
    {
        Vector3 right = transform.TransformVector(new Vector3(1f, 0f, 0f));
        Vector3 up = transform.TransformVector(new Vector3(0f, 1f, 0f));
        if (root == null) return (right, up);
        return (root.transform.InverseTransformVector(right), root.transform.InverseTransformVector(up));
    }

    /// <summary>
    /// The widget's turn in its plane as seen on screen (degrees clockwise, as the object's z rotation gives it),
    /// its pivot in pixels and the pixels a local unit spans along its x and y; 0 when it is not turned, is
    /// anchored to its container, or is folded or mirrored out of its plane (a flip about y keeps the squeezed box).
    /// </summary>
    private float ScreenTurn(UIFrame frame, out Vector2 pivot, out float sx, out float sy)
    {
        (pivot, sx, sy) = (default, 0f, 0f);
        if (_anchoredX || _anchoredY || IsPlainChain(frame.Root)) return 0f;
        (Vector3 right, Vector3 up) = ScreenAxes(frame.Root);
        float degrees = -MathF.Atan2(right.y, right.x) * (180f / MathF.PI);
        if (MathF.Abs(degrees) < 1e-3f) return 0f;
        float across = MathF.Sqrt(right.x * right.x + right.y * right.y);
        float along = MathF.Sqrt(up.x * up.x + up.y * up.y);
        float cross = right.x * up.y - right.y * up.x, dot = right.x * up.x + right.y * up.y;
        if (cross <= 0f || MathF.Abs(dot) > 1e-3f * across * along) return 0f;
        pivot = frame.ToScreen(transform.position);
        (sx, sy) = (across * frame.PixelsPerUnit, along * frame.PixelsPerUnit);
        return degrees;
    }

    /// <summary>
    /// Adds a quad cut to <see cref="FillRegion"/> and <see cref="RadialFill"/>, turned by rotationDegrees
    /// (clockwise on screen) about pivot (screen pixels).
    /// </summary>
    internal void AddQuad(Rect screen, TextureId texture, Rect uv, Color tint, Shader? shader, Vector2 pivot,
        float rotationDegrees)
        => AddQuad(screen, texture, uv, tint, shader, pivot, rotationDegrees, _fillRegion, _radialFill);

    /// <summary>Adds a quad cut to the region f (0–1 from the lower-left corner) and to radialFill of a turn.
    /// </summary>
    internal void AddQuad(Rect screen, TextureId texture, Rect uv, Color tint, Shader? shader, Vector2 pivot,
        float rotationDegrees, Rect f, float radialFill)
    {
        if (f.width <= 0f || f.height <= 0f) return;
        // The region counts up from the bottom edge; screen and picture rows count down from the top.
        var dest = new Rect(screen.x + f.x * screen.width, screen.y + (1f - f.y - f.height) * screen.height,
            f.width * screen.width, f.height * screen.height);
        var cut = new Rect(uv.x + f.x * uv.width, uv.y + (1f - f.y - f.height) * uv.height, f.width * uv.width,
            f.height * uv.height);
        var quad = new QuadDraw(texture, dest, cut, DrawColor(tint), shader?.Blend ?? BlendMode.Alpha,
            shader?.Greyscale ?? false);
        if (radialFill >= 1f && rotationDegrees == 0f) Commands.Add(new UICommand(quad));
        else if (radialFill > 0f)
        {
            Commands.Add(new UICommand(new ShapedQuadDraw(quad, pivot, rotationDegrees, radialFill, true)));
        }
    }

    /// <summary>Changes the size without marking the widget changed (a layout that already used the new
    /// size).</summary>
    internal void SetSizeQuietly(int? newWidth, int? newHeight)
    {
        if (newWidth is { } w) _width = w;
        if (newHeight is { } h) _height = h;
    }

    private void FollowContainer(UIFrame frame)
    {
        Rect container = Container(frame);
        float scale = frame.PixelsPerUnit * MathF.Abs(transform.lossyScale.y) * (frame.Root is null ? 1f
            : 1f / MathF.Abs(frame.Root.transform.lossyScale.y));
        if (scale <= 0f) return;
        if (_anchoredX) _width = Math.Max(2, (int)MathF.Round(container.width / scale));
        if (_anchoredY) _height = Math.Max(2, (int)MathF.Round(container.height / scale));
    }

    private Rect Container(UIFrame frame)
    {
        UIWidget? parentWidget = transform.parent?.gameObject.GetComponentInParent<UIWidget>();
        return parentWidget is null ? frame.Screen : parentWidget.ScreenRect(frame);
    }
}
