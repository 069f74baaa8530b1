using Framework.QuorScript;
using Framework.UI;
using QuorWin;
using Vexel;
using static Zarn.UI.GameInterface;

namespace Zarn.UI;

/// <summary>Effects broadcast to every registered light wall of the menus; the walls' own scripts draw them.</summary>
internal sealed class LightWalls
{
    private readonly GameInterface _ui;
    // The walls as they stand when a request starts, in one list every request reuses (the menus send several
    // requests a second): a wall registering or going during the request changes nothing of it. A request made
    // from inside another takes a copy of its own.
    private readonly List<QRWElement?> _snapshot = new();
    private readonly object?[] _sequenceArgument = new object?[1];
    private bool _snapshotTaken;

    public LightWalls(GameInterface ui) => _ui = ui;

    public List<QRWElement?>? Walls { get; private set; }

    public void RegisterLightWall(QRWElement? element)
    {
        Walls ??= new List<QRWElement?>();
        if (!Walls.Contains(element)) Walls.Add(element);
    }

    public void LightSequence(string sequence)
    {
        if (Walls == null) return;
        List<QRWElement?> walls = TakeWalls(Walls);
        // Copied by each call before the wall runs, so one array serves every request.
        _sequenceArgument[0] = sequence;
        foreach (QRWElement? wall in walls)
        {
            if (wall is { IsDestroyed: false, Visible: true }) wall.CallFunction("FlashSequence", _sequenceArgument);
        }
        GiveBack(walls);
        ClearDeadLightWall();
    }

    public void LightWallPulseOn(QRWElement? element)
    {
        if (WorldPosition(element) is { } at) Broadcast("PulseAtPosition", at);
    }

    public void LightWallExplodeOn(QRWElement? element, float delay, string color1, string color2)
    {
        if (delay > 0f)
        {
            ScriptUtils.CallDelayed(delay, () => LightWallExplodeOn(element, 0f, color1, color2));
            return;
        }
        if (WorldPosition(element) is { } at) Broadcast("ExplodeAtPosition", at, color1, color2);
    }

    public void LightWallExplodeOn(Vector3 elementPosition, float delay, string color1, string color2)
    {
        if (delay > 0f)
        {
            ScriptUtils.CallDelayed(delay, () => LightWallExplodeOn(elementPosition, 0f, color1, color2));
            return;
        }
        Broadcast("ExplodeAtPosition", elementPosition, color1, color2);
    }

    public void LightRowOn(QRWElement? element, float delay, string color1, string color2) =>
        LightLineOn("LightupRow", element, delay, color1, color2);

    public void LightColumnOn(QRWElement? element, float delay, string color1, string color2) =>
        LightLineOn("LightupColumn", element, delay, color1, color2);

    public void ClearDeadLightWall()
    {
        if (Walls == null) return;
        for (int i = Walls.Count - 1; i >= 0; i--)
        {
            if (Walls[i] is not { IsDestroyed: false }) Walls.RemoveAt(i);
        }
    }

    public void FlashScreen(Color color, float duration) => MainMenuCalls.Blink(color, duration);

    private void LightLineOn(string function, QRWElement? element, float delay, string color1, string color2)
    {
        ScriptUtils.CallDelayed(delay, () =>
        {
            if (WorldPosition(element) is { } at) Broadcast(function, at, color1, color2);
        });
        ClearDeadLightWall();
    }

    // Walls showing in the hierarchy only; positions are read by the caller when the broadcast runs.
    private void Broadcast(string function, params object?[] args)
    {
        if (Walls == null) return;
        List<QRWElement?> walls = TakeWalls(Walls);
        foreach (QRWElement? wall in walls)
        {
            if (wall is not { IsDestroyed: false } live || live.UIGameObject is not { } placed) continue;
            if (placed && placed.activeInHierarchy) live.CallFunction(function, args);
        }
        GiveBack(walls);
        ClearDeadLightWall();
    }

    private List<QRWElement?> TakeWalls(List<QRWElement?> walls)
    {
        if (_snapshotTaken) return new List<QRWElement?>(walls);
        _snapshot.AddRange(walls);
        _snapshotTaken = true;
        return _snapshot;
    }

    private void GiveBack(List<QRWElement?> walls)
    {
        if (!ReferenceEquals(walls, _snapshot)) return;
        _snapshot.Clear();
        _snapshotTaken = false;
    }

    private static Vector3? WorldPosition(QRWElement? element) =>
        element is { IsDestroyed: false, UIGameObject: { } placed } && placed ? placed.transform.position : null;
}
