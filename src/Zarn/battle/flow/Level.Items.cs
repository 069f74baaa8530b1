/*
 * Fills the level's two lookup tables, levelItems and itemsQuickAccess, by searching each side's
 * hierarchy by name. Start calls BuildItemTables when initCheck is on, and that passes blue, then
 * red, to IndexSide. A missing side, objective, logic object or area throws, which stops Start
 * before it sets LEVEL_IS_LOADED.
 */
using Framework.Core;
using Vexel;

namespace Zarn.Battle;

public sealed partial class Level
{
    private void BuildItemTables()
    {
        // Without a "Sea" object seaLevel keeps the value it had, DefaultSeaLevel unless it was
        // set.
        if (GameObject.Find("Sea") is { } sea) seaLevel = sea.transform.position.y;
        foreach (Side side in new[] { GetSide(TEAM_SIDE.BLUE), GetSide(TEAM_SIDE.RED) }) IndexSide(side);
    }

    private void IndexSide(Side side)
    {
        // Starts each key below, so blue's covers are stored under "BlueSide_Cover".
        string s = GetSideString(side.side);
        Transform root = side.transform;
        itemsQuickAccess[s] = side.gameObject;
        levelItems[s + "_Cover"] = Objects(VexelHelper.FindChildrenRecursively(root, "Cover"));
        foreach (string target in TargetNames)
        {
            var item = VexelHelper.FindChildRecursively(root, target)?.GetComponent<ObjectiveItem>()
                ?? throw new InvalidOperationException($"{s} has no {target} objective.");
            // Overwrites the objective's own side with that of the Side it lies under.
            item.teamSide = side.side;
            itemsQuickAccess[s + "_" + target] = item.gameObject;
        }
        Transform logic = side.logic ? side.logic!.transform : throw new InvalidOperationException($"{s} has no logic.");
        foreach (string area in AreaNames)
        {
            var at = logic.Find(area) ?? throw new InvalidOperationException($"{s} has no area {area}.");
            levelItems[s + "_" + area + "_Cover"] = Objects(VexelHelper.FindChildrenRecursively(at, "Cover"));
            levelItems[s + "_" + area + "_Camp"] = Objects(VexelHelper.FindChildrenRecursively(at, "Camp"));
        }
    }

    private static List<GameObject> Objects(Transform[] transforms) => transforms.Select(t => t.gameObject).ToList();
}
