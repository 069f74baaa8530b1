namespace Vexel;

/// <summary>Static access to the current engine's <see cref="InputState"/>. Main thread only.</summary>
public static class Input
{
    private static InputState State => Engine.Require().Input;

    /// <inheritdoc cref="InputState.GetKey"/>
    public static bool GetKey(KeyCode key) => State.GetKey(key);
    /// <inheritdoc cref="InputState.GetKeyDown"/>
    public static bool GetKeyDown(KeyCode key) => State.GetKeyDown(key);
    /// <inheritdoc cref="InputState.GetKeyUp"/>
    public static bool GetKeyUp(KeyCode key) => State.GetKeyUp(key);
    /// <inheritdoc cref="InputState.GetKeyRepeat"/>
    public static bool GetKeyRepeat(KeyCode key) => State.GetKeyRepeat(key);
    /// <inheritdoc cref="InputState.GetMouseButton"/>
    public static bool GetMouseButton(int button) => State.GetMouseButton(button);
    /// <inheritdoc cref="InputState.GetMouseButtonDown"/>
    public static bool GetMouseButtonDown(int button) => State.GetMouseButtonDown(button);
    /// <inheritdoc cref="InputState.GetMouseButtonUp"/>
    public static bool GetMouseButtonUp(int button) => State.GetMouseButtonUp(button);
    /// <inheritdoc cref="InputState.GetAxis"/>
    public static float GetAxis(string axisName) => State.GetAxis(axisName);
    /// <inheritdoc cref="InputState.GetAxisRaw"/>
    public static float GetAxisRaw(string axisName) => State.GetAxisRaw(axisName);
    /// <inheritdoc cref="InputState.anyKey"/>
    public static bool anyKey => State.anyKey;
    /// <inheritdoc cref="InputState.anyKeyDown"/>
    public static bool anyKeyDown => State.anyKeyDown;
    /// <inheritdoc cref="InputState.mousePosition"/>
    public static Vector3 mousePosition => State.mousePosition;
    /// <inheritdoc cref="InputState.mouseScrollDelta"/>
    public static Vector2 mouseScrollDelta => State.mouseScrollDelta;
    /// <inheritdoc cref="InputState.touchCount"/>
    public static int touchCount => State.touchCount;
    /// <inheritdoc cref="InputState.touches"/>
    public static Touch[] touches => State.touches;
    /// <inheritdoc cref="InputState.GetTouch"/>
    public static Touch GetTouch(int index) => State.GetTouch(index);
    /// <inheritdoc cref="InputState.touchSupported"/>
    public static bool touchSupported => State.touchSupported;
    /// <inheritdoc cref="InputState.multiTouchEnabled"/>
    public static bool multiTouchEnabled => State.multiTouchEnabled;
    /// <inheritdoc cref="InputState.inputString"/>
    public static string inputString => State.inputString;
}
