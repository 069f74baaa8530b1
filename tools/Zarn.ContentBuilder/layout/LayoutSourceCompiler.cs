using Framework.QuorWin;
using Zarn.ContentBuilder.Binding;
using Zarn.ContentBuilder.Source;

namespace Zarn.ContentBuilder.Layout;

/// <summary>
/// Reads one layout source, <c>{ "windows": [ element, ... ] }</c>, into its window models. An element is an
/// object with a "kind" and the model's file fields by name, "QRWBehaviors" as behaviour names and, for
/// container kinds, "Children". Every problem is reported with the file and line.
/// </summary>
internal sealed partial class LayoutSourceCompiler
{
    public const string WindowsKey = "windows";
    private static readonly byte[] ByteOrderMark = { 0xEF, 0xBB, 0xBF };

    private readonly string _file;
    private readonly List<BuildError> _errors;
    private readonly LayoutCatalogue _catalogue;
    private readonly RecordBinder _binder;
    private readonly Dictionary<QRWElementModel, int> _lines = new(ReferenceEqualityComparer.Instance);

    private LayoutSourceCompiler(string file, List<BuildError> errors, LayoutCatalogue catalogue)
    {
        _file = file;
        _errors = errors;
        _catalogue = catalogue;
        _binder = new RecordBinder(file, errors, new RecordCatalogue());
    }

    public static LayoutFile? Compile(
        string path,
        string relativePath,
        List<BuildError> errors,
        LayoutCatalogue catalogue)
    {
        string shown = Path.GetFullPath(path);
        byte[] bytes = File.ReadAllBytes(path);
        if (bytes.AsSpan().StartsWith(ByteOrderMark)) bytes = bytes[ByteOrderMark.Length..];
        var root = SourceReader.Read(bytes, shown, errors);
        if (root == null) return null;
        var compiler = new LayoutSourceCompiler(shown, errors, catalogue);
        var windows = compiler.ReadWindows(root);
        if (windows == null) return null;
        string output = Path.ChangeExtension(relativePath, LayoutBuild.LayoutExtension);
        return new LayoutFile(shown, output, windows);
    }

    private List<QRWContainerModel>? ReadWindows(SourceNode root)
    {
        var array = root.Kind == SourceKind.Object ? root.Find(WindowsKey)?.Value : null;
        if (array is not { Kind: SourceKind.Array })
        {
            Fail(root.Line, $"a layout source is an object whose '{WindowsKey}' is an array of windows");
            return null;
        }
        foreach (var property in root.Properties)
        {
            if (property.Name != WindowsKey) Fail(property.Line, $"unknown field '{property.Name}' in the layout");
        }
        var windows = new List<QRWContainerModel>();
        foreach (var item in array.Items)
        {
            var model = ReadElement(item);
            if (model == null) continue;
            if (model is not QRWContainerModel window)
            {
                Fail(item.Line, $"a window is a container kind, not {LayoutKinds.NameOf(model.GetType())}");
                continue;
            }
            if (string.IsNullOrEmpty(window.Id)) Fail(item.Line, "a window needs an 'Id'");
            else _catalogue.AddWindow(_file, item.Line, window.Id, _errors);
            CheckUniqueIds(window, window, new HashSet<string>(StringComparer.Ordinal),
                new HashSet<string>(StringComparer.Ordinal));
            windows.Add(window);
        }
        return windows;
    }

    // Element lookups by id stop at the first match, so a second element of one id is unreachable. A window's
    // content roots are the exception: lookups start from them (a copy made in a container even takes the window's
    // id), so a descendant may carry a root's id.
    private void CheckUniqueIds(QRWContainerModel window, QRWElementModel model, HashSet<string> roots,
        HashSet<string> ids)
    {
        bool root = ReferenceEquals(model, window) || window.Children.Contains(model);
        if (model.Id != null && (root ? !roots.Add(model.Id) : model.Id == window.Id || !ids.Add(model.Id)))
        {
            Fail(_lines[model], $"element id '{model.Id}' is used twice in window '{window.Id}'");
        }
        if (model is not QRWContainerModel container) return;
        foreach (var child in container.Children) CheckUniqueIds(window, child, roots, ids);
    }

    private void Fail(int line, string message) => _errors.Add(new BuildError(_file, line, message));
}
