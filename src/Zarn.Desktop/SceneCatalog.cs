using Vexel;

namespace Zarn.Desktop;

/// <summary>
/// The scenes --scene can load: their names, known before any engine exists so that a name is checked before the
/// window opens, and the registration of their builders into the engine once it does.
/// </summary>
internal static class SceneCatalog
{
    /// <summary>Every scene name, the boot scene first, then the check scenes as --help lists them.</summary>
    public static IReadOnlyList<string> Names { get; } =
    [
        BootScene.Name, ArenaScene.Name, RenderCheckScene.Name,
        BattleScene.Name, BattleScene.WalkName, BattleScene.AIName, BattleScene.AIDebugName,
        ArenaCheckScene.BlueName, ArenaCheckScene.RedName, ArenaCheckScene.PackName, ArenaCheckScene.RuinsName,
        WidgetCheckScene.Name, ScrollCheckScene.Name, TimerCheckScene.Name,
        MainMenuCheckScene.Name, "LevelUpCheck", "PaymentCheck", "TutorialCheck", "MissionsCheck", "ArenaUpCheck",
        MenuDecorationsCheckScene.TutorialFocus, MenuDecorationsCheckScene.CardDecorations, MenuWidgetsCheckScene.Name,
        "ChestLineCheck", "ChestReadyCheck", "ChestOpenCheck", "OfferCheck", "ShopCheck", AdsCheckScene.Name,
        BattleScreensCheckScene.IntroName, BattleScreensCheckScene.ResultsName, HudCheckScene.Name,
        HudCheckScene.OvertimeName,
        HudFeedbackCheckScene.Name, HudMarkersCheckScene.Name, HudMarkersCheckScene.MapName,
        InputViewCheckScene.Name, ProjectileCheckScene.Name, AbilitiesCheckScene.Name, AimCheckScene.Name,
        EffectsCheckScene.Name, WeaponCheckScene.Name, BloomCheckScene.Name, PhotoModeCheckScene.Name,
        .. PhotoModeEditorCheckScenes.Names,
        MatchCheckScene.Name, InterfaceServicesCheckScene.Name, ServiceFlightsCheckScene.Name, SplashCheckScene.Name,
        .. BattleHistoryCheckScene.Names, ArtComponentsCheckScene.Name,
        "ChestReplayCheck",
        ClubChatCheckScene.Name,
        .. NewsFeedCheckScene.Names,
        OfferCheckScene.ShopWait,
        ShareCheckScenes.PhotoShareName, ShareCheckScenes.ShareVideoName,
    ];

    /// <summary>Registers every scene's builder into the current engine, with the switches that shape some.</summary>
    /// <exception cref="InvalidOperationException">The registered scenes are not exactly <see cref="Names"/>.</exception>
    public static void RegisterAll(CommandLine options)
    {
        BootScene.Register(options);
        ArenaScene.Register();
        ArenaCheckScene.Register();
        BattleScene.Register();
        AimCheckScene.Register();
        RenderCheckScene.Register(options.Freeze, options.Upscale);
        WidgetCheckScene.Register();
        InterfaceServicesCheckScene.Register();
        ServiceFlightsCheckScene.Register();
        MenuDecorationsCheckScene.Register();
        MenuWidgetsCheckScene.Register();
        TimerCheckScene.Register();
        ScrollCheckScene.Register();
        MainMenuCheckScene.Register();
        ProgressionCheckScene.Register();
        ChestCheckScene.Register();
        OfferCheckScene.Register();
        AdsCheckScene.Register();
        BattleScreensCheckScene.Register();
        BattleHistoryCheckScene.Register(options.Frames > 0);
        NewsFeedCheckScene.Register();
        HudCheckScene.Register();
        HudMarkersCheckScene.Register();
        HudFeedbackCheckScene.Register();
        ProjectileCheckScene.Register();
        AbilitiesCheckScene.Register();
        MatchCheckScene.Register();
        InputViewCheckScene.Register();
        EffectsCheckScene.Register();
        BloomCheckScene.Register();
        WeaponCheckScene.Register();
        PhotoModeCheckScene.Register();
        PhotoModeEditorCheckScenes.Register();
        ShareCheckScenes.Register();
        SplashCheckScene.Register();
        ArtComponentsCheckScene.Register();
        ClubChatCheckScene.Register();
        // The names are checked before the window opens, from the list above: it must say what is registered.
        var registered = SceneManager.registeredSceneNames;
        if (registered.Count != Names.Count || !Names.All(registered.Contains))
        {
            throw new InvalidOperationException("The scene list is not what is registered: "
                + string.Join(", ", registered.Except(Names).Concat(Names.Except(registered))));
        }
    }

    /// <summary>The line refusing an unknown scene, with the names there are; null for a known one.</summary>
    public static string? Refusal(string? scene) => scene is null || Names.Contains(scene)
        ? null
        : $"--scene: there is no scene '{scene}'. The scenes are: {string.Join(", ", Names)}.";
}
