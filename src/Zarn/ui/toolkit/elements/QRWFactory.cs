using Framework.QuorWin;

namespace QuorWin;

/// <summary>
/// Makes the run-time element of each layout model class; the one place that knows which kind serves which.
/// </summary>
public static class QRWFactory
{
    private static readonly Dictionary<Type, Func<QRWElementModel, QRWElement>> CreateFuncMap = new();
    private static readonly Dictionary<Type, Type> modelToElementMap = new();

    static QRWFactory()
    {
        Add<QRWContainerModel, QRWContainer>(CreateContainer);
        Add<QRWToggleModel, QRWToggle>(CreateToggle);
        Add<QRWLabelModel, QRWLabel>(CreateLabel);
        Add<QRWImageModel, QRWImage>(CreateImage);
        Add<QRWButtonModel, QRWButton>(CreateButton);
        Add<QRWEditTextModel, QRWEditText>(CreateEditText);
        Add<QRWProgressBarModel, QRWProgressBar>(CreateProgressBar);
        Add<QRWScrollBarModel, QRWScrollBar>(CreateScrollBar);
        Add<QRWSpriteModel, QRWSprite>(CreateSprite);
        Add<QRWScrollAreaModel, QRWScrollArea>(CreateScrollArea);
        Add<QRWReferenceModel, QRWElement>(CreateReference);
        Add<QRWPrefabModel, QRWPrefab>(CreateGameObjectView);
    }

    /// <summary>Model class to the element class scripts receive as sender, in table order.</summary>
    public static IReadOnlyDictionary<Type, Type> ModelToElementMap => modelToElementMap;

    /// <summary>
    /// Registers the script events of every kind (done once; the window manager's start does it too).
    /// </summary>
    public static void RegisterEvents()
    {
        Framework.QuorWin.Events.EventMethodDispatcher.Install();
        RegisterEventTables();
    }

    /// <summary>The script events of every kind, filled on first read: the table element scripts compile against.
    /// </summary>
    public static Framework.QuorScript.IElementEventRegistry EventTable
    {
        get
        {
            RegisterEventTables();
            return Framework.QuorWin.Events.EventMethodDispatcher.Table;
        }
    }

    private static void RegisterEventTables()
    {
        foreach (KeyValuePair<Type, Type> row in modelToElementMap)
        {
            Framework.QuorWin.Events.EventMethodDispatcher.RegisterEvents(row.Value, row.Key, typeof(QRWContainer));
        }
    }

    /// <exception cref="ArgumentException">The model's exact class has no entry.</exception>
    public static QRWElement Create(QRWElementModel model)
    {
        if (!CreateFuncMap.TryGetValue(model.GetType(), out Func<QRWElementModel, QRWElement>? create))
        {
            throw new ArgumentException(string.Format("{0} is not a valid QRW type", model.GetType().FullName));
        }
        return create(model);
    }

    /// <summary>Whether the window manager holds a window model of that id.</summary>
    public static bool Exists(string? windowId) =>
        windowId != null && QRWWindowManager.Instance?.HasModel(windowId) == true;

    public static QRWElement Resolve(string windowId) => Resolve(windowId, null, false, false);

    /// <summary>A fresh element tree of a registered window's content, at 0,0, named by the window id.</summary>
    /// <exception cref="Exception">"Factory could not resolve" with the window, the parent and the cause.</exception>
    public static QRWElement Resolve(string windowId, QRWContainer? parent, bool allowResize, bool useNewModel)
    {
        try
        {
            var model = new QRWReferenceModel { WindowId = windowId, Id = windowId };
            QRWElement element = new QRWReference(model) { UseNewModel = useNewModel }.Resolve();
            parent?.AddChild(element);
            element.ResolveAsset();
            element.Update();
            return element;
        }
        catch (Exception e)
        {
            const string Message = "Factory could not resolve:\n\tWindow: '{0}'\n\tParent {1}\n{2}";
            throw new Exception(string.Format(Message, windowId,
                parent?.ToString() ?? string.Empty, e));
        }
    }

    private static void Add<TModel, TElement>(Func<QRWElementModel, QRWElement> create)
    {
        CreateFuncMap[typeof(TModel)] = create;
        modelToElementMap[typeof(TModel)] = typeof(TElement);
    }

    private static QRWElement CreateContainer(QRWElementModel m) => new QRWContainer(null, m, null);
    private static QRWElement CreateToggle(QRWElementModel m) => new QRWToggle(null, m, null);
    private static QRWElement CreateLabel(QRWElementModel m) => new QRWLabel(null, m, null);
    private static QRWElement CreateImage(QRWElementModel m) => new QRWImage(null, m, null);
    private static QRWElement CreateButton(QRWElementModel m) => new QRWButton(null, m, null);
    private static QRWElement CreateEditText(QRWElementModel m) => new QRWEditText(null, m, null);
    private static QRWElement CreateProgressBar(QRWElementModel m) => new QRWProgressBar(null, m, null);
    private static QRWElement CreateScrollBar(QRWElementModel m) => new QRWScrollBar(null, m, null);
    private static QRWElement CreateSprite(QRWElementModel m) => new QRWSprite(null, m, null);
    private static QRWElement CreateScrollArea(QRWElementModel m) => new QRWScrollArea(null, m, null);
    private static QRWElement CreateGameObjectView(QRWElementModel m) => new QRWPrefab(null, m, null);
    private static QRWElement CreateReference(QRWElementModel m) => new QRWReference((QRWReferenceModel)m).Resolve();
}
