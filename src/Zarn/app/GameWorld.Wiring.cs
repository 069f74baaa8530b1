using Framework.Core;
using QuorData;
using Vexel;
using Zarn.Game;

namespace Zarn.App;

public sealed partial class GameWorld
{
    // What the layers below reach of the layers above, named once per world: each seam is declared where it is
    // used and knows nothing of what fills it. Every service is looked up at each use, so a world may make (or a
    // test replace) the player record, the managers and the interface services after the wiring.
    private static void WireLowerLayers(Engine engine)
    {
        TrustedClock.Install(engine, static () => UnbiasedTime.Instance);
        Zarn.Platform.QRUser.InstallOnlineSwitch(engine, static () => Online.OnlineCore.OnlineEnabled);
        Zarn.Battle.Flow.BattleMatch.Install(engine, static () => Online.Match.NetworkManager.Instance);
        new RuleServiceSet
        {
            Player = static () => User.Instance,
            Interface = new Zarn.UI.RuleInterface(),
            AddModificator = static refId => GameModificatorManager.Instance.AddModificator(refId),
            TrackEvent = static (name, properties) => Zarn.Platform.TrackingManager.LogEvent(name, properties),
            HasUnitClass = static unitId => Zarn.Battle.GameplayManager.classes.ContainsKey(unitId),
            AchievementService = static () => Framework.SocialManagement.AchievementsManager.Instance,
            OfferWallReceiver = static receiver =>
                Zarn.Platform.AdvertisementManager.OnOfferWallCreditsReceived = new(receiver),
        }.Install(engine);
        Zarn.Debug.QaDevice.Install(engine, new Zarn.Debug.QaDevice
        {
            MemoryInUse = PerformanceHelper.GetCurrentMemUsage,
            BatteryTemperature = PerformanceHelper.GetBatteryTemperature,
            InitBattery = AndroidBatteryInfo.Init,
            CountObjects = PerformanceHelper.GetGameObjectCount,
            LaunchArgument = LaunchArgumentHelper.GetLaunchArgument,
            QualityName = static () => Zarn.App.Rendering.QualitySettingsManager.Instance?.currentQualityName ?? "",
            ScalerResolution = static () => Zarn.App.Rendering.Downscaler.Instance is { } scaler && scaler
                ? scaler.resolutionString
                : null,
        });
    }
}
