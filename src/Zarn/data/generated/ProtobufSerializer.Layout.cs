// Written by hand in a generator's form: one writer and one reader per message, field by field, no reflection.
// Edit together with the message tables in tests/Zarn.Tests/data/generated, which pin every field number.
using Framework.QuorWin;
using ProtoBuf;
using ProtoBuf.Meta;

namespace QuorData.Serialization;

public sealed partial class ProtobufSerializer
{
    /// <summary>
    /// The three levels of the element tree: element (abstract), container and label. The thirteen models join
    /// the registry in their own order, all mapping to the element's key.
    /// </summary>
    private static RegistryBuilder AddLayoutModels(RegistryBuilder builder)
    {
        var element = new Hierarchy<QRWElementModel>(new[]
        {
            Model<QRWElementModel, QRWContainerModel>(100, WriteQRWContainerModel, ReadQRWContainerModel),
            Model<QRWElementModel, QRWReferenceModel>(200, WriteQRWReferenceModel, ReadQRWReferenceModel),
            Model<QRWElementModel, QRWSkeletonModel>(300, WriteQRWSkeletonModel, ReadQRWSkeletonModel),
            Model<QRWElementModel, QRWToggleModel>(400, WriteQRWToggleModel, ReadQRWToggleModel),
        });
        var container = new Hierarchy<QRWContainerModel>(
            new[]
            {
                Model<QRWContainerModel, QRWButtonModel>(100, WriteQRWButtonModel, ReadQRWButtonModel),
                Model<QRWContainerModel, QRWImageModel>(200, WriteQRWImageModel, ReadQRWImageModel),
                Model<QRWContainerModel, QRWLabelModel>(300, WriteQRWLabelModel, ReadQRWLabelModel),
                Model<QRWContainerModel, QRWProgressBarModel>(400, WriteQRWProgressBarModel, ReadQRWProgressBarModel),
                Model<QRWContainerModel, QRWScrollAreaModel>(500, WriteQRWScrollAreaModel, ReadQRWScrollAreaModel),
                Model<QRWContainerModel, QRWScrollBarModel>(600, WriteQRWScrollBarModel, ReadQRWScrollBarModel),
                Model<QRWContainerModel, QRWSpriteModel>(700, WriteQRWSpriteModel, ReadQRWSpriteModel),
                Model<QRWContainerModel, QRWPrefabModel>(800, WriteQRWPrefabModel, ReadQRWPrefabModel),
            },
            static () => new QRWContainerModel(),
            CarryOverContainer);
        var label = new Hierarchy<QRWLabelModel>(
            new[] { Model<QRWLabelModel, QRWEditTextModel>(301, WriteQRWEditTextModel, ReadQRWEditTextModel) },
            static () => new QRWLabelModel(),
            CarryOverLabel);
        builder.AddHierarchy(element).AddHierarchy(container).AddHierarchy(label);
        var entries = element.Rows.Select(r => r.Entry)
            .Concat(container.Rows.Select(r => r.Entry))
            .Concat(label.Rows.Select(r => r.Entry))
            .ToDictionary(e => e.Type);
        foreach (var type in LayoutKeyOrder) builder.AddEntry(entries[type]);
        return builder;
    }

    private static readonly Type[] LayoutKeyOrder =
    {
        typeof(QRWButtonModel), typeof(QRWContainerModel), typeof(QRWReferenceModel), typeof(QRWSkeletonModel),
        typeof(QRWToggleModel), typeof(QRWImageModel), typeof(QRWLabelModel), typeof(QRWEditTextModel),
        typeof(QRWProgressBarModel), typeof(QRWScrollAreaModel), typeof(QRWScrollBarModel), typeof(QRWSpriteModel),
        typeof(QRWPrefabModel),
    };

    private static SubtypeRow<TBase> Model<TBase, T>(int number, MessageWriter<T> write, MessageReader<T> read)
        where TBase : class
        where T : class, TBase =>
        new SubtypeRow<TBase, T>(number, write, read, typeof(QRWElementModel));

    private static QRWContainerModel CarryOverContainer(
        QRWContainerModel plain,
        SubtypeRow<QRWContainerModel> row,
        ref ProtoReader.State reader)
    {
        QRWContainerModel fresh = row.Number switch
        {
            100 => new QRWButtonModel(),
            200 => new QRWImageModel(),
            300 => new QRWLabelModel(),
            400 => new QRWProgressBarModel(),
            500 => new QRWScrollAreaModel(),
            600 => new QRWScrollBarModel(),
            700 => new QRWSpriteModel(),
            _ => new QRWPrefabModel(),
        };
        return CopyInto(plain, fresh, reader.Context.Model);
    }

    private static QRWLabelModel CarryOverLabel(
        QRWLabelModel plain,
        SubtypeRow<QRWLabelModel> row,
        ref ProtoReader.State reader) =>
        CopyInto(plain, new QRWEditTextModel(), reader.Context.Model);

    /// <summary>
    /// What was read into the plain model goes over by writing it out with these same writers and reading it
    /// back into the subtype's new model, before the subtype's own message is read on top.
    /// </summary>
    private static T CopyInto<T>(QRWElementModel plain, T fresh, TypeModel model)
        where T : QRWElementModel
    {
        using var buffer = new MemoryStream();
        model.Serialize<QRWElementModel>(buffer, plain);
        buffer.Position = 0;
        model.Deserialize<QRWElementModel>(buffer, fresh);
        return fresh;
    }
}
