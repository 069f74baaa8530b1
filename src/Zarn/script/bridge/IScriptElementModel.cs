namespace Framework.QuorScript;

/// <summary>The part of a window element model the script validator reads: its id and its script text.</summary>
public interface IScriptElementModel
{
    string? Id { get; }

    string? Script { get; }
}

/// <summary>An element model holding child models, visited in order by the script validator.</summary>
public interface IScriptContainerModel : IScriptElementModel
{
    IEnumerable<IScriptElementModel> Children { get; }
}

/// <summary>The registered window layouts by window name, as the window manager provides them.</summary>
public interface IScriptWindowLayouts
{
    IScriptContainerModel? this[string windowName] { get; }
}
