using Framework.QuorWin;
using Vexel;
using Vexel.UI;

namespace QuorWin;

/// <summary>An on/off element driving the interface's toggle from <see cref="Active"/>.</summary>
[Framework.QuorScript.ScriptVisible]
public class QRWToggle : QRWElement
{
    /// <summary>The name of the template's child that shows while on.</summary>
    public const string ActiveSpriteName = "Checkmark";

    private readonly UIToggle? _toggleComponent;

    public QRWToggle() : this(null, null, null) { }

    public QRWToggle(QRWElement element) : this(null, null, element) { }

    public QRWToggle(GameObject? gameObject, QRWElementModel? model, QRWElement? element)
        : base(gameObject, model, element)
    {
        if (model is QRWToggleModel toggle) Active = toggle.Active;
        else if (model == null && element != null)
        {
            Active = element is QRWToggle source ? source.Active
                : throw new ArgumentException("Invalid argument, element is not a QRWToggle", nameof(element));
        }
        _toggleComponent = UIGameObject!.GetComponent<UIToggle>();
        // The component's link to its check mark is not copied with the template, so it is made here.
        if (_toggleComponent && _toggleComponent!.activeSprite == null
            && UIGameObject.transform.Find(ActiveSpriteName) is { } mark)
        {
            _toggleComponent.activeSprite = mark.GetComponent<UIWidget>();
        }
    }

    public bool Active { get; set; }

    public UIToggle? ToggleComponent => _toggleComponent;

    public void Toggle()
    {
        Active = !Active;
        Update();
    }

    public override void DoUpdate()
    {
        base.DoUpdate();
        UpdateUIWidgets();
    }

    public override void UpdateUIWidgets()
    {
        if (!_toggleComponent) return;
        _toggleComponent!.value = Active;
        if (_toggleComponent.activeSprite is { } mark && mark)
        {
            (mark.width, mark.height) = ((int)Width, (int)Height);
        }
    }
}
