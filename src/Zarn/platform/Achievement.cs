using ProtoBuf;

namespace Framework.SocialManagement;

/// <summary>The saved progress of one platform achievement.</summary>
[ProtoContract]
public sealed class Achievement
{
    private const double Complete = 100d;
    private double _percentCompleted;

    [ProtoMember(1)]
    public string? Id { get; set; }

    /// <summary>Stored clamped to 0 to 100; storing it marks the progress as not yet reported.</summary>
    [ProtoMember(2)]
    public double PercentCompleted
    {
        get => _percentCompleted;
        set
        {
            _percentCompleted = Math.Clamp(value, 0d, Complete);
            Reported = false;
        }
    }

    [ProtoMember(3)]
    public bool Reported { get; set; }
}
