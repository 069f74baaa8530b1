namespace Vexel;

/// <summary>
/// The calls a scene-editing tool makes into components, which a running game never makes: a changed setting and
/// the drawing of editing marks. Main thread only.
/// </summary>
public static class EditorHooks
{
    /// <summary>Tells the component one of its settings was changed by the tool.</summary>
    public static void SettingsChanged(Behaviour component)
    {
        ArgumentNullException.ThrowIfNull(component);
        component.RunValidate();
    }

    /// <summary>Lets the component draw its editing marks.</summary>
    public static void DrawMarks(Behaviour component)
    {
        ArgumentNullException.ThrowIfNull(component);
        component.RunDrawGizmos();
    }
}
