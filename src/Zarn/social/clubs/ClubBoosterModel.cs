using Framework.Save;
using Zarn.Game;

namespace Zarn.Social.Clubs;

/// <summary>
/// One club booster, saved with the club manager under its record id. Least form until the boosters land: its
/// record id, its running activation and the player's last activation.
/// </summary>
public sealed class ClubBoosterModel : SaveData
{
    /// <summary>The booster record's id.</summary>
    public string? refID
    {
        get => GetProperty<string>(nameof(refID));
        set => SetProperty(nameof(refID), value);
    }

    /// <summary>The running activation; null while the booster is not active.</summary>
    public TimerModel? timerActivation
    {
        get => GetProperty<TimerModel>(nameof(timerActivation));
        set => SetProperty(nameof(timerActivation), value);
    }

    /// <summary>When the player last activated it, universal time; the zero date before.</summary>
    public DateTime lastActivation
    {
        get => GetProperty<DateTime>(nameof(lastActivation));
        set => SetProperty(nameof(lastActivation), value);
    }

    public bool IsActivated() => timerActivation != null;
}
