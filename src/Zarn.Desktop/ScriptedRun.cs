using Framework.UI;
using QuorWin;
using Vexel;

namespace Zarn.Desktop;

/// <summary>
/// Plays an input script on the window's scripted input and takes the stamped screenshots, counting frames from
/// its first one: each line's paths are looked up when its frame comes, and a touch lands on the centre of the
/// element's screen rectangle. A path not found ends the run as failed.
/// </summary>
internal sealed class ScriptedRun : Behaviour
{
    private int _frame = -1;
    private int _nextAction;
    private int _nextShot;

    public ScriptedInputBackend Input { get; set; } = new();

    public IReadOnlyList<InputAction> Actions { get; set; } = [];

    public IReadOnlyList<StampedShot> Shots { get; set; } = [];

    /// <summary>Saves the frame being drawn as a PNG at the path, as it ends.</summary>
    public Action<string> Save { get; set; } = static _ => { };

    /// <summary>Whether the run quits once every line has played and every shot is taken.</summary>
    public bool QuitsWhenDone { get; set; }

    /// <summary>True once a line named a path that was not found.</summary>
    public bool Failed { get; private set; }

    /// <summary>Whether the count of frames has begun: frames before it are not counted, so a moment after a
    /// start whose length varies (a menu that opens when its data is loaded) stays the same moment.</summary>
    public Func<bool> HasBegun { get; set; } = static () => true;

    protected override void Update() => Advance();

    /// <summary>Plays the next frame's lines and shots.</summary>
    public void Advance()
    {
        if (Failed || (_frame < 0 && !HasBegun())) return;
        _frame++;
        for (; _nextAction < Actions.Count && Actions[_nextAction].Frame <= _frame; _nextAction++)
        {
            if (Play(Actions[_nextAction])) continue;
            Failed = true;
            Application.Quit();
            return;
        }
        for (; _nextShot < Shots.Count && Shots[_nextShot].Frame <= _frame; _nextShot++) Save(Shots[_nextShot].Path);
        bool done = _nextAction == Actions.Count && _nextShot == Shots.Count && Input.PendingFrames == 0;
        if (done && QuitsWhenDone) Application.Quit();
    }

    private bool Play(InputAction action)
    {
        var at = new List<Vector2>();
        foreach (string path in action.Paths)
        {
            if (Centre(path) is not { } centre)
            {
                Console.Error.WriteLine($"--input line {action.Line}: no element at '{path}' in frame {_frame}.");
                return false;
            }
            at.Add(centre);
        }
        switch (action.Verb)
        {
            case InputScript.Tap:
                Input.Press(at[0]).Release();
                break;
            case InputScript.Type:
                // A line of text then Enter, as typed into the text entry that is open.
                Input.Type(action.Text + "\n");
                break;
            case InputScript.Hold:
                Input.Press(at[0]).Wait(action.Frames).Release();
                break;
            default:
                Input.Drag(at[0], at[1], action.Frames);
                break;
        }
        return true;
    }

    // A window, then each id found by recursive search below the one before; screen pixels from the bottom left.
    // The point is where the element's object is drawn, so an element in a scrolled area or under a scaled one
    // is touched where the player sees it.
    private static Vector2? Centre(string path)
    {
        string[] ids = path.Split('/');
        QRWElement? element = UIManager.Get(ids[0]);
        foreach (string id in ids.Skip(1)) element = element?.FindChild(id, true);
        if (element is not { IsDestroyed: false }) return null;
        Vector3 point = element.GetScreenPos();
        return new Vector2(point.x, point.y);
    }
}
