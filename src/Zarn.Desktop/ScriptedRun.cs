using Framework.UI;
using QuorWin;
using Vexel;

namespace Zarn.Desktop;

/// <summary>
/// Plays an input script on the window's scripted input and takes the stamped screenshots, counting frames from
/// its first one: each line's paths are looked up when its frame comes, and a touch lands on the centre of the
/// element's screen rectangle. A path not there yet holds the script the same way, until the element appears (a
/// screen that waits on a server's answer opens later on a loaded machine, in frames as in time); one still missing
/// after <see cref="HoldFrames"/> frames and <see cref="HoldTime"/> ends the run as failed. A wait stops the count
/// of frames until what it waits for is there, so what follows it keeps its frames from then on: a backend's answer
/// or another process's step takes as long as it takes. Each wait met, each shot on disk and the end of the script
/// is written as a line.
/// </summary>
internal sealed class ScriptedRun : Behaviour
{
    /// <summary>The frames a missing element is waited for, at the least.</summary>
    public const int HoldFrames = 600;

    /// <summary>The time a missing element is waited for, at the least.</summary>
    public static readonly TimeSpan HoldTime = TimeSpan.FromSeconds(15);

    /// <summary>The taps a "tap-until" gives before the run fails for want of the element it awaits.</summary>
    public const int MostTaps = 100;

    /// <summary>The line written, with the shot's path, once a stamped shot is on disk.</summary>
    public const string TakenLine = "Scripted run: shot written ";

    private readonly List<string> _taken = [];
    private int _frame = -1;
    private int _nextAction;
    private int _nextShot;
    private int _heldFrames;
    private System.Diagnostics.Stopwatch? _held;
    private InputAction? _waiting;
    private int _sinceTap;
    private int _taps;
    private bool _toldDone;
    private int _doneIn = -1;

    public ScriptedInputBackend Input { get; set; } = new();

    public IReadOnlyList<InputAction> Actions { get; set; } = [];

    public IReadOnlyList<StampedShot> Shots { get; set; } = [];

    /// <summary>Saves the frame being drawn as a PNG at the path, as it ends.</summary>
    public Action<string> Save { get; set; } = static _ => { };

    /// <summary>Whether the last shot asked of <see cref="Save"/> reached the disk, asked a frame after.</summary>
    public Func<bool> LastSaved { get; set; } = static () => true;

    /// <summary>Whether the run quits once every line has played and every shot is taken.</summary>
    public bool QuitsWhenDone { get; set; }

    /// <summary>True once a line named a path that was not found.</summary>
    public bool Failed { get; private set; }

    /// <summary>The wait the script stands at; none while it runs.</summary>
    public InputAction? Waiting => _waiting;

    /// <summary>Whether the count of frames has begun: frames before it are not counted, so a moment after a
    /// start whose length varies (a menu that opens when its data is loaded) stays the same moment.</summary>
    public Func<bool> HasBegun { get; set; } = static () => true;

    /// <summary>Whether a log line holding the text was written after the one that met the last log wait; a true
    /// answer marks that line as met.</summary>
    public Func<string, bool> HasLogged { get; set; } = static _ => false;

    protected override void Update() => Advance();

    /// <summary>Plays the next frame's lines and shots.</summary>
    public void Advance()
    {
        // A shot is written as its frame ends: by the next one, it is on disk for whoever waits on this line.
        foreach (string path in _taken)
        {
            if (LastSaved())
            {
                Console.WriteLine(TakenLine + path);
                continue;
            }
            // Said as written, a shot that is not on disk would let whoever waits on it read a missing file.
            Console.Error.WriteLine($"--input: the shot {path} could not be written.");
            Failed = true;
            Application.Quit();
        }
        _taken.Clear();
        if (Failed || (_frame < 0 && !HasBegun())) return;
        if (_waiting is { } wait)
        {
            if (!Holds(wait)) return;
            _waiting = null;
        }
        else
        {
            _frame++;
        }
        for (; _nextAction < Actions.Count && Actions[_nextAction].Frame <= _frame; _nextAction++)
        {
            InputAction action = Actions[_nextAction];
            if (action.Verb is InputScript.Wait or InputScript.WaitLog or InputScript.WaitFile
                or InputScript.TapUntil)
            {
                (_sinceTap, _taps) = (action.Frames, 0);
                if (Holds(action)) continue;
                _waiting = action;
                _nextAction++;
                return;
            }
            if (MissingPath(action) is not { } missing)
            {
                Play(action);
                (_held, _heldFrames) = (null, 0);
                continue;
            }
            _held ??= System.Diagnostics.Stopwatch.StartNew();
            if (++_heldFrames <= HoldFrames || _held.Elapsed < HoldTime)
            {
                // The frame is played again once the element is there, the lines before it already played.
                _frame--;
                return;
            }
            Console.Error.WriteLine($"--input line {action.Line}: no element at '{missing}' in frame {_frame}.");
            Failed = true;
            Application.Quit();
            return;
        }
        // One shot a frame: the window keeps a single capture for the frame's end, so a second shot stamped with
        // the same frame is taken on the next.
        if (_nextShot < Shots.Count && Shots[_nextShot].Frame <= _frame)
        {
            Save(Shots[_nextShot].Path);
            _taken.Add(Shots[_nextShot].Path);
            _nextShot++;
        }
        bool done = _nextAction == Actions.Count && _nextShot == Shots.Count && Input.PendingFrames == 0;
        if (done && QuitsWhenDone) Application.Quit();
        // Told a frame later, once the last shot is written.
        if (!done || _toldDone) return;
        if (_doneIn < 0) _doneIn = _frame;
        else if (_frame > _doneIn)
        {
            _toldDone = true;
            Console.WriteLine($"--input done in frame {_doneIn}");
        }
    }

    // Whether what the wait waits for is there; said once, as the wait ends.
    private bool Holds(InputAction wait)
    {
        bool holds = wait.Verb switch
        {
            InputScript.WaitFile => File.Exists(wait.Paths[0]),
            InputScript.WaitLog => HasLogged(wait.Text),
            InputScript.TapUntil => ShownElement(wait.Paths[1]) != null || TapAgain(wait),
            _ => Shows(wait.Paths[0], wait.Text),
        };
        if (holds) Console.WriteLine($"--input line {wait.Line}: waited until frame {_frame}");
        return holds;
    }

    // The element of the path, and with a text a label in it (or the element itself) showing that text.
    private static bool Shows(string path, string text)
    {
        if (Find(path) is not { } element) return false;
        return text.Length == 0 || Labels(element).Any(l => l.ShownText.Contains(text, StringComparison.Ordinal));
    }

    // A tap-until's next tap, once its frames between taps have gone by; false, as the awaited element is not
    // there yet. Its tapped element gone as long as a missing path may be, or its taps spent, fails the run.
    private bool TapAgain(InputAction tapping)
    {
        if (++_sinceTap < tapping.Frames) return false;
        if (Centre(tapping.Paths[0]) is not { } at)
        {
            _held ??= System.Diagnostics.Stopwatch.StartNew();
            if (++_heldFrames <= HoldFrames || _held.Elapsed < HoldTime) return false;
            return Fail(tapping, $"no element at '{tapping.Paths[0]}' in frame {_frame}");
        }
        (_held, _heldFrames) = (null, 0);
        if (++_taps > MostTaps) return Fail(tapping, $"'{tapping.Paths[1]}' not shown after {MostTaps} taps");
        Input.Press(at).Release();
        _sinceTap = 0;
        return false;
    }

    private bool Fail(InputAction action, string why)
    {
        Console.Error.WriteLine($"--input line {action.Line}: {why}.");
        Failed = true;
        Application.Quit();
        return false;
    }

    // The element of the path through shown elements only: a window keeps hidden what it has yet to show.
    private static QRWElement? ShownElement(string path)
    {
        string[] ids = path.Split('/');
        QRWElement? element = UIManager.Get(ids[0]);
        if (element?.UIGameObject is not { } root || !root.activeInHierarchy) return null;
        foreach (string id in ids.Skip(1)) element = element == null ? null : Shown(element, id);
        return element is { IsDestroyed: false } ? element : null;
    }

    private static IEnumerable<QRWLabel> Labels(QRWElement element)
    {
        if (element is QRWLabel label) yield return label;
        if (element is not QRWContainer container) yield break;
        foreach (QRWElement child in container.Children)
        {
            foreach (QRWLabel inner in Labels(child)) yield return inner;
        }
    }

    private static string? MissingPath(InputAction action) =>
        action.Paths.FirstOrDefault(static path => Centre(path) == null);

    private void Play(InputAction action)
    {
        var at = action.Paths.Select(static path => Centre(path)!.Value).ToList();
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
    }

    // A window, then each id found by recursive search below the one before; screen pixels from the bottom left.
    // The point is where the element's object is drawn, so an element in a scrolled area or under a scaled one
    // is touched where the player sees it.
    private static Vector2? Centre(string path)
    {
        if (Find(path) is not { } element) return null;
        Vector3 point = element.GetScreenPos();
        return new Vector2(point.x, point.y);
    }

    // A shown match is preferred to the first one: a list keeps the rows it took out of view, hidden, under the
    // same ids as those the player sees, and a touch at a hidden row's place lands on whatever is drawn there.
    private static QRWElement? Find(string path)
    {
        string[] ids = path.Split('/');
        QRWElement? element = UIManager.Get(ids[0]);
        foreach (string id in ids.Skip(1))
        {
            element = element == null ? null : Shown(element, id) ?? element.FindChild(id, true);
        }
        return element is { IsDestroyed: false } ? element : null;
    }

    // As the recursive look-up goes (direct children first, then each child's subtree), through shown ones only.
    private static QRWElement? Shown(QRWElement under, string id)
    {
        if (under is not QRWContainer container) return null;
        List<QRWElement> shown = container.Children.Where(static c => c is { IsDestroyed: false, UIGameObject: { } go }
            && go && go.activeInHierarchy).ToList();
        return shown.Find(c => string.Equals(c.Id, id, StringComparison.Ordinal))
            ?? shown.Select(c => Shown(c, id)).FirstOrDefault(static found => found != null);
    }
}
