using Framework.QuorWin;

namespace QuorWin;

/// <summary>Builds the content of a registered window in place of a reference, placed and styled by it.</summary>
public sealed class QRWReference
{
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

    /// <exception cref="InvalidOperationException">The window is not registered or has no content.</exception>
    public QRWElement Resolve()
    {
        QRWContainerModel window = (WindowId == null ? null : QRWWindowManager.Instance?.GetModel(WindowId)) ??
            throw new InvalidOperationException("No window is registered as " + WindowId);
        if (window.Children.Count == 0) throw new InvalidOperationException("The window " + WindowId + " is empty");
        QRWElementModel content = window.Children[0];
        QRWElement element = QRWFactory.Create(content);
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
}
