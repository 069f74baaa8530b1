using Framework.QuorScript;
using ProtoBuf;

namespace Framework.QuorWin;

/// <summary>
/// The layout description of one window element: position, size, look, script and behaviours. Every element
/// kind derives from it; it is never created by itself. Models
/// are not changed once loaded, except by code that builds them by hand.
/// </summary>
[ProtoContract]
[ProtoInclude(100, typeof(QRWContainerModel))]
[ProtoInclude(200, typeof(QRWReferenceModel))]
[ProtoInclude(300, typeof(QRWSkeletonModel))]
[ProtoInclude(400, typeof(QRWToggleModel))]
public abstract partial class QRWElementModel : IScriptElementModel
{
    [ProtoMember(1)]
    public List<QRWBehaviorModel> QRWBehaviors { get; set; } = new();
    [ProtoMember(2)]
    public float X { get; set; }
    [ProtoMember(3)]
    public float Y { get; set; }

    /// <summary>The element's name; for a layout file's top-level model, the window's registration key.</summary>
    [ProtoMember(4)]
    public string? Id { get; set; }

    [ProtoMember(5)]
    public float Width { get; set; } = 200f;
    [ProtoMember(6)]
    public float Height { get; set; } = 50f;
    [ProtoMember(7)]
    public string? Script { get; set; }
    [ProtoMember(8)]
    public float XRotation { get; set; }
    [ProtoMember(9)]
    public float YRotation { get; set; }
    [ProtoMember(10)]
    public float ZRotation { get; set; }
    [ProtoMember(11)]
    public float XScale { get; set; } = 1f;
    [ProtoMember(12)]
    public float YScale { get; set; } = 1f;
    [ProtoMember(13)]
    public float Opacity { get; set; } = 1f;
    [ProtoMember(14)]
    public float TouchTolerance { get; set; } = 1f;
    [ProtoMember(15)]
    public float RightMargin { get; set; }
    [ProtoMember(16)]
    public float LeftMargin { get; set; }
    [ProtoMember(17)]
    public float TopMargin { get; set; }
    [ProtoMember(18)]
    public float BottomMargin { get; set; }
    [ProtoMember(19)]
    public int BorderXPadding { get; set; }
    [ProtoMember(20)]
    public int BorderYPadding { get; set; }
    [ProtoMember(21)]
    public string? StretchId { get; set; }
    [ProtoMember(22)]
    public QRWStretch StretchStyle { get; set; } = QRWStretch.Both;
    [ProtoMember(23)]
    public string? Anchor { get; set; }
    [ProtoMember(24)]
    public string? Color { get; set; }
    [ProtoMember(25)]
    public string? Style { get; set; }
    [ProtoMember(26)]
    public bool Enabled { get; set; } = true;
    [ProtoMember(27)]
    public bool Visible { get; set; } = true;
    [ProtoMember(28)]
    public bool AutoScaleWithAspectRatio { get; set; }
    [ProtoMember(29)]
    public bool AutoPositionWithAspectRatio { get; set; }
}
