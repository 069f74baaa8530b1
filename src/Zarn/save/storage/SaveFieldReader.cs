namespace Framework.Save;

/// <summary>Picks a value out of a parsed save file by a dotted path.</summary>
public abstract class SaveFieldReader
{
    public abstract object? Read(object source, string path);
}
