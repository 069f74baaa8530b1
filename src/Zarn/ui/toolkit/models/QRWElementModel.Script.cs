using Framework.Core;
using Framework.QuorScript;

namespace Framework.QuorWin;

public abstract partial class QRWElementModel
{
    private bool _scriptCompiled;
    private QuorScriptBaseProgram? _compiledScript;
    private string? _layoutName;

    /// <summary>The layout file the model was registered from; null for a model built in code.</summary>
    public string? LayoutName => _layoutName;

    /// <summary>
    /// The screen-script program of the model, compiled through the script bridge on the first read and shared
    /// by every element made from the model; null without script. A text that does not compile is reported once,
    /// with the layout and element names, and leaves the model without a script: a broken (possibly downloaded)
    /// script must not stop every window opening that uses the element.
    /// </summary>
    public QuorScriptBaseProgram? CompiledScript
    {
        get
        {
            if (_scriptCompiled) return _compiledScript;
            _scriptCompiled = true;
            try
            {
                _compiledScript = QuorScriptBaseProgram.CompileNewScript(Script, this, null);
            }
            catch (Exception error)
            {
                ReportCompileError(error);
            }
            return _compiledScript;
        }
    }

    /// <summary>Names the layout file of this model and of every model below it.</summary>
    internal void AssignLayout(string layoutName)
    {
        _layoutName = layoutName;
        if (this is not QRWContainerModel container) return;
        foreach (QRWElementModel child in container.Children) child.AssignLayout(layoutName);
    }

    private void ReportCompileError(Exception error)
    {
        var compilation = error as CompilationException ?? new CompilationException(Id ?? string.Empty, error);
        compilation.element = Id;
        compilation.file = _layoutName;
        Log.Error("The script of element '{0}' in layout '{1}' does not compile; the element has no script\n{2}",
            Id, _layoutName ?? "(built in code)", compilation.Message);
    }
}
