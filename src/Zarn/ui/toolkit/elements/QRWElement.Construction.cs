using System.Reflection;
using Framework.Core;
using Framework.QuorWin;
using Vexel;
using Vexel.UI;

namespace QuorWin;

public partial class QRWElement
{
    /// <summary>The engine tag of elements drawn by the interface camera.</summary>
    public const string Tag2D = "2DUI";

    /// <summary>The engine tag of elements placed in the 3D scene.</summary>
    public const string Tag3D = "3DUI";

    public void InitializeFields()
    {
        Visible = true;
        SetEnabled(true);
        (Width, Height, XScale, YScale, TouchTolerance) = (200f, 50f, 1f, 1f, 1f);
        StretchStyle = QRWStretch.Both;
        Anchor = AnchorBitfield.None;
        // The lists the properties start with serve a fresh element; only a second call has any to empty.
        QRWBehaviorsModels.Clear();
        QRWBehaviors.Clear();
    }

    public void InitializeFromModel(QRWElementModel model)
    {
        Id = model.Id;
        (X, Y, Width, Height) = (model.X, model.Y, model.Width, model.Height);
        (XScale, YScale) = (model.XScale, model.YScale);
        (XRotation, YRotation, ZRotation) = (model.XRotation, model.YRotation, model.ZRotation);
        (BorderXPadding, BorderYPadding) = (model.BorderXPadding, model.BorderYPadding);
        Anchor = QRWUtils.ConvertAnchorBitField(model.Anchor);
        (RightMargin, LeftMargin, TopMargin, BottomMargin) =
            (model.RightMargin, model.LeftMargin, model.TopMargin, model.BottomMargin);
        Opacity = model.Opacity;
        Visible = model.Visible;
        SetEnabled(model.Enabled);
        (Style, Color, TouchTolerance) = (model.Style, model.Color, model.TouchTolerance);
        StretchId = model.StretchId;
        QRWBehaviorsModels.AddRange(model.QRWBehaviors);
        Script = model.CompiledScript;
        Model = model;
    }

    public void InitializeFromElement(QRWElement source)
    {
        Id = source.Id;
        Tag = source.Tag;
        (X, Y, Width, Height, XScale, YScale) = (source.X, source.Y, source.Width, source.Height, source.XScale,
            source.YScale);
        (XRotation, YRotation, ZRotation) = (source.XRotation, source.YRotation, source.ZRotation);
        (BorderXPadding, BorderYPadding, Anchor) = (source.BorderXPadding, source.BorderYPadding, source.Anchor);
        (RightMargin, LeftMargin, TopMargin, BottomMargin) =
            (source.RightMargin, source.LeftMargin, source.TopMargin, source.BottomMargin);
        Opacity = source.Opacity;
        Visible = source.Visible;
        SetEnabled(source.Enabled);
        (Style, Color, TouchTolerance) = (source.Style, source.Color, source.TouchTolerance);
        StretchId = source.StretchId;
        QRWBehaviorsModels.AddRange(source.QRWBehaviorsModels);
        Script = source.Script;
        Element = source;
    }

    /// <summary>
    /// Copies the template named by <see cref="Style"/> (or the class's default) as the engine object.
    /// </summary>
    /// <exception cref="InvalidOperationException">No such template.</exception>
    public void CreateGameObject()
    {
        if (UIGameObject != null) return;
        GameObject template = PrefabCacheManager.GetPrefab(Style, GetType()) ??
            throw new InvalidOperationException("Failed to load prefab " + Style);
        GameObject copy = EngineObject.Instantiate(template);
        copy.SetActive(_visible);
        AdoptGameObject(copy);
        copy.tag = Tag2D;
    }

    /// <summary>Takes an engine object as the element's own: its widget and panel, and its name from the id.</summary>
    protected void AdoptGameObject(GameObject gameObject)
    {
        UIGameObject = gameObject;
        Widget = gameObject.GetComponent<UIWidget>();
        if (!string.IsNullOrEmpty(Id))
        {
            gameObject.name = Id;
            CreateStretchComponent();
        }
        _panel = gameObject.GetComponent<UIPanel>();
    }

    public void Initialize()
    {
        Collider = UIGameObject!.GetComponent<BoxCollider>();
        CopyPrefabOriginalDepth();
        RecalculateDepth();
        ListenEventDispatcher();
        InitBehaviours();
    }

    /// <summary>A new element of this class copied through its (element) constructor.</summary>
    /// <exception cref="InvalidOperationException">The class has no such constructor.</exception>
    public virtual QRWElement Clone()
    {
        ConstructorInfo constructor =
            GetType().GetConstructor(BindingFlags.Public | BindingFlags.Instance, [typeof(QRWElement)]) ??
            throw new InvalidOperationException(string.Format("Failed to find a valid constructor for {0}", GetType()));
        return (QRWElement)constructor.Invoke([this]);
    }

    // Every element of every window opened looks for its behaviours, and most have none: the search fills a
    // list kept for it rather than a new array each time. A behaviour's start may open a window, which builds
    // elements of its own, so a nested search takes a list of its own.
    [ThreadStatic] private static List<QRWAbstractBehaviour>? t_behaviourScratch;

    public void InitBehaviours()
    {
        foreach (QRWBehaviorModel model in QRWBehaviorsModels) AddBehaviour(model.Type ?? string.Empty);
        List<QRWAbstractBehaviour> found = t_behaviourScratch ?? new List<QRWAbstractBehaviour>();
        t_behaviourScratch = null;
        try
        {
            UIGameObject!.GetComponents(found);
            foreach (QRWAbstractBehaviour behaviour in found)
            {
                if (!QRWBehaviors.Contains(behaviour)) QRWBehaviors.Add(behaviour);
                behaviour.Init(this);
            }
        }
        finally
        {
            found.Clear();
            t_behaviourScratch = found;
        }
    }

    /// <summary>
    /// Attaches the behaviour registered under the name: layouts can come from downloaded packages, so only
    /// classes in <see cref="QRWBehaviourRegistry"/> can be named, never an arbitrary loaded type.
    /// </summary>
    public void AddBehaviour(string behaviourName)
    {
        string name = QRWBehaviourRegistry.StripPrefix(behaviourName);
        Type? type = QRWBehaviourRegistry.Shared.Find(name);
        if (type == null)
        {
            Log.Error("Could not create QRWBehaviour " + name);
            return;
        }
        Component component = UIGameObject!.AddComponent(type);
        if (component is QRWAbstractBehaviour behaviour) QRWBehaviors.Add(behaviour);
    }

    public void UpdateBehaviours()
    {
        foreach (QRWAbstractBehaviour behaviour in QRWBehaviors) behaviour.UpdateBehaviour();
    }

    public void RemoveBehaviour(QRWAbstractBehaviour behaviour)
    {
        if (QRWBehaviors.Remove(behaviour)) EngineObject.Destroy(behaviour);
    }
}
