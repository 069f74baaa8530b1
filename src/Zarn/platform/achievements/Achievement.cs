using ProtoBuf;

namespace Framework.SocialManagement;

/// <summary>
/// The saved progress of one platform achievement, and the social platform's handle of it when one is attached.
/// Only the three members with field numbers are saved; the writer puts them in field order, so on reading the
/// reported flag is applied after the percentage that clears it.
/// </summary>
[ProtoContract]
public sealed class Achievement
{
    private const double Complete = 100d;
    private string? _id;
    private double _percentCompleted;
    private ISocialAchievement? _socialAchievement;

    public Achievement()
    {
    }

    /// <summary>An achievement taken from the platform's handle: its id and percentage, keeping the handle.</summary>
    public Achievement(ISocialAchievement handle)
    {
        _id = handle.id;
        _percentCompleted = Math.Clamp(handle.percentCompleted, 0d, Complete);
        _socialAchievement = handle;
    }

    [ProtoMember(1)]
    public string? Id
    {
        get => _id;
        set
        {
            _id = value;
            if (_socialAchievement != null) _socialAchievement.id = value;
        }
    }

    /// <summary>Stored clamped to 0 to 100; storing it marks the progress as not yet reported.</summary>
    [ProtoMember(2)]
    public double PercentCompleted
    {
        get => _percentCompleted;
        set
        {
            _percentCompleted = Math.Clamp(value, 0d, Complete);
            if (_socialAchievement != null) _socialAchievement.percentCompleted = _percentCompleted;
            Reported = false;
        }
    }

    /// <summary>The current progress has been accepted by the social platform.</summary>
    [ProtoMember(3)]
    public bool Reported { get; set; }

    public bool Completed => PercentCompleted >= Complete;

    /// <summary>The platform's handle, or none; setting one gives it this achievement's id and percentage.</summary>
    public ISocialAchievement? SocialAchievement
    {
        get => _socialAchievement;
        set
        {
            _socialAchievement = value;
            if (value == null) return;
            value.id = _id;
            value.percentCompleted = _percentCompleted;
        }
    }

    /// <summary>
    /// Reports the progress: through the handle, whose success marks it reported; without one the answer is
    /// success at once and the flag stays as it is.
    /// </summary>
    public void ReportProgress(Action<bool> callback)
    {
        if (_socialAchievement == null)
        {
            callback(true);
            return;
        }
        _socialAchievement.ReportProgress(success =>
        {
            if (success) Reported = true;
            callback(success);
        });
    }
}
