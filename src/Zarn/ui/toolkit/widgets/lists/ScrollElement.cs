namespace QuorWin;

/// <summary>One list entry: its data, its place in the list, its template and, once made, its element.</summary>
public sealed class ScrollElement
{
    private readonly QRWContainer _parent;
    private QRWElement? _element;
    private string? _elementName;

    public ScrollElement(object data, int index, ScrollElementTemplate template, QRWContainer parent) =>
        (Data, Index, Template, _parent) = (data, index, template, parent);

    public object Data { get; }

    public int Index { get; }

    public ScrollElementTemplate Template { get; }

    public string Id => _element?.Id ?? string.Empty;

    /// <summary>The entry's element; setting it renames it "[index] - id".</summary>
    public QRWElement? UIElement
    {
        get => _element;
        set
        {
            _element = value;
            if (value == null) return;
            _elementName = value.Id;
            value.Id = string.Format("[{0}] - {1}", Index, _elementName);
        }
    }

    /// <summary>The element's id before renaming.</summary>
    public string? ElementName => _elementName;

    /// <summary>Makes the element from the template, adds it to the parent and binds the data to it.</summary>
    public void Initialize()
    {
        UIElement = QRWFactory.Create(Template.Element);
        _parent.AddChild(_element!);
        _element!.BindData(Data);
    }

    public void ResolveAsset()
    {
        if (_element == null) return;
        _element.ResolveAsset();
        _element.Update();
    }
}
