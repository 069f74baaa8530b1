using System.Text.Json.Serialization;
using QuorWin;

namespace Zarn.Game;

public sealed partial class ChestManager
{
    public const string SlotTemplate = "ChestSlot";
    private const float EmptySlotOpacity = 0.5f;

    private readonly List<QRWElement> _chestSlots = new();

    /// <summary>The slot elements <see cref="DrawAllChestSlot"/> made last; screen state, never saved.</summary>
    [JsonIgnore]
    public IReadOnlyList<QRWElement> chestSlots => _chestSlots;

    /// <summary>The four slot elements in one row across <paramref name="container"/>, each bound to its slot's
    /// chest (or to nothing, half transparent). <paramref name="maxPerLine"/> is not used.</summary>
    public void DrawAllChestSlot(QRWContainer container, int maxPerLine)
    {
        ArgumentNullException.ThrowIfNull(container);
        float width = container.Width;
        for (int i = 0; i < SlotCount; i++)
        {
            ChestModel? chest = Get(SlotPrefix + i);
            QRWElement slot = QRWFactory.Resolve(SlotTemplate, container, false, false);
            slot.BindData(chest);
            // Five equal columns, the four slots in the first four, centred on the container's origin.
            slot.X = (width * (i + 0.5f) / 5f) - (width / 2f);
            slot.Opacity = chest != null ? 1f : EmptySlotOpacity;
            _chestSlots.Add(slot);
        }
    }
}
