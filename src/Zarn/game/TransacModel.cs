using Framework.Save;

namespace Zarn.Game;

/// <summary>One completed purchase: when it was recorded (game time) and its amount in US dollars.</summary>
public sealed class TransacModel : SaveData
{
    public DateTime date
    {
        get => GetProperty<DateTime>(nameof(date));
        set => SetProperty(nameof(date), value);
    }

    public float valueSpent
    {
        get => GetProperty<float>(nameof(valueSpent));
        set => SetProperty(nameof(valueSpent), value);
    }
}
