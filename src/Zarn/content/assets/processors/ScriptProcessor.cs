using Framework.QuorScript;

namespace Framework.AssetManagement;

/// <summary>
/// Script files: the text compiled into a program (not run). Only the master script may declare globals. A
/// compile error leaves <see cref="Process"/>.
/// </summary>
[FileExtension(Extension)]
public sealed class ScriptProcessor : IAssetProcessor
{
    public const string Extension = ".qrs";
    private const string MasterScriptSuffix = "master.qrs";

    public static bool IsMasterScript(string asset) =>
        asset.EndsWith(MasterScriptSuffix, StringComparison.OrdinalIgnoreCase);

    public object? Process(string asset, object data) => new QuorScriptProgram(
        ProcessorHelper.GetText(data), lazyCompile: false, globalScope: null, IsMasterScript(asset),
        elementContext: null, codeContext: null);
}
