using Framework.QuorWin;

namespace Zarn.ContentBuilder.Layout;

/// <summary>One compiled layout source: the windows of one layout file, ready to be written.</summary>
public sealed record LayoutFile(string SourcePath, string OutputPath, List<QRWContainerModel> Windows);
