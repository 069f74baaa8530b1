using Framework.UI;
using Framework.QuorScript;
using QuorWin;
using Vexel;

namespace Zarn.UI;

// Effects broadcast to every registered light wall of the menus; the walls' own scripts draw them.
public sealed partial class GameInterface
{
    /// <summary>The registered light walls, created on the first registration.</summary>
    public List<QRWElement?>? lightWalls { get; private set; }

    /// <summary>Adds the wall once.</summary>
    public void RegisterLightWall(QRWElement? element)
    {
        lightWalls ??= new List<QRWElement?>();
        if (!lightWalls.Contains(element)) lightWalls.Add(element);
    }

    /// <summary>Plays the named sequence on every live wall that is visible.</summary>
    public void LightSequence(string sequence)
    {
        if (lightWalls == null) return;
        foreach (QRWElement? wall in lightWalls.ToArray())
        {
            if (wall is { IsDestroyed: false, Visible: true }) wall.CallFunction("FlashSequence", [sequence]);
        }
        ClearDeadLightWall();
    }

    /// <summary>Pulses every active wall at the element's world position.</summary>
    public void LightWallPulseOn(QRWElement? element)
    {
        if (WorldPosition(element) is { } at) Broadcast("PulseAtPosition", at);
    }

    /// <summary>An explosion at the element after delay seconds, sent only if the element still lives then.</summary>
    public void LightWallExplodeOn(QRWElement? element, float delay, string color1, string color2)
    {
        if (delay > 0f)
        {
            ScriptUtils.CallDelayed(delay, () => LightWallExplodeOn(element, 0f, color1, color2));
            return;
        }
        if (WorldPosition(element) is { } at) Broadcast("ExplodeAtPosition", at, color1, color2);
    }

    /// <summary>An explosion at a world position after delay seconds.</summary>
    public void LightWallExplodeOn(Vector3 elementPosition, float delay, string color1, string color2)
    {
        if (delay > 0f)
        {
            ScriptUtils.CallDelayed(delay, () => LightWallExplodeOn(elementPosition, 0f, color1, color2));
            return;
        }
        Broadcast("ExplodeAtPosition", elementPosition, color1, color2);
    }

    /// <summary>Lights the element's row after delay seconds; a delay of 0 means the next frame.</summary>
    public void LightRowOn(QRWElement? element, float delay, string color1, string color2) =>
        LightLineOn("LightupRow", element, delay, color1, color2);

    /// <summary>Lights the element's column after delay seconds; a delay of 0 means the next frame.</summary>
    public void LightColumnOn(QRWElement? element, float delay, string color1, string color2) =>
        LightLineOn("LightupColumn", element, delay, color1, color2);

    /// <summary>Drops, last first, every wall that is none or destroyed.</summary>
    public void ClearDeadLightWall()
    {
        if (lightWalls == null) return;
        for (int i = lightWalls.Count - 1; i >= 0; i--)
        {
            if (lightWalls[i] is not { IsDestroyed: false }) lightWalls.RemoveAt(i);
        }
    }

    /// <summary>Asks the main menu to blink the colour for duration seconds.</summary>
    public void FlashScreen(Color color, float duration)
    {
        if (UIManager.Get(MainMenuWindow) is { ChildrenCount: > 0 } menu)
        {
            menu.FindChild(0).CallFunction("Blink", [color, duration]);
        }
    }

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
        if (lightWalls == null) return;
        foreach (QRWElement? wall in lightWalls.ToArray())
        {
            if (wall is not { IsDestroyed: false } live || live.UIGameObject is not { } placed) continue;
            if (placed && placed.activeInHierarchy) live.CallFunction(function, args);
        }
        ClearDeadLightWall();
    }

    private static Vector3? WorldPosition(QRWElement? element) =>
        element is { IsDestroyed: false, UIGameObject: { } placed } && placed ? placed.transform.position : null;
}
