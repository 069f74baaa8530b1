namespace Framework.Save;

/// <summary>
/// A saved model that the saved form's readers make through <see cref="MakeToRead"/> instead of its parameterless
/// constructor: one that leaves out what the constructor sets up only for a model that no file fills.
/// </summary>
public interface IMadeToRead<TSelf>
    where TSelf : class, IMadeToRead<TSelf>
{
    /// <summary>A model for a reader to fill from a file: its members are the file's, then its start-up's.</summary>
    static abstract TSelf MakeToRead();
}
