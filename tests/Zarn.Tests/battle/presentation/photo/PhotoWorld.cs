using Framework.Core;
using Framework.QuorWin;
using QuorWin;
using Vexel;
using Vexel.UI;
using Zarn.App;
using Zarn.Battle.Presentation.Photo;
using Zarn.Screens;
using Zarn.UI;

namespace Zarn.Tests.battle.presentation.photo;

/// <summary>
/// Photo mode in a fresh world: a data folder of its own, the framework updater, the window manager with the
/// "PhotoMode" window (its cinematic part scripted as in the game), "MainMenu" and the wait overlay, and the
/// interface services with the battle's photo-mode stage. Frames step the manual clock.
/// </summary>
internal sealed class PhotoWorld : IDisposable
{
    public PhotoWorld()
    {
        Folder = Directory.CreateTempSubdirectory("zarn-photo-").FullName;
        Host = new EngineHost(new EngineSettings
        {
            Render = new RecordingRenderBackend(), Input = Input,
            Application = new ApplicationSettings { PersistentDataPath = Folder, StreamingAssetsPath = Folder },
        });
        GameWorld.For(Host.Engine);
        QRWTemplates.RegisterDefaults(ResourceStore.For(Host.Engine));
        QRWFactory.RegisterEvents();
        UIRoot root = UIRoot.Create(720);
        new GameObject("Updater").AddComponent<SystemUpdaterComponent>();
        Windows = QRWWindowManager.Instantiate();
        Windows.UIRoot = root.gameObject;
        Windows.ProjectLayoutSize = new Vector2(1280f, 720f);
        Windows.RegisterWindow([PhotoModeWindow(), TimelineItem("PhotoModeTimeLineBar", "Container1",
                "@UI_Main_PhotoModeTimeLineBar_Container1"),
            TimelineItem("PhotoModeTimeLineBarEvent", "PhotoModeTimeLineEvent",
                "@UI_Main_PhotoModeTimeLineBarEvent_PhotoModeTimeLineEvent"),
            new QRWContainerModel { Id = GameInterface.MainMenuWindow },
            new QRWContainerModel { Id = GameInterface.TransactionInProgressWindow }], "test");
        Services = GameInterface.Instance;
        Services.PhotoModeStage = new PhotoModeStage();
    }

    public string Folder { get; }
    public EngineHost Host { get; }
    /// <summary>The device the frames read: the mouse, keys and platform touches the test reports.</summary>
    public ScriptedInputBackend Input { get; } = new();
    public QRWWindowManager Windows { get; }
    public GameInterface Services { get; }

    public PhotoModeRig Rig => (PhotoModeRig)Services.photoRig!;

    /// <summary>The photo-mode window's cinematic part, which the rig is bound to.</summary>
    public QRWElement Mode => Rig.window!;

    public QRWElement Find(string id) => Mode.FindChild(id, true)!;

    public IEnumerable<string> Lines => Host.Console.Lines.Select(l => l.Message);

    /// <summary>Turns photo mode on with the cinematic (none: the replay file's) and returns the rig.</summary>
    public PhotoModeRig Open(Cinematic? cinematic = null)
    {
        Services.TogglePhotoMode(true, cinematic, null);
        return Rig;
    }

    /// <summary>Presses the record button as the screen does.</summary>
    public void PressRecord() =>
        UI_Main_PhotoMode_CinematicMode_PlayerContainer_RecordButton.OnClick(Find("RecordButton"), Mode);

    public void Step(int frames = 1, float seconds = 0.05f) => Host.Step(seconds, frames);

    public void Dispose()
    {
        Host.Dispose();
        Directory.Delete(Folder, true);
    }

    // As the shipped layout places them on the 1280-unit window: the look and zoom areas and the two sticks' areas
    // apart, each following the finger that went down on it.
    private static QRWContainerModel PhotoModeWindow()
    {
        string Script(string name) => "@UI_Main_PhotoMode_CinematicMode" + name;
        return Container(GameInterface.PhotoModeWindow, null, 1280f,
            Container("CinematicMode", Script(""), 1280f,
                Container("CinematicPlayer", null, 1280f, new QRWLabelModel { Id = "SubtitleCinematic" },
                    new QRWLabelModel { Id = "BigTitle" }),
                Container("ControlContainer", null, 1280f,
                    Pad("CameraOrientation", Script("_ControlContainer_CameraOrientation"), 0f, 60f, 540f, 400f),
                    Pad("Container6", Script("_ControlContainer_Container6"), 400f, 100f, 120f, 260f),
                    Pad("DirectionContainer", Script("_ControlContainer_DirectionContainer"), -380f, -180f, 200f, 200f,
                        new QRWSpriteModel
                        {
                            Id = "Joystick", Script = Script("_ControlContainer_DirectionContainer_Joystick"),
                        }),
                    Pad("Height", Script("_ControlContainer_Height"), 400f, -180f, 120f, 200f,
                        new QRWSpriteModel
                        {
                            Id = PhotoModeRig.HeightStick, Script = Script("_ControlContainer_Height_Joystick"),
                        })),
                Container("PlayerContainer", null, 1280f,
                    Container("TimeLine", Script("_PlayerContainer_TimeLine"), 900f),
                    new QRWSpriteModel { Id = "Cursor", Script = Script("_PlayerContainer_Cursor") },
                    new QRWSpriteModel { Id = "RecordButton", Script = Script("_PlayerContainer_RecordButton") })));
    }

    // A bar or a marker of the timeline, as its window's one element.
    private static QRWContainerModel TimelineItem(string window, string id, string script) =>
        Container(window, null, 10f, new QRWSpriteModel { Id = id, Script = script });

    private static QRWContainerModel Pad(string id, string script, float x, float y, float width, float height,
        params QRWElementModel[] children)
    {
        QRWContainerModel model = Container(id, script, width, children);
        (model.X, model.Y, model.Height) = (x, y, height);
        model.QRWBehaviors.Add(new QRWBehaviorModel("FingerDragEvents"));
        return model;
    }

    private static QRWContainerModel Container(string id, string? script, float size, params QRWElementModel[] children)
    {
        var model = new QRWContainerModel { Id = id, Script = script, Width = size, Height = size };
        model.Children.AddRange(children);
        return model;
    }
}
