using QuorData;
using Vexel;
using Zarn.Battle.Combat;

namespace Zarn.Battle;

public sealed partial class Level
{
    private static readonly string[] CenterAreas = ["BridgeA", "BridgeB", "Bridge"];

    // Reused by every destination choice: the AI asks many times a second.
    private readonly List<string> _candidateAreas = new(3);

    /// <summary>
    /// Whether the side's objective of that name ("TargetB", "TargetC", any other name meaning TargetA) no
    /// longer stands; false for a side that is neither blue nor red. A side without that objective counts it
    /// as destroyed, so the AI never heads for an objective the arena does not have.
    /// </summary>
    public bool IsTargetDestroyed(TEAM_SIDE side, string targetName)
    {
        if (side != TEAM_SIDE.BLUE && side != TEAM_SIDE.RED) return false;
        int index = targetName == "TargetB" ? 1 : targetName == "TargetC" ? 2 : 0;
        Side? owner = side == TEAM_SIDE.BLUE ? blueSide : redSide;
        if (!owner || index >= owner!.objectives.Length || !owner.objectives[index]) return true;
        return !owner.objectives[index].alive;
    }

    /// <summary>
    /// Chooses, for the unit's AI mode, the side its AI looks under and the object it walks to. A unit without an
    /// AI controller, a side name that names no scene object, or a mode without a candidate leaves the
    /// destination as it was.
    /// </summary>
    public void AssignNavigationDestination(Unit unit)
    {
        if (unit.controller is not AIController ai) return;
        AI_MODE mode = ai.activeMode;
        bool blue = unit.teamSide == TEAM_SIDE.BLUE;
        // The enemy's side when attacking, the unit's own side in every other mode.
        ai.currentSide = blue == (mode == AI_MODE.ATTACK) ? "RedSide" : "BlueSide";
        if (GameObject.Find(ai.currentSide) == null) return;
        TEAM_SIDE own = blue ? TEAM_SIDE.BLUE : TEAM_SIDE.RED;
        switch (mode)
        {
            case AI_MODE.ATTACK:
                Attack(ai, blue ? TEAM_SIDE.RED : TEAM_SIDE.BLUE);
                break;
            case AI_MODE.CENTER:
                Area(ai, CenterAreas[Vexel.Random.Range(0, CenterAreas.Length)], "_Cover");
                break;
            case AI_MODE.DEFENSE:
                Bunkers(own, defense: true);
                Area(ai, _candidateAreas[Vexel.Random.Range(0, _candidateAreas.Count)], "_Cover");
                break;
            case AI_MODE.CAMP:
                Bunkers(own, defense: false);
                Area(ai, _candidateAreas[Vexel.Random.Range(0, _candidateAreas.Count)], "_Camp");
                break;
            case AI_MODE.QUICK_COVER:
                if (TryGetByKey(levelItems, ai.currentSide, "Cover", string.Empty, out var covers))
                    ai.currentDestinationObject = Nearest(unit, covers) ?? ai.currentDestinationObject;
                break;
            case AI_MODE.SUPPORT:
                ai.currentDestinationObject = SupportObject(unit, ai) ?? ai.currentDestinationObject;
                break;
        }
    }

    private void Attack(AIController ai, TEAM_SIDE enemy)
    {
        _candidateAreas.Clear();
        if (!IsTargetDestroyed(enemy, "TargetA")) _candidateAreas.Add("TargetA");
        if (!IsTargetDestroyed(enemy, "TargetB")) _candidateAreas.Add("TargetB");
        if (_candidateAreas.Count <= 1 && !IsTargetDestroyed(enemy, "TargetC"))
        {
            _candidateAreas.Clear();
            _candidateAreas.Add("TargetC");
        }
        if (_candidateAreas.Count == 0) return;
        string target = _candidateAreas[Vexel.Random.Range(0, _candidateAreas.Count)];
        if (!TryGetByKey(itemsQuickAccess, ai.currentSide, target, string.Empty, out var item)) return;
        ai.currentTarget = target;
        ai.currentDestinationObject = item;
    }

    private void Bunkers(TEAM_SIDE own, bool defense)
    {
        _candidateAreas.Clear();
        if (!IsTargetDestroyed(own, "TargetA")) _candidateAreas.Add("BunkerA");
        if (!IsTargetDestroyed(own, "TargetB")) _candidateAreas.Add("BunkerB");
        if (!defense)
        {
            _candidateAreas.Add("Tower");
            return;
        }
        if (_candidateAreas.Count == 2)
        {
            _candidateAreas.Add("BunkerC");
            return;
        }
        _candidateAreas.Clear();
        _candidateAreas.Add("Tower");
    }

    private void Area(AIController ai, string area, string kind)
    {
        if (!TryGetByKey(levelItems, ai.currentSide, area, kind, out var spots) || spots.Count == 0) return;
        ai.currentDestinationObject = spots[Vexel.Random.Range(0, spots.Count)];
    }

    private static GameObject? SupportObject(Unit unit, AIController ai)
    {
        if (ai.targetToShootTransform) return ai.targetToShootTransform!.gameObject;
        if (unit.team == null) return null;
        var players = unit.team.players;
        GameObject? best = null;
        float bestDistance = float.PositiveInfinity;
        foreach (Unit mate in players)
        {
            // A dead teammate's object is switched off: there is nobody there to support.
            if (!mate || mate == unit || !mate.gameObject.activeInHierarchy) continue;
            float d = Vector3.Distance(unit.transform.position, mate.transform.position);
            if (d >= bestDistance) continue;
            (best, bestDistance) = (mate.gameObject, d);
        }
        return best;
    }

    private static GameObject? Nearest(Unit unit, List<GameObject> objects)
    {
        GameObject? best = null;
        float bestDistance = float.PositiveInfinity;
        foreach (GameObject candidate in objects)
        {
            if (!candidate) continue;
            float d = Vector3.Distance(unit.transform.position, candidate.transform.position);
            if (d >= bestDistance) continue;
            (best, bestDistance) = (candidate, d);
        }
        return best;
    }

    // Looks up "side_name" + suffix without building the string: the AI chooses destinations many times a second.
    private static bool TryGetByKey<T>(Dictionary<string, T> items, string side, string name, string suffix,
        [System.Diagnostics.CodeAnalysis.MaybeNullWhen(false)] out T value)
    {
        int length = side.Length + 1 + name.Length + suffix.Length;
        Span<char> key = length <= 128 ? stackalloc char[length] : new char[length];
        side.CopyTo(key);
        key[side.Length] = '_';
        name.CopyTo(key[(side.Length + 1)..]);
        suffix.CopyTo(key[(side.Length + 1 + name.Length)..]);
        return items.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(key, out value);
    }
}
