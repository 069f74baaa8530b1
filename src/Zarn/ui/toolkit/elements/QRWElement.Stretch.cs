using Vexel;
using Vexel.UI;

namespace QuorWin;

// The stretch component: the element's widget sized around the descendant named by StretchId.
public partial class QRWElement
{
    private UIStretch? _stretchComponent;

    /// <summary>The stretch component this element added for its <see cref="StretchId"/>, or none.</summary>
    public UIStretch? StretchComponent => _stretchComponent;

    public string? StretchId
    {
        get => _stretchId;
        set
        {
            _stretchId = value;
            if (UIGameObject) CreateStretchComponent();
        }
    }

    /// <summary>
    /// Adds the stretch component while <see cref="StretchId"/> is set and removes the one it added once it is not;
    /// a component the template already carries is left alone.
    /// </summary>
    public void CreateStretchComponent()
    {
        if (_stretchComponent && string.IsNullOrEmpty(_stretchId))
        {
            EngineObject.Destroy(_stretchComponent!);
            _stretchComponent = null;
        }
        else if (!_stretchComponent && !string.IsNullOrEmpty(_stretchId))
        {
            _stretchComponent = UIGameObject!.AddComponent<UIStretch>();
        }
    }

    /// <summary>Points the stretch component at the descendant of <see cref="StretchId"/>, every frame from then on;
    /// nothing without the component or the descendant.</summary>
    public void UpdateStretch()
    {
        if (!_stretchComponent || _stretchId == null || FindChild(_stretchId, true) is not { } target) return;
        _stretchComponent!.borderPadding = new Vector2(BorderXPadding, BorderYPadding);
        _stretchComponent.container = target.UIGameObject;
        _stretchComponent.runOnlyOnce = false;
        _stretchComponent.style = QRWUtils.ConvertStretch(StretchStyle);
    }
}
