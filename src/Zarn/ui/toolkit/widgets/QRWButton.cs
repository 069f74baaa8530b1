using Framework.QuorWin;
using GetComponentOptimized;
using Vexel;
using Vexel.UI;

namespace QuorWin;

/// <summary>
/// The clickable element: a background widget with the interface's button, and a caption label when its template
/// has a "QuorWin_Label" child. Caption properties live on the caption; without one they read empty or 0.
/// </summary>
[Framework.QuorScript.ScriptVisible]
public partial class QRWButton : QRWContainer
{
    public const string CaptionObjectName = "QuorWin_Label";
    public const string LabelName = "QRWButton_Label";

    // Stretched over the whole button.
    private const AnchorBitfield AllAnchors =
        AnchorBitfield.Left | AnchorBitfield.Right | AnchorBitfield.Top | AnchorBitfield.Bottom;

    private readonly UIButton? _buttonComponent;
    private readonly QRWLabel? _label;

    public QRWButton() : this(null, null, null) { }

    public QRWButton(QRWElement element) : this(null, null, element) { }

    public QRWButton(GameObject? gameObject, QRWElementModel? model, QRWElement? element)
        : base(gameObject, model, element)
    {
        _buttonComponent = GetComponentHelper.GetComponent_UIButton(UIGameObject!);
        // A copied button's cloned children hold the source's caption; the caption is made again below.
        if (element is QRWButton && FindChild(LabelName, false) is { } cloned) cloned.Destroy();
        if (UIGameObject!.transform.Find(CaptionObjectName) is { } caption)
        {
            _label = new QRWLabel(caption.gameObject, null, (element as QRWButton)?._label)
            {
                Id = LabelName, TextSize = 40, Anchor = AllAnchors,
            };
            AddChild(_label);
        }
        if (model != null)
        {
            if (model is QRWButtonModel button) InitializeFromModel(button);
        }
        else if (element != null)
        {
            InitializeFromElement(element);
        }
    }

    public QRWLabel? Label => _label;

    /// <summary>The interface's button on the element's object, if its template has one.</summary>
    public UIButton? ButtonComponent => _buttonComponent;

    public void SetText(string? text, bool isLocalized) => _label?.SetText(text, isLocalized);

    public void AssignText(string? text) => _label?.AssignText(text);

    public override void DoUpdate()
    {
        _label?.SetEnabled(Enabled);
        UpdateUIWidgets();
        base.DoUpdate();
    }

    public override void UpdateUIWidgets()
    {
        base.UpdateUIWidgets();
        if (_label != null)
        {
            // Assigned again so a text set as final is looked up once more and the colour rule re-applies.
            _label.Text = _label.Text;
            _label.TextColor = _label.TextColor;
            _label.UpdateUIWidgets();
        }
        if (_buttonComponent == null) return;
        if (!string.IsNullOrEmpty(Color))
        {
            Color colour = QRWUtils.ColorFromString(Color, Opacity);
            (_buttonComponent.defaultColor, _buttonComponent.pressed) = (colour, colour);
            (_buttonComponent.hover, _buttonComponent.disabledColor) = (colour, colour);
        }
        _buttonComponent.isEnabled = Enabled;
        _buttonComponent.SetState(Enabled ? UIButtonState.Normal : UIButtonState.Disabled, true);
        if (Widget) Widget!.color = Enabled ? _buttonComponent.defaultColor : _buttonComponent.disabledColor;
    }

    /// <summary>The caption's size follows the layout's size times the vertical ratio only.</summary>
    public override void ResizeBy(float ratioX, float ratioY)
    {
        base.ResizeBy(ratioX, ratioY);
        if (_label != null && Model is QRWButtonModel model) _label.TextSize = (int)(model.TextSize * ratioY);
    }

    public override void GetRequiredAssets(HashSet<string> assets)
    {
        base.GetRequiredAssets(assets);
        if (!string.IsNullOrEmpty(FontPath)) assets.Add(FontPath);
    }

    public override void ResolveAsset()
    {
        base.ResolveAsset();
        _label?.ResolveAsset();
    }

    public override void ReleaseAsset()
    {
        base.ReleaseAsset();
        _label?.ReleaseAsset();
    }
}
