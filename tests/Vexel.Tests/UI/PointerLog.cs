/*
 * Turns the messages an object receives into lines of text, in the order they arrive, so that a
 * test can compare a whole sequence at once.
 */
namespace Vexel.Tests.UI;

/// <summary>Writes each pointer notification its object receives to a shared log, as "Name.Message(value)".</summary>
public sealed class PointerLog : Behaviour
{
    /// <summary>
    /// Settable, so several objects can write to one list and the order between them shows.
    /// </summary>
    public List<string> Log { get; set; } = new();

    private void Write(string what) => Log.Add($"{gameObject.name}.{what}");

    private void OnPress(bool down) => Write($"OnPress({down})");
    private void OnSelect(bool selected) => Write($"OnSelect({selected})");
    private void OnClick() => Write("OnClick");
    private void OnHover(bool over) => Write($"OnHover({over})");
    private void OnDragStart() => Write("OnDragStart");
    private void OnDrag(Vector2 delta) => Write($"OnDrag({delta.x:0},{delta.y:0})");
    private void OnDragEnd() => Write("OnDragEnd");
}
