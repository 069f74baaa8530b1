using Framework.QuorWin;

namespace QuorWin;

/// <summary>Builds the content of a registered window in place of a reference, placed and styled by it.</summary>
public sealed class QRWReference
{
    /// <summary>How many references may lead one into another while one element is built.</summary>
    public const int MaxNestedReferences = 64;

    // The windows whose content this thread is building through references, outermost first. Layout bytes come
    // from downloaded packages: references that lead back to a window being built would recurse until the stack
    // overflows, and a long enough chain of distinct windows would too.
    [ThreadStatic] private static List<string>? t_resolving;

    private readonly QRWReferenceModel? _model;

    public QRWReference() { }

    public QRWReference(string windowId) => WindowId = windowId;

    public QRWReference(QRWReferenceModel model)
    {
        _model = model;
        WindowId = model.WindowId;
        AllowResize = model.AllowResize;
    }

    public bool UseNewModel { get; set; }

    public string? WindowId { get; set; }

    public bool AllowResize { get; set; }

    /// <exception cref="InvalidOperationException">The window is not registered or has no content, or its
    /// references lead back to a window being built or nest deeper than <see cref="MaxNestedReferences"/>.
    /// </exception>
    public QRWElement Resolve()
    {
        QRWContainerModel window = (WindowId == null ? null : QRWWindowManager.Instance?.GetModel(WindowId)) ??
            throw new InvalidOperationException("No window is registered as " + WindowId);
        if (window.Children.Count == 0) throw new InvalidOperationException("The window " + WindowId + " is empty");
        QRWElementModel content = window.Children[0];
        QRWElement element = Build(WindowId!, content);
        if (_model == null) return element;
        element.Id = _model.Id;
        (element.X, element.Y, element.Opacity) = (_model.X, _model.Y, _model.Opacity);
        if (AllowResize) (element.Width, element.Height) = (_model.Width, _model.Height);
        if (!string.IsNullOrEmpty(_model.Color)) element.Color = _model.Color;
        element.Anchor = QRWUtils.ConvertAnchorBitField(_model.Anchor);
        (element.RightMargin, element.LeftMargin, element.BottomMargin, element.TopMargin) =
            (_model.RightMargin, _model.LeftMargin, _model.BottomMargin, _model.TopMargin);
        element.Visible = _model.Visible;
        element.SetEnabled(_model.Enabled);
        if (UseNewModel)
        {
            element.Anchor = QRWUtils.ConvertAnchorBitField(content.Anchor);
            (element.RightMargin, element.LeftMargin, element.BottomMargin, element.TopMargin) =
                (content.RightMargin, content.LeftMargin, content.BottomMargin, content.TopMargin);
        }
        if (_model.CompiledScript is { } script) element.Script = script;
        return element;
    }

    private static QRWElement Build(string windowId, QRWElementModel content)
    {
        List<string> chain = t_resolving ??= new List<string>();
        int first = chain.IndexOf(windowId);
        if (first >= 0)
            throw new InvalidOperationException("Window references form a cycle: " + Path(chain.Skip(first)) +
                                                " > '" + windowId + "'");
        if (chain.Count >= MaxNestedReferences)
            throw new InvalidOperationException(string.Format(
                "Window references nest deeper than {0}: {1} > ... > '{2}'", MaxNestedReferences,
                Path(chain.Take(3)), windowId));
        chain.Add(windowId);
        try
        {
            return QRWFactory.Create(content);
        }
        finally
        {
            chain.RemoveAt(chain.Count - 1);
        }
    }

    private static string Path(IEnumerable<string> ids) => string.Join(" > ", ids.Select(id => "'" + id + "'"));
}
