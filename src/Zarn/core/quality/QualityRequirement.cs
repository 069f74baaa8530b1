using Vexel;

namespace Framework.Core;

/// <summary>The quality a <see cref="QualityRequirement"/> asks for.</summary>
public enum QualityName
{
    ULTRALOW = -1,
    LOW = 0,
    MEDIUM = 1,
    HIGH = 2,
}

/// <summary>Hides its object while the device's quality level is below the required one.</summary>
public sealed class QualityRequirement : Behaviour
{
    [SerializeField] public QualityName RequiredQuality;

    private bool IsAllowed => QualityManager.Instance.QualityLevel >= (int)RequiredQuality + 1;

    /// <summary>Shows the object exactly when the level allows it.</summary>
    public void QualityChanged() => gameObject.SetActive(IsAllowed);

    /// <summary>Joins the level's changes and hides the object when the level is too low; never shows it.</summary>
    protected override void Awake()
    {
        QualityManager.Instance.QualityChanged += QualityChanged;
        if (!IsAllowed) gameObject.SetActive(false);
    }

    protected override void OnDestroy() => QualityManager.Instance.QualityChanged -= QualityChanged;
}
