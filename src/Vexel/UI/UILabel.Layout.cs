namespace Vexel.UI;

public sealed partial class UILabel
{
    // Refilled by every layout, so a text change of the same shape makes no garbage.
    private readonly List<UITextLine> _lines = new();
    private readonly List<UITextSpan> _spans = new();
    // Run strings of earlier parses, made on the first parse that needs one: a label whose few texts come by turns
    // finds their runs here.
    private List<string>? _runs;
    // A colour tag anywhere turns the whole label's tint white; style tags alone keep it.
    private bool _hasColourTags;
    private int _sizePx;
    private LayoutKey _laidOut;
    private bool _laidOutValid;

    // The pixels a layout unit spans on screen along x and y, as of the last layout.
    private Vector2 _laidOutScale = Vector2.one;

    /// <summary>What the lines depend on besides the box, in the pixels they are laid out in; a tint or effect
    /// change keeps them, and so does a scale change that rounds to the same text size (a marker zooming with
    /// distance) while the box still holds them.</summary>
    private readonly record struct LayoutKey(string Text, FontFace Face, int FontSize, int SpacingX, int SpacingY,
        int SizePx, float SpaceX, UILabelOverflow Overflow, int MaxLines, bool Encoded);

    private LayoutKey CurrentKey(Vector2 ppu) => new(_text, activeFont, _fontSize, _spacingX, _spacingY,
        Math.Max(1, (int)MathF.Round(_fontSize * ppu.y)), _spacingX * ppu.x, _overflow, _maxLineCount,
        _supportEncoding);

    // The wrap width the lines were laid out at (pixels), the least limit that gives them (see UITextLayout.Lay),
    // whether the clamp dropped lines, and the size the layout left the widget at.
    private float _laidOutWrap, _laidOutReach;
    private bool _laidOutTrimmed;
    private int _laidOutWidth, _laidOutHeight;

    private float WrapWidth(Vector2 ppu) => _overflow == UILabelOverflow.ResizeFreely ? 0f : width * ppu.x;

    /// <summary>The pixels one of the label's own units spans on screen along its x and y: the root's scale times
    /// that of every holder between, so that text under a scaled holder is laid out in the box it is drawn in.
    /// </summary>
    private Vector2 DrawnScale(UIRoot? root, float rootPixelsPerUnit)
    {
        (Vector3 right, Vector3 up) = ScreenAxes(root);
        float across = MathF.Sqrt(right.x * right.x + right.y * right.y);
        float along = MathF.Sqrt(up.x * up.x + up.y * up.y);
        return new Vector2(across * rootPixelsPerUnit, along * rootPixelsPerUnit);
    }

    // Below this many pixels per unit a label is too small to read or to measure: it draws nothing.
    private const float LeastPixelsPerUnit = 1e-3f;

    private void Layout(Vector2 ppu)
    {
        if (_laidOutValid && _laidOut == CurrentKey(ppu))
        {
            // Compared bit for bit, as every test here: a near value would not lay out as the kept one did.
            if (ppu.x == _laidOutScale.x && ppu.y == _laidOutScale.y && width == _laidOutWidth
                && height == _laidOutHeight)
            {
                return;
            }
            if (HoldsLines(ppu) || ShrinksAlike(ppu))
            {
                // The same lines in another box: only the sizes in layout units follow it.
                _laidOutScale = ppu;
                Measure(ppu);
                (_laidOutWrap, _laidOutWidth, _laidOutHeight) = (WrapWidth(ppu), width, height);
                return;
            }
        }
        _laidOutScale = ppu;
        if (_supportEncoding)
        {
            UIMarkup.Parse(_text, _spans, _runs ??= new List<string>(), out bool hasTags);
            _hasColourTags = hasTags && HasColouredSpan();
        }
        else PlainSpan();
        FontFace face = activeFont;
        float spaceX = _spacingX * ppu.x, spaceY = _spacingY * ppu.y;
        float boxWidth = width * ppu.x, boxHeight = height * ppu.y;
        // Glyphs keep their shape: their size follows the vertical scale, the wrap width the horizontal one.
        int size = Math.Max(1, (int)MathF.Round(_fontSize * ppu.y));
        float wrapWidth = _overflow == UILabelOverflow.ResizeFreely ? 0f : boxWidth;
        UITextLayout.Lay(_spans, face, size, spaceX, wrapWidth, _maxLineCount, _lines,
            out LaidWidths laid);
        _laidOutReach = laid.Reach;
        _laidOutTrimmed = false;
        _shrinkStepCount = 0;
        if (_overflow == UILabelOverflow.ShrinkContent)
        {
            // Smaller sizes until the wrapped text fits the box and the line limit holds (1 px at least). The
            // wrap is the box's width here, so the limited layout already tells whether the limit holds.
            NoteShrinkStep(laid);
            while (size > 1 && !Fits(size, spaceY, boxHeight, laid.Dropped))
            {
                size--;
                UITextLayout.Lay(_spans, face, size, spaceX, wrapWidth, _maxLineCount, _lines,
                    out laid);
                _laidOutReach = laid.Reach;
                NoteShrinkStep(laid);
            }
        }
        else if (_overflow == UILabelOverflow.ClampContent)
        {
            int keep = _lines.Count;
            while (keep > 1 && UITextLayout.Height(keep, size, spaceY) > boxHeight + 0.01f) keep--;
            _laidOutTrimmed = keep < _lines.Count;
            UITextLayout.Trim(_lines, keep);
        }
        _sizePx = size;
        Measure(ppu);
        // Taken after the resize, so the size the layout itself chose does not count as a change.
        (_laidOut, _laidOutValid, _laidOutWrap) = (CurrentKey(ppu), true, wrapWidth);
        (_laidOutWidth, _laidOutHeight) = (width, height);
    }

    // The sizes a shrink tried, from the key's size down to the one kept: the lines each gave and the widths each
    // compared against the box's. A name shrunk to fit its marker's box is zoomed with the marker's distance,
    // and each new box would lay it out again at every size.
    private readonly record struct ShrinkStep(int Lines, LaidWidths Widths);

    private const int MaxShrinkSteps = 16;
    private ShrinkStep[]? _shrinkSteps;
    private int _shrinkStepCount;

    private void NoteShrinkStep(LaidWidths laid)
    {
        // Past the room kept the count only marks the steps as unknown.
        _shrinkSteps ??= new ShrinkStep[MaxShrinkSteps];
        if (_shrinkStepCount < MaxShrinkSteps) _shrinkSteps[_shrinkStepCount] = new ShrinkStep(_lines.Count, laid);
        _shrinkStepCount++;
    }

    /// <summary>True when the shrink would take the same steps at ppu in the widget's box and end at the size and
    /// lines kept: every size tried gives its lines again at the new width, each fits or not as before.</summary>
    private bool ShrinksAlike(Vector2 ppu)
    {
        if (_overflow != UILabelOverflow.ShrinkContent || _shrinkSteps is null || _shrinkStepCount == 0
            || _shrinkStepCount > MaxShrinkSteps)
        {
            return false;
        }
        float limit = UITextLayout.Limit(WrapWidth(ppu));
        float spaceY = _spacingY * ppu.y, boxHeight = height * ppu.y;
        int size = _laidOut.SizePx;
        for (int i = 0; i < _shrinkStepCount; i++, size--)
        {
            ShrinkStep step = _shrinkSteps[i];
            if (!(limit >= step.Widths.Least && limit < step.Widths.Below)) return false;
            bool fits = !(UITextLayout.Height(step.Lines, size, spaceY) > boxHeight + 0.01f) && !step.Widths.Dropped;
            // The shrink went on past every size but the last, and stopped at the last.
            bool stops = size <= 1 || fits;
            if (i == _shrinkStepCount - 1) return stops && size == _sizePx;
            if (stops) return false;
        }
        return false;
    }

    /// <summary>True when laying the same text out at ppu in the widget's box now gives the lines kept, exactly:
    /// the same steps would take the same turns. Only for a key that matches the kept one.</summary>
    private bool HoldsLines(Vector2 ppu)
    {
        float wrap = WrapWidth(ppu);
        if (wrap != _laidOutWrap && _laidOutReach > UITextLayout.Limit(wrap)) return false;
        float spaceY = _spacingY * ppu.y, boxHeight = height * ppu.y;
        int baseSize = _laidOut.SizePx;
        return _overflow switch
        {
            // The base size fitted and fits still (a shrunk text might now fit larger).
            UILabelOverflow.ShrinkContent => _sizePx == baseSize
                && (baseSize <= 1 || Fits(activeFont, baseSize, _laidOut.SpaceX, spaceY, width * ppu.x, boxHeight)),
            UILabelOverflow.ClampContent => !_laidOutTrimmed && !(_lines.Count > 1
                && UITextLayout.Height(_lines.Count, _sizePx, spaceY) > boxHeight + 0.01f),
            _ => true,
        };
    }

    private void Measure(Vector2 ppu)
    {
        finalFontSize = _sizePx / ppu.y;
        float widest = 0f;
        for (int l = 0; l < _lines.Count; l++) widest = MathF.Max(widest, _lines[l].Width);
        float high = UITextLayout.Height(_lines.Count, _sizePx, _spacingY * ppu.y);
        printedSize = new Vector2(widest / ppu.x, high / ppu.y);
        Resize();
    }

    private bool HasColouredSpan()
    {
        for (int i = 0; i < _spans.Count; i++)
        {
            if (_spans[i].Color != null) return true;
        }
        return false;
    }

    private void PlainSpan()
    {
        _hasColourTags = false;
        _spans.Clear();
        if (_text.Length > 0) _spans.Add(new UITextSpan(_text, null, TextStyle.None, false));
    }

    // Fits for the lines just laid at size and the box's width, dropped telling whether the line limit cut them.
    private bool Fits(int size, float spaceY, float boxHeight, bool dropped)
        => !(UITextLayout.Height(_lines.Count, size, spaceY) > boxHeight + 0.01f) && !dropped;

    private bool Fits(FontFace face, int size, float spaceX, float spaceY, float boxWidth, float boxHeight)
    {
        if (UITextLayout.Height(_lines.Count, size, spaceY) > boxHeight + 0.01f) return false;
        if (_maxLineCount > 0)
        {
            // Lay without the limit: the limit dropping lines means the text does not fit.
            return UITextLayout.CountLines(_spans, face, size, spaceX, boxWidth) <= _maxLineCount;
        }
        return true;
    }

    private void Resize()
    {
        // The resizing modes set the fields directly: the layout just made is already for the new size.
        if (_overflow == UILabelOverflow.ResizeFreely && !isAnchoredHorizontally)
        {
            SetSizeQuietly(Math.Max(2, textWidth), null);
        }
        if (_overflow is UILabelOverflow.ResizeFreely or UILabelOverflow.ResizeHeight && !isAnchoredVertically)
        {
            SetSizeQuietly(null, Math.Max(2, textHeight));
        }
    }

    /// <summary>
    /// The glyph sheet size for text drawn at sizePx under a scaled holder: the next of a few sizes at or above it
    /// (steps of a quarter of a power of two from 8 px), its glyphs drawn scaled down. A holder zooming through a
    /// tween or with the distance of what it marks draws its text at a new size nearly every frame, and a sheet a
    /// size would keep growing the sheets held.
    /// </summary>
    internal static int SheetSizePx(int sizePx)
    {
        if (sizePx <= 8) return 8;
        int step = Math.Max(2, (1 << System.Numerics.BitOperations.Log2((uint)(sizePx - 1))) / 4);
        return (sizePx + step - 1) / step * step;
    }

    internal override void Fill(UIFrame frame, Rect screen)
    {
        Vector2 ppu = DrawnScale(frame.Root, frame.PixelsPerUnit);
        if (ppu.x < LeastPixelsPerUnit || ppu.y < LeastPixelsPerUnit) return;
        (int wasWidth, int wasHeight) = (width, height);
        Layout(ppu);
        if (_lines.Count == 0) return;
        // The rectangle given was worked out before the layout: a resize to the text makes it stale.
        if (width != wasWidth || height != wasHeight) screen = ScreenRect(frame);
        bool held = MathF.Abs(ppu.y - frame.PixelsPerUnit) <= frame.PixelsPerUnit * 1e-4f;
        FontId font = KeptFont(frame.System, activeFont, held ? _sizePx : SheetSizePx(_sizePx));
        Color tint = _hasColourTags ? new Color(1f, 1f, 1f, color.a) : color;
        float blockHeight = UITextLayout.Height(_lines.Count, _sizePx, _spacingY * ppu.y);
        float top = pivot switch
        {
            UIPivot.Top => screen.y,
            UIPivot.Bottom => screen.yMax - blockHeight,
            _ => screen.y + (screen.height - blockHeight) * 0.5f,
        };
        var offset = new Vector2(_effectDistance.x * ppu.x, _effectDistance.y * ppu.y);
        if (_effect == UILabelEffect.Shadow) AddText(frame, font, screen, top, tint, offset, true);
        else if (_effect == UILabelEffect.Outline)
        {
            AddText(frame, font, screen, top, tint, offset, true);
            AddText(frame, font, screen, top, tint, new Vector2(-offset.x, offset.y), true);
            AddText(frame, font, screen, top, tint, new Vector2(offset.x, -offset.y), true);
            AddText(frame, font, screen, top, tint, new Vector2(-offset.x, -offset.y), true);
        }
        AddText(frame, font, screen, top, tint, Vector2.zero, false);
    }

    // The font of the last build, asked again only when its face, size or the loaded fonts change: a label that
    // follows a moving unit builds every frame with the same font.
    private UISystem? _fontSystem;
    private FontFace? _fontFace;
    private int _fontSizePx;
    private int _fontVersion;
    private FontId _fontId;

    private FontId KeptFont(UISystem system, FontFace face, int sizePx)
    {
        if (ReferenceEquals(system, _fontSystem) && ReferenceEquals(face, _fontFace) && sizePx == _fontSizePx
            && system.FontsVersion == _fontVersion)
        {
            return _fontId;
        }
        FontId id = system.FontFor(face, sizePx);
        (_fontSystem, _fontFace, _fontSizePx, _fontVersion, _fontId) = (system, face, sizePx, system.FontsVersion, id);
        return id;
    }

    private void AddText(UIFrame frame, FontId font, Rect screen, float top, Color tint, Vector2 shift, bool isEffect)
    {
        float lineStep = _sizePx + _spacingY * _laidOutScale.y;
        float spaceX = _spacingX * _laidOutScale.x;
        for (int l = 0; l < _lines.Count; l++)
        {
            UITextLine line = _lines[l];
            float left = _alignment switch
            {
                UITextAlignment.Left => screen.x,
                UITextAlignment.Right => screen.xMax - line.Width,
                _ => screen.x + (screen.width - line.Width) * 0.5f,
            };
            float y = MathF.Round(top + l * lineStep + shift.y);
            // Indexed: a foreach over the read-only list would allocate an enumerator per line.
            for (int p = 0; p < line.Pieces.Count; p++)
            {
                UITextPiece piece = line.Pieces[p];
                UITextSpan span = _spans[piece.Span];
                Color colour = isEffect
                    ? new Color(_effectColor.r, _effectColor.g, _effectColor.b, _effectColor.a * tint.a)
                    : (span.Color ?? Color.white) * tint;
                var at = new Vector2(MathF.Round(left + piece.X + shift.x), y);
                AddRun(frame, font, piece, at, spaceX, colour, span.Style, isEffect);
                if (span.Underline && !isEffect) AddUnderline(at, piece.Width, colour);
            }
        }
    }

    private void AddRun(UIFrame frame, FontId font, in UITextPiece piece, Vector2 at, float spaceX, Color colour,
        TextStyle style, bool isEffect)
    {
        Color top = DrawColor(colour), bottom = top;
        if (_applyGradient && !isEffect)
        {
            top = DrawColor(colour * _gradientTop);
            bottom = DrawColor(colour * _gradientBottom);
        }
        Commands.Add(new UICommand(new TextRun(activeFont, font, piece.Source, at, _sizePx, spaceX, top, bottom, style,
            piece.Start, piece.Length)));
    }

    private void AddUnderline(Vector2 at, float pieceWidth, Color colour)
    {
        float thickness = MathF.Max(1f, MathF.Round(_sizePx / 14f));
        var line = new Rect(at.x, at.y + _sizePx - thickness, pieceWidth, thickness);
        Commands.Add(new UICommand(new QuadDraw(TextureId.None, line, new Rect(0f, 0f, 1f, 1f), DrawColor(colour),
            BlendMode.Alpha, false)));
    }
}
