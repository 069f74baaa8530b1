using Framework.AssetManagement;
using Framework.QuorWin;
using Framework.UI;
using QuorData;
using QuorWin;
using Vexel;
using Vexel.UI;
using Zarn.App;
using Zarn.Battle;
using Zarn.Battle.Combat;
using Zarn.Battle.Presentation;
using Zarn.Battle.Presentation.Photo;
using Zarn.Screens;
using Zarn.Tests.battle.flow;
using Zarn.Tests.content_build;
using Zarn.Tests.ui.screens.shared;
using Zarn.UI;

namespace Zarn.Tests.ui.screens.photo;

/// <summary>
/// Photo mode over a headless arena with the shipped windows: the battle world, the window manager on a
/// 1024 × 760 layout with the shipped "UI/Main", "UI/MenuServices" and "UI/Share", the battle's effects manager, the interface
/// services with the battle's photo-mode stage, a recording shell, and one unit "Rifle" with a portrait and a
/// model. Frames are 1/32 s, so chains of delays fall due on exact frames.
/// </summary>
internal sealed class PhotoScreensWorld : IDisposable
{
    public const float Frame = 1f / 32f;
    public const string Unit = "Rifle", Portrait = "UI/Portrait/rifle_portrait.png";

    private readonly string _persistent =
        Path.Combine(Path.GetTempPath(), "zarn-photo-screens-" + Guid.NewGuid().ToString("N"));

    public PhotoScreensWorld(ShippedContent content)
    {
        Assert.True(content.Result.Succeeded, string.Join("\n", content.Result.Errors));
        Battle = new BattleWorld(application: new ApplicationSettings { PersistentDataPath = _persistent });
        ScreenShell.Current = Shell;
        QRWTemplates.RegisterDefaults(ResourceStore.For(Battle.Engine));
        QRWFactory.RegisterEvents();
        Windows = QRWWindowManager.Instantiate();
        Windows.UIRoot = UIRoot.Create(760).gameObject;
        Windows.ProjectLayoutSize = new Vector2(1024f, 760f);
        AssetManager.Configure(content.OutputRoot, _persistent);
        WebRequestSettings.For(Battle.Engine).RunInline = true;
        AssetManager.Instantiate(AssetManager.CreateDefaultProcessors());
        bool loaded = false;
        UIManager.LoadQRWs(["UI/Main", "UI/MenuServices", "UI/Share"], () => loaded = true);
        for (int frame = 0; frame < 100 && !loaded; frame++) Step();
        Assert.True(loaded, "the layout files did not load within 100 frames");
        Effects = BattleEffects.Build();
        Services.PhotoModeStage = new PhotoModeStage();
        var units = new UnitDataManager();
        GameDataBroker.Instance.RegisterManager(units);
        units.UpdateData(new List<UnitData> { new() { ID = Unit, portraitURI = Portrait } });
        var model = new GameObject("RifleModel");
        model.SetActive(false);
        model.AddComponent<Character>().bipedIk = model.AddComponent<BipedIK>();
        GameplayManager.classes[Unit] = new UnitClass(Unit) { character = model };
    }

    public BattleWorld Battle { get; }
    public RecordingShell Shell { get; } = new();
    public QRWWindowManager Windows { get; }
    public FXManager Effects { get; }
    public GameInterface Services => GameInterface.Instance;

    public PhotoModeRig Rig => (PhotoModeRig)Services.photoRig!;

    /// <summary>The photo-mode window's root, which handlers get as their window.</summary>
    public QRWContainer Window => UIManager.Get(GameInterface.PhotoModeWindow)!;

    public QRWElement Find(string id) =>
        Window.FindChild(id, true) ?? throw new KeyNotFoundException("PhotoMode/" + id);

    public IEnumerable<string> Errors => Battle.Errors;

    /// <summary>Opens photo mode on that cinematic (a new one when none) with the unit in slot 0, one frame on.
    /// </summary>
    public PhotoModeRig Open(Cinematic? cinematic = null)
    {
        Services.TogglePhotoMode(true, cinematic ?? new Cinematic(), [Unit]);
        Step();
        return Rig;
    }

    /// <summary>Calls the element's handler by name, as the toolkit does.</summary>
    public object? Call(string id, string function, params object?[] args) => Find(id).CallFunction(function, args);

    /// <summary>A tap on the element: its "OnClick" with the window.</summary>
    public void Click(string id) => Find(id).OnClick();

    public void Step(int frames = 1) => Battle.Step(frames, Frame);

    public void Dispose()
    {
        QRWWindowManager.Release();
        Battle.Dispose();
        if (Directory.Exists(_persistent)) Directory.Delete(_persistent, true);
    }
}
