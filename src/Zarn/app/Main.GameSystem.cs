using Kruv;
using QuorData;
using Zarn.Game;
using Zarn.Platform;

namespace Zarn.App;

public sealed partial class Main
{
    /// <summary>The sound bank the game starts with.</summary>
    public const string SoundBank = "Soundbank_Zarn";

    /// <summary>The task "GameSystem": the game's systems once the framework and the game logics are up.</summary>
    private void OnFrameworkInitialized()
    {
        if (Finger.Instance is { } finger) finger.OnPreTouchBegan = OnTutorialPreTouch;
        Sound.Middleware.SoundManagerMiddleware.poolPlayingSoundDefaultSize = 30;
        Sound.Middleware.SoundManagerMiddleware.poolDummyEmitterDefaultSize = 20;
        Sound.SoundManager.Instantiate(4 | 2, [SoundBank], null);
        SocialInterfaceFacebook.ReadPermissions = ["user_friends"];
        SocialInterfaceFacebook.PublishPermissions = [];
        if (User.Instance is { } player) SocialInterfaceFacebook.OnLoginStatusUpdate += player.OnFacebookConnection;
        // The data are loaded by now: the battle's classes decide which units the data rules offer.
        Zarn.Battle.Content.BattleClasses.RegisterAll();
        ObjectiveManager.Instance.RefreshObjectiveIDS();
        if (User.Instance != null) DonationDataManager.Instance?.GenerateData();
        QRUser.Instantiate().Login();
        AllManagerAreLoaded = true;
        ProgressionGameFlow.OnStartUpEnded();
        PlayerShellCalls.OnStarted();
    }
}
