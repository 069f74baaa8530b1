using Vexel;

namespace QuorWin.Events;

/// <summary>
/// Relays the interface package's selection notifications as <see cref="Select"/> and <see cref="Deselect"/>.
/// </summary>
public sealed class SelectDispatcher : Behaviour
{
    public event EventHandler? Select;

    public event EventHandler? Deselect;

    /// <summary>Called by the pointer pass when the object gains or loses the focus.</summary>
    public void OnSelect(bool isSelected) => (isSelected ? Select : Deselect)?.Invoke(this, EventArgs.Empty);

    public void OnClick()
    {
    }
}
