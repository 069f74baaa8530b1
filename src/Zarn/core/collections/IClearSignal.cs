namespace Framework.Core;

/// <summary>
/// The silent clear of the observable collections, told to the save system only: public subscribers are not
/// told, but a saved collection that was emptied must still be written.
/// </summary>
internal interface IClearSignal
{
    event Action<object>? Cleared;
}
