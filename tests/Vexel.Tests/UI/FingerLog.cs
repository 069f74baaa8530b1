using Vexel.UI;

namespace Vexel.Tests.UI;

/// <summary>Writes each per-finger notification its object receives to a shared log, as "Name.Kind(finger …)".
/// </summary>
public sealed class FingerLog : Behaviour
{
    public List<string> Log { get; set; } = new();

    private void OnFingerDown(UIFingerEvent e) => Log.Add($"{gameObject.name}.Down({e.fingerId})");

    private void OnFingerDrag(UIFingerEvent e) =>
        Log.Add($"{gameObject.name}.Drag({e.fingerId} {e.delta.x:0},{e.delta.y:0})");

    private void OnFingerUp(UIFingerEvent e) =>
        Log.Add($"{gameObject.name}.Up({e.fingerId}{(e.canceled ? " cancelled" : "")})");
}
