using Vexel;

namespace QuorWin;

/// <summary>Ties a 3D view to its element's object being enabled, disabled or destroyed.</summary>
public sealed class QRWPrefabComponent : Behaviour
{
    private QRWPrefab? _view;

    public void Initialize(QRWPrefab view) => _view = view;

    protected override void OnEnable() => _view?.SetActive(true);

    protected override void OnDisable() => _view?.SetActive(false);

    protected override void OnDestroy() => _view?.SetActive(false);
}
