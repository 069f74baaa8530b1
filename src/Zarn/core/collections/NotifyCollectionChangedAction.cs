namespace Framework.Core;

/// <summary>What a change notice of an observable collection reports.</summary>
public enum NotifyCollectionChangedAction
{
    Add = 0,
    Remove = 1,
    Replace = 2,
    Move = 3,
    Reset = 4,
}
