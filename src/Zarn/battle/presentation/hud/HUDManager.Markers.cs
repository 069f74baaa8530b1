using Vexel;

namespace Zarn.Battle.Presentation;

public sealed partial class HUDManager
{
    public const float ObjectiveIconScale = 0.8f;
    public const float MapIconSize = 112.5f;

    /// <summary>What an objective's icon draws round its place, its bar and ATTACK/DEFEND mark included.</summary>
    public static readonly Vector2 ObjectiveIconReach = new(100f, 108f);

    /// <summary>Where an objective icon waits while it should not show: far off every screen.</summary>
    public static readonly Vector2 OffScreen = new(10000f, 10000f);

    protected override void LateUpdate() => AfterUpdate();

    /// <summary>
    /// The step after every frame update, while the mini-map routine runs: every unit's bar or map icon is
    /// placed (<see cref="UpdateMapIcon"/>), then the objectives' icons.
    /// </summary>
    public void AfterUpdate() => _placer.AfterUpdate();

    /// <summary>Places one unit's hit-point bar in the first-person views, or its icon in the map view.</summary>
    public void UpdateMapIcon(UnitInfos _playerInfos) => _placer.UpdateMapIcon(_playerInfos);
}
