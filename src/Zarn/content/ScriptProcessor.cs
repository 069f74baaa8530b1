using System.Text;
using Framework.QuorScript;

namespace Framework.AssetManagement;

/// <summary>
/// The processor of script files: compiles the text into a program (not run). Only the master script may
/// declare globals. A compile error leaves <see cref="Process"/>.
/// </summary>
public sealed class ScriptProcessor : IAssetProcessor
{
    public const string Extension = ".qrs";
    private const string MasterScriptSuffix = "master.qrs";

    public static bool IsMasterScript(string asset) =>
        asset.EndsWith(MasterScriptSuffix, StringComparison.OrdinalIgnoreCase);

    public object? Process(string asset, byte[] data) => new QuorScriptProgram(
        Encoding.UTF8.GetString(data), lazyCompile: false, globalScope: null, IsMasterScript(asset),
        elementContext: null, codeContext: null);
}
