namespace Vexel;

/// <summary>Static access to the current engine's <see cref="VirtualInputLayer"/>. Main thread only.</summary>
public static class VirtualInput
{
    private static VirtualInputLayer Layer => Engine.Require().VirtualInput;

    /// <inheritdoc cref="VirtualInputLayer.RegisterVirtualAxis"/>
    public static bool RegisterVirtualAxis(VirtualAxis axis) => Layer.RegisterVirtualAxis(axis);
    /// <inheritdoc cref="VirtualInputLayer.UnRegisterVirtualAxis"/>
    public static void UnRegisterVirtualAxis(string name) => Layer.UnRegisterVirtualAxis(name);
    /// <inheritdoc cref="VirtualInputLayer.AxisExists"/>
    public static bool AxisExists(string name) => Layer.AxisExists(name);
    /// <inheritdoc cref="VirtualInputLayer.SetAxis"/>
    public static void SetAxis(string name, float value) => Layer.SetAxis(name, value);
    /// <inheritdoc cref="VirtualInputLayer.GetAxis"/>
    public static float GetAxis(string name) => Layer.GetAxis(name);
    /// <inheritdoc cref="VirtualInputLayer.SetButtonDown"/>
    public static void SetButtonDown(string name) => Layer.SetButtonDown(name);
    /// <inheritdoc cref="VirtualInputLayer.SetButtonUp"/>
    public static void SetButtonUp(string name) => Layer.SetButtonUp(name);
    /// <inheritdoc cref="VirtualInputLayer.GetButton"/>
    public static bool GetButton(string name) => Layer.GetButton(name);
    /// <inheritdoc cref="VirtualInputLayer.GetButtonDown"/>
    public static bool GetButtonDown(string name) => Layer.GetButtonDown(name);
}
