namespace Zarn.Game;

// What the mission screen, the mission button and the badge read.
public sealed partial class ObjectiveManager
{
    public const string CardTemplate = "ObjectiveCard";
    public const string DailyChestTemplate = "DailyFreeChest";
    public const string ComeBackTemplate = "ObjectiveComebackTomorrow";

    /// <summary>The row of the daily free chest, first in the list.</summary>
    public const string DailyChestRow = "dailyChest";

    /// <summary>A complete mission at random; else any active one at random; none without missions.</summary>
    public ObjectiveModel? GetDailyObjective()
    {
        if (Active.Count == 0) return null;
        List<ObjectiveModel> complete = Active.Where(m => m.GetPercentage() >= 1f).ToList();
        List<ObjectiveModel> pool = complete.Count > 0 ? complete : Active.ToList();
        return pool[Vexel.Random.Range(0, pool.Count)];
    }

    /// <summary>Runs every active mission's percentage script once, for the scripts' own effects.</summary>
    public void CheckAllObjectiveStatus()
    {
        foreach (ObjectiveModel model in Active.ToList()) model.GetPercentage();
    }

    /// <summary>Active missions that are new, or complete.</summary>
    public int GetNumberOfInterestingObjective() => Active.Count(m => m.isNew || m.GetPercentage() >= 1f);

    /// <summary>The mission button's badge: interesting missions and unlocked free chests.</summary>
    public int GetNumberOfNotifications() =>
        GetNumberOfInterestingObjective() + (ChestManager.Instance?.GetNumberOfUnlockedFreeChest() ?? 0);

    public int GetNextMissionMedalRequired() =>
        ChestManager.Instance?.Get(ChestManager.MissionKey)?.GetMedalCost() ?? 0;

    /// <summary>The daily chest row, the active missions, and the come-back row when there is no mission.</summary>
    public void DrawAllObjectiveOnScrollArea(IObjectiveListArea area)
    {
        area.Clear();
        currentArea = area;
        var rows = new List<(string Template, object Row)> { (DailyChestTemplate, DailyChestRow) };
        rows.AddRange(Active.Select(m => (CardTemplate, (object)m)));
        if (Active.Count == 0) rows.Add((ComeBackTemplate, 0));
        area.Bind(rows);
        area.ScrollToTop();
        area.Update();
    }

    public void RefreshCurrentMenu()
    {
        if (currentArea is { IsDestroyed: false } area) DrawAllObjectiveOnScrollArea(area);
        RefreshMissionButton();
    }

    public void RefreshMissionButton() => missionButton?.CallFunction("RefreshData");
}
