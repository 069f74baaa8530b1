using Online.Relay;
using Zarn.Battle;
using Zarn.Battle.Combat;

namespace Online.Match;

public sealed partial class NetworkManager
{
    /// <summary>
    /// The scene view id of the arena's first objective: the blue side's, then the red side's, in order; above the
    /// arena's own scene views (its health packs).
    /// </summary>
    public const int FirstObjectiveViewId = 200;

    /// <summary>
    /// Gives the arena's objectives their networked views, with the fixed ids every peer computes the same way,
    /// so hits, deaths and hit points reach them: bound the first time a room is entered, untaken again in each
    /// later one.
    /// </summary>
    private void RegisterObjectiveViews()
    {
        if (relay is not { } r || GameplayManager.Instance?.level is not { } level || !level) return;
        int id = FirstObjectiveViewId;
        foreach (Side? side in new[] { level.blueSide, level.redSide })
        {
            if (!side) continue;
            foreach (ObjectiveItem objective in side!.objectives)
            {
                int viewId = id++;
                if (!objective) continue;
                if (r.Client.GetView(viewId) is { } known && known == objective.networkView)
                {
                    // A new room starts with its objectives untaken, whoever took them in the last one: a kept
                    // owner streamed views the relay never granted, and the relay dropped the connection.
                    known.SetOwner(r.OfflineMode ? r.LocalActor : 0);
                    continue;
                }
                var view = objective.GetComponent<NetworkView>() ?? objective.gameObject.AddComponent<NetworkView>();
                if (objective.GetComponent<RPCWrapper>() == null) objective.gameObject.AddComponent<RPCWrapper>();
                objective.AdoptView(view);
                r.Client.RegisterSceneView(view, viewId);
            }
        }
    }

    /// <summary>
    /// Through a relay a side's objectives become its owner's only when the relay grants them, after the team set
    /// their hit points for its level (a write the owner alone may make): the owner sets them again on the grant.
    /// </summary>
    private void OnObjectiveTaken(NetworkView view, int newOwner)
    {
        if (newOwner != view.client.LocalActor || BattleState != GAMESTATES.LEVEL_IS_LOADED) return;
        if (view.GetComponent<ObjectiveItem>() is { team: { } team } objective && team) objective.SetHPForLevel(team.userLevel);
    }
}
