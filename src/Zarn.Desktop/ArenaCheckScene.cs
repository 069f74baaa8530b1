using Online.Match;
using Vexel;
using Zarn.Battle;
using Zarn.Battle.Content;
using Zarn.Battle.Flow;
using Zarn.Battle.Presentation;

namespace Zarn.Desktop;

/// <summary>
/// Checks of the first arena built from its shipped layout. "ArenaTopBlue" and "ArenaTopRed" show it from straight
/// above (+z up the picture, blue's half below) once turned to that local side; "ArenaPackCheck" looks down on
/// the west health pack taken half its regrowth ago (the game time then stands still); "ArenaRuinsCheck" shows
/// blue's "TargetA" fallen, its ruins standing and its explosion playing.
/// </summary>
public static class ArenaCheckScene
{
    public const string BlueName = "ArenaTopBlue";
    public const string RedName = "ArenaTopRed";
    public const string PackName = "ArenaPackCheck";
    public const string RuinsName = "ArenaRuinsCheck";

    /// <summary>Regrowth time of the pack in its check, in seconds.</summary>
    public const float PackRegrowth = 2f;

    public static void Register()
    {
        SceneManager.RegisterScene(BlueName, _ => Top(TEAM_SIDE.BLUE));
        SceneManager.RegisterScene(RedName, _ => Top(TEAM_SIDE.RED));
        SceneManager.RegisterScene(PackName, _ => Pack());
        SceneManager.RegisterScene(RuinsName, _ => Ruins());
    }

    private static Level Arena(TEAM_SIDE local)
    {
        var gameplay = OfflineBattleStart.Begin();
        NetworkManager.Instance.localPlayerSide = local;
        new GameObject("HUD").AddComponent<HUDManager>();
        Zarn.App.BattleEffects.Build();
        Level level = ArenaBuilder.Build();
        OfflineBattleStart.AddTeams(gameplay);
        return level;
    }

    private static void Top(TEAM_SIDE local)
    {
        Level level = Arena(local);
        Camera camera = Overhead(new Vector3(0f, 100f, 0f), 42f);
        camera.farClipPlane = 300f;
        Once(level, () => level.SwitchSide(local));
    }

    private static void Pack()
    {
        Level level = Arena(TEAM_SIDE.BLUE);
        CollectibleItem pack = level.GetComponentsInChildren<CollectibleItem>().First(p => p.name.EndsWith("West"));
        Overhead(pack.transform.position + new Vector3(0f, 30f, 0f), 3f);
        Once(level, () =>
        {
            pack.respawnTime = PackRegrowth;
            pack.WasCollected();
            pack.gameObject.AddComponent<HaltAtHalf>().pack = pack;
        });
    }

    private static void Ruins()
    {
        Level level = Arena(TEAM_SIDE.BLUE);
        ObjectiveItem target = level.blueSide!.objectives[0];
        Vector3 at = target.parentObject!.transform.position;
        var camera = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        camera.backgroundColor = new Color(0.1f, 0.12f, 0.18f);
        camera.transform.position = at + new Vector3(0f, 7f, -9f);
        camera.transform.LookAt(at + Vector3.up);
        Once(level, () =>
        {
            if (GameplayManager.Instance is { } gameplay) gameplay.GameState = GAMESTATES.BATTLE;
            target.Die(null);
        });
    }

    private static Camera Overhead(Vector3 position, float halfHeight)
    {
        var camera = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        (camera.orthographic, camera.orthographicSize) = (true, halfHeight);
        camera.backgroundColor = new Color(0.1f, 0.12f, 0.18f);
        camera.transform.SetPositionAndRotation(position, Quaternion.Euler(90f, 0f, 0f));
        return camera;
    }

    // After the level's flip, which runs one frame after it starts.
    private static void Once(Level level, Action act) =>
        level.gameObject.AddComponent<AfterFlip>().act = act;

    private sealed class AfterFlip : Behaviour
    {
        public Action? act;

        protected override void Update()
        {
            if (act == null || !GetComponent<Level>()!.isFlipped) return;
            act();
            act = null;
        }
    }

    // Stops the game time once the pack has grown back half way, so the picture shows that moment.
    private sealed class HaltAtHalf : Behaviour
    {
        public CollectibleItem? pack;

        protected override void LateUpdate()
        {
            if (pack && pack!.regenCircle && pack.regenCircle!.fillAmount >= 0.5f) Time.timeScale = 0f;
        }
    }
}
