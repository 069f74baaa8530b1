using Vexel;
using Zarn.Game;

namespace Zarn.Desktop;

/// <summary>
/// The main menu's chest line, one step further in each scene, at 30 frames a second: ChestLineCheck holds a
/// "silver" chest in the first slot with 90 of its 180 minutes left and an opened one in the second;
/// ChestReadyCheck then moves game time two hours on, so the first slot's timer ends on its next check; ChestOpenCheck
/// opens the second chest, whose first loot shows once the chest has burst open; ChestReplayCheck replays a chest
/// another player shared, a unit card and coins.
/// </summary>
public static class ChestCheckScene
{
    public const string Chest = "silver";

    /// <summary>The loots of the shared chest ChestReplayCheck replays.</summary>
    public const string SharedLoots = "[{\"rewards\":[{\"Type\":\"CARD\",\"Quantity\":3,\"RefID\":\"IceMan\"}]}," +
        "{\"rewards\":[{\"Type\":\"COINS\",\"Quantity\":40}]}]";

    public static void Register()
    {
        Vexel.SceneManager.RegisterScene("ChestLineCheck", _ => Build(static _ => FillSlots()));
        Vexel.SceneManager.RegisterScene("ChestReadyCheck", _ => Build(static user =>
        {
            FillSlots();
            user.debugHourOffset = 2;
        }));
        Vexel.SceneManager.RegisterScene("ChestOpenCheck", _ => Build(static _ => FillSlots().Ready.OpenChest(false)));
        Vexel.SceneManager.RegisterScene("ChestReplayCheck", _ => Build(static _ =>
        {
            FillSlots();
            ChestManager.Instance!.OpenChestReplay(Chest, SharedLoots);
        }));
    }

    private static void Build(Action<User> afterMenu)
    {
        Engine.Current!.Application.targetFrameRate = 30;
        MainMenuCheckScene.Build(afterMenu);
    }

    private static (ChestModel Opening, ChestModel Ready) FillSlots()
    {
        ChestManager chests = ChestManager.Instance ?? throw new InvalidOperationException("No chest manager");
        for (int slot = 0; slot < ChestManager.SlotCount; slot++) chests.allChests!["Slot" + slot] = null;
        // No time server in this check: the local clock is the trusted one.
        UnbiasedTime.Instance.DebugOnlineDisabled = true;
        UnbiasedTime.Instance.ClockReliability = 2;
        ChestModel opening = chests.AddSlotChest(Chest);
        opening.StarTimer(User.Now().AddMinutes(-90));
        ChestModel ready = chests.AddSlotChest(Chest);
        ready.isUnlock = true;
        chests.RefreshChestMenu();
        return (opening, ready);
    }
}
