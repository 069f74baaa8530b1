/*
 * Adds children to the element model, turning layouts into trees that AssignLayout walks
 * recursively.
 */
using Framework.QuorScript;
using ProtoBuf;
using QuorData.Serialization;

namespace Framework.QuorWin;

/// <summary>An element holding ordered children of any kind; every window's root model is one.</summary>
[ProtoContract]
[ProtoInclude(100, typeof(QRWButtonModel))]
[ProtoInclude(200, typeof(QRWImageModel))]
[ProtoInclude(300, typeof(QRWLabelModel))]
[ProtoInclude(400, typeof(QRWProgressBarModel))]
[ProtoInclude(500, typeof(QRWScrollAreaModel))]
[ProtoInclude(600, typeof(QRWScrollBarModel))]
[ProtoInclude(700, typeof(QRWSpriteModel))]
[ProtoInclude(800, typeof(QRWPrefabModel))]
[WireCarryOver]
public class QRWContainerModel : QRWElementModel, IScriptContainerModel
{
    /// <summary>
    /// Starts as an empty list because AssignLayout loops over it without a null check.
    /// </summary>
    [ProtoMember(1)]
    public List<QRWElementModel> Children { get; set; } = new();

    /// <summary>
    /// Hands out the same list, uncopied; covariance allows it since QRWElementModel implements
    /// IScriptElementModel.
    /// </summary>
    IEnumerable<IScriptElementModel> IScriptContainerModel.Children => Children;
}
