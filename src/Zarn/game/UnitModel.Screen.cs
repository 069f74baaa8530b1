using System.Numerics;
using System.Text.Json.Serialization;
using QuorData;

namespace Zarn.Game;

// What the unit screens keep on a card. Only the few cards a screen has shown carry it: a player record holds
// every card the player owns, and each is read from the save, so state no save holds is made on first use.
public sealed partial class UnitModel
{
    private ScreenState? _screen;

    /// <summary>The card's last position in the unit grid, kept for the grid's layout animation.</summary>
    [JsonIgnore]
    public float cardX
    {
        get => _screen?.CardX ?? 0f;
        set => Screen.CardX = value;
    }

    [JsonIgnore]
    public float cardY
    {
        get => _screen?.CardY ?? 0f;
        set => Screen.CardY = value;
    }

    [JsonIgnore]
    public Vector3 oldCardScreenPosition
    {
        get => _screen?.OldCardScreenPosition ?? default;
        set => Screen.OldCardScreenPosition = value;
    }

    private ScreenState Screen => _screen ??= new ScreenState();

    private sealed class ScreenState
    {
        public float CardX;
        public float CardY;
        public Vector3 OldCardScreenPosition;
        public List<IInterfaceElement>? Elements;
        public IInterfaceElement? UpgradeButton;
        public LevelUpSnapshot? LevelUpSnapshot;
    }
}
