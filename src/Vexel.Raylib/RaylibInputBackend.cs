/*
 * Translates raylib's per-frame device state into an engine input snapshot. A key table built once
 * at class load pairs engine codes with device keys; each poll walks it, then reads the mouse
 * buttons, pointer, wheel, typed characters and close request. Held keys, repeats and text are
 * only added to the snapshot and nothing here clears them, while the pointer, scroll and close
 * values are overwritten.
 */
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Vexel.Raylib;

/// <summary>
/// Reads the window's keyboard and mouse as engine input; the engine makes the left button touch 0. Main thread
/// only, window open.
/// </summary>
public sealed class RaylibInputBackend : IInputBackend
{
    private static readonly (KeyCode Engine, KeyboardKey Device)[] _keys = BuildKeyTable();

    /// <inheritdoc />
    public void Poll(InputSnapshot snapshot)
    {
        // A key or button pressed and released between two polls still counts as held for this frame, so a quick
        // tap is never lost; its release shows in the next frame.
        foreach ((KeyCode engineKey, KeyboardKey deviceKey) in _keys)
        {
            if (RL.IsKeyDown(deviceKey) || RL.IsKeyPressed(deviceKey)) snapshot.Held.Add(engineKey);
            if (RL.IsKeyPressedRepeat(deviceKey)) snapshot.Repeated.Add(engineKey);
        }
        PollButton(snapshot, MouseButton.Left, KeyCode.Mouse0);
        PollButton(snapshot, MouseButton.Right, KeyCode.Mouse1);
        PollButton(snapshot, MouseButton.Middle, KeyCode.Mouse2);
        System.Numerics.Vector2 mouse = RL.GetMousePosition();
        // Flips Y from raylib's top-left origin to a bottom-left one: in a window 600 high, a
        // mouse Y of 100 becomes 500.
        snapshot.MousePosition = new Vector2(mouse.X, RL.GetScreenHeight() - mouse.Y);
        System.Numerics.Vector2 wheel = RL.GetMouseWheelMoveV();
        snapshot.ScrollDelta = new Vector2(wheel.X, wheel.Y);
        // Raylib queues typed characters and returns 0 once the queue is empty, so the loop takes
        // several typed in one frame, in order.
        for (int c = RL.GetCharPressed(); c != 0; c = RL.GetCharPressed())
        {
            // The value is a Unicode code point; one above U+FFFF becomes two chars, which a plain
            // cast to char would truncate.
            snapshot.Text.Append(char.ConvertFromUtf32(c));
        }
        // RaylibHost sets the exit key to Null, so Escape arrives as an ordinary key without
        // raising this.
        snapshot.CloseRequested = RL.WindowShouldClose();
    }

    private static void PollButton(InputSnapshot snapshot, MouseButton button, KeyCode key)
    {
        if (RL.IsMouseButtonDown(button) || RL.IsMouseButtonPressed(button)) snapshot.Held.Add(key);
    }

    private static (KeyCode, KeyboardKey)[] BuildKeyTable()
    {
        var table = new List<(KeyCode, KeyboardKey)>
        {
            (KeyCode.Backspace, KeyboardKey.Backspace), (KeyCode.Tab, KeyboardKey.Tab),
            (KeyCode.Return, KeyboardKey.Enter), (KeyCode.Escape, KeyboardKey.Escape),
            (KeyCode.Space, KeyboardKey.Space), (KeyCode.Delete, KeyboardKey.Delete),
            (KeyCode.UpArrow, KeyboardKey.Up), (KeyCode.DownArrow, KeyboardKey.Down),
            (KeyCode.LeftArrow, KeyboardKey.Left), (KeyCode.RightArrow, KeyboardKey.Right),
            (KeyCode.LeftShift, KeyboardKey.LeftShift), (KeyCode.RightShift, KeyboardKey.RightShift),
            (KeyCode.LeftControl, KeyboardKey.LeftControl), (KeyCode.RightControl, KeyboardKey.RightControl),
            (KeyCode.LeftAlt, KeyboardKey.LeftAlt), (KeyCode.RightAlt, KeyboardKey.RightAlt),
            (KeyCode.KeypadEnter, KeyboardKey.KpEnter), (KeyCode.Insert, KeyboardKey.Insert),
            (KeyCode.Home, KeyboardKey.Home), (KeyCode.End, KeyboardKey.End),
            (KeyCode.PageUp, KeyboardKey.PageUp), (KeyCode.PageDown, KeyboardKey.PageDown),
        };
        // These runs rely on both enums numbering their letters, digits and function keys
        // consecutively: i = 2 pairs C with C, Alpha2 with Two and F3 with F3.
        for (int i = 0; i < 26; i++) table.Add((KeyCode.A + i, KeyboardKey.A + i));
        for (int i = 0; i < 10; i++) table.Add((KeyCode.Alpha0 + i, KeyboardKey.Zero + i));
        for (int i = 0; i < 12; i++) table.Add((KeyCode.F1 + i, KeyboardKey.F1 + i));
        return table.ToArray();
    }
}
