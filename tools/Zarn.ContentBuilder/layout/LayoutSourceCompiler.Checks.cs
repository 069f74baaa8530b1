using Framework.QuorScript;
using Framework.QuorWin;
using QuorWin;
using Zarn.ContentBuilder.Source;

namespace Zarn.ContentBuilder.Layout;

internal sealed partial class LayoutSourceCompiler
{
    private void CheckScript(SourceNode node, string text, QRWElementModel model)
    {
        if (text.Length == 0)
        {
            Fail(node.Line, "'Script' is empty; leave an element without script unset");
            return;
        }
        // The same table the game binds "@" texts through, so a build passes exactly what the game will find.
        if (text[0] == '@')
        {
            if (ScriptUtils.Runtime.NativeClasses.Find(text[1..]) == null)
            {
                Fail(node.Line, $"'{text}' names no precompiled script class");
            }
            return;
        }
        // The game's own compile of an element script, against the toolkit's event table: a handler whose
        // parameters differ from its event's fails here rather than when the window opens.
        var context = new ParsingContext((VariablesContext?)null, true)
        {
            elementContext = model,
            codeContext = model.Id ?? string.Empty,
            eventRegistry = QRWFactory.EventTable,
        };
        try
        {
            _ = QuorScriptCompiler.ParseExecExpression(text, context);
        }
        catch (CompilationException error)
        {
            Fail(node.Line, $"the script of '{model.Id}' does not compile: {error.Message}");
        }
    }

    private void CheckAnchor(SourceNode node, string text)
    {
        try
        {
            _ = QRWUtils.ConvertAnchorBitField(text);
        }
        catch (ArgumentException)
        {
            Fail(node.Line, $"'{text}' is no anchor: comma-separated names of Right, Left, Top and Bottom");
        }
    }

    private void CheckReference(QRWReferenceModel reference, int line)
    {
        if (string.IsNullOrEmpty(reference.WindowId)) Fail(line, "a Reference needs a 'WindowId'");
        else _catalogue.AddReference(_file, line, reference.WindowId);
    }
}
