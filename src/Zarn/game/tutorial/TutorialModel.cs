using Framework.UI;
using System.Collections;
using Framework.Core;
using QuorData;
using QuorData.Scripts;
using QuorWin;
using Vexel;
using Zarn.UI;

namespace Zarn.Game;

/// <summary>
/// The running tutorial: the window it opened, the dialog shown now, and its scripts on window changes, taps and
/// text input. It stays subscribed to window changes until it is closed or killed. Main thread only.
/// </summary>
public sealed partial class TutorialModel : ITutorialModel
{
    /// <summary>The layer a SWITCH tutorial's window takes, over the main menu.</summary>
    public const int SwitchLayer = 502;

    /// <summary>The layer an OPEN tutorial's window takes, over everything.</summary>
    public const int OpenLayer = 1000;

    private readonly TutorialManager _manager;
    private bool _subscribed;

    public TutorialModel(TutorialData record, TutorialManager manager)
    {
        data = record;
        _manager = manager;
        scheduler = new Invoker("TutorialModel - " + record.ID);
        _manager.WindowChanged += OnWindowChanged;
        _subscribed = true;
        OpenWindow();
        StartDialogRoutine();
    }

    public TutorialData? data { get; }

    public IScriptWindowElement? window { get; private set; }

    /// <summary>The window as opened by name, when the tutorial opened one.</summary>
    public QRWContainer? screen { get; private set; }

    public int currentDialogIndex { get; private set; }

    public Invoker scheduler { get; }

    /// <summary>What the manager's <c>StartDialog</c> handed in, for the tutorial's screens and scripts.</summary>
    public object? DataContext { get; set; }

    /// <summary>Elements the tutorial's screens fill; dropped when the tutorial is killed.</summary>
    public List<object>? topBar { get; private set; } = new();

    /// <summary>The music the current dialog started, if any.</summary>
    public object? dialogMusic { get; private set; }

    public bool tutorialWasClosed { get; private set; }

    /// <summary>The dialog shown now; none past the last one or without dialogs.</summary>
    public TutorialDialogData? CurrentDialog =>
        data?.dialogs is { } dialogs && currentDialogIndex < dialogs.Count ? dialogs[currentDialogIndex] : null;

    public void OnWindowChanged(IScriptWindowElement changed) => Run(data?.onWindowChangedScript, this, changed);

    /// <summary>The toolkit's click handling: every tapped button while the tutorial runs.</summary>
    public void OnButtonClicked(object button) => RunFunction("OnButtonClicked", ViewOf(button));

    /// <summary>A text input was submitted while the tutorial runs.</summary>
    public void KeyboardValidated(object sender) => RunFunction("OnTextInputValidated", ViewOf(sender));

    /// <summary>Runs the current dialog's button script with the button; false when there is none to run.</summary>
    public bool RunButtonScript(object button)
    {
        if (CurrentDialog?.buttonScript is not { Length: > 0 } script) return false;
        Run(script, button);
        return true;
    }

    public void DisplayNextDialog() => DisplayNextDialog(0f);

    /// <summary>Ends the current dialog and shows the next, at once or after the delay in seconds.</summary>
    public void DisplayNextDialog(float delay)
    {
        if (delay > 0f)
        {
            scheduler.Invoke(delay, DisplayNextDialog);
            return;
        }
        if (CurrentDialog == null) return;
        OnEndDialog();
        currentDialogIndex++;
        screen?.BindData(this);
        StartDialogRoutine();
    }

    /// <summary>Runs the current dialog's end script and sends its step event.</summary>
    public void OnEndDialog()
    {
        Run(CurrentDialog?.OnEndDialogScript);
        if (data?.ID is { } id && _manager.ShallLogLowPrioEvent()) TutorialManager.LogEnded(id, currentDialogIndex);
    }

    /// <summary>The dialog step: its sound and music, then after the frame its start script.</summary>
    public IEnumerator OnStartDialog()
    {
        if (CurrentDialog is not { } dialog) yield break;
        if (dialog.playSound?.Resolve() is { ID: { } cue }) _manager.Sound.PlayCue(cue);
        if (dialog.playMusic?.RefID is { Length: > 0 } music)
        {
            if (dialogMusic != null) _manager.Sound.StopMusic(dialogMusic);
            dialogMusic = _manager.Sound.PlayMusic(music);
            _manager.Sound.SetGlobalState(dialog.musicStateGroup, dialog.musicState);
        }
        yield return new WaitForEndOfFrame();
        Run(dialog.OnStartDialogScript);
    }

    private void StartDialogRoutine()
    {
        if (SystemUpdaterComponent.Instance is { } host) host.StartCoroutine(OnStartDialog());
        else Log.Error("No entry object to run the tutorial dialog of " + data?.ID);
    }

    private void OpenWindow()
    {
        if (data?.interfaceReference is not { } name) return;
        screen = data.openingBehavior switch
        {
            TutorialOpeningBehavior.SWITCH => UIManager.SwitchScreen(name, SwitchLayer),
            TutorialOpeningBehavior.OPEN => UIManager.OpenScreen(name, OpenLayer),
            _ => null,
        };
        if (screen == null)
        {
            // A sub-window opening, or a name no layout has: the tutorial runs on whatever is shown.
            Log.Warning("Tutorial {0} opens no window for {1} ({2})", data.ID, name, data.openingBehavior);
            return;
        }
        window = new ScriptWindowElement(screen);
        screen.BindData(this);
    }

    private void Unsubscribe()
    {
        if (!_subscribed) return;
        _manager.WindowChanged -= OnWindowChanged;
        _subscribed = false;
    }

    // Tutorial scripts take the element view, never the toolkit's element.
    private static object ViewOf(object element) => element is QRWElement e ? new ScriptWindowElement(e) : element;

    private void RunFunction(string function, object argument) =>
        RecordScriptBridge.RunFunction(data?.onWindowChangedScript, function, this, argument);

    private static void Run(string? script, params object?[] arguments) => RecordScriptBridge.Run(script, arguments);
}
