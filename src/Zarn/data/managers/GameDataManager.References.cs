using System.Collections;

namespace QuorData;

public partial class GameDataManager<T>
{
    private const string CastFailure = "Failed to cast {0} to {1}";

    /// <summary>Looks the ID up unless a record is kept, keeps the result (announcing "Data") and returns it.</summary>
    public T? ResolveGameDataReference(GameDataReference<T> dataRef)
    {
        if (dataRef.GetData() == null) dataRef.SetData(Get(dataRef.RefID));
        return dataRef.GetData() as T;
    }

    /// <exception cref="InvalidCastException">The reference is not a <see cref="GameDataReference{T}"/>.</exception>
    public object? ResolveGameDataReference(GameDataReference dataRef)
    {
        if (dataRef is GameDataReference<T> typed) return ResolveGameDataReference(typed);
        throw CastError(dataRef.GetType(), typeof(GameDataReference<T>));
    }

    /// <summary>The records of the references in input order; those resolving to nothing are left out.</summary>
    public List<T> ResolveGameDataReference(IEnumerable<GameDataReference<T>> list)
    {
        var result = new List<T>();
        ResolveInto(list, result);
        return result;
    }

    /// <exception cref="InvalidCastException">The sequence is not declared with <see cref="GameDataReference{T}"/>
    /// elements, even when every element is one.</exception>
    public IList ResolveGameDataReference(IEnumerable list)
    {
        if (list is not IEnumerable<GameDataReference<T>> typed)
        {
            throw CastError(list.GetType(), typeof(IEnumerable<GameDataReference<T>>));
        }
        var result = new List<object?>();
        ResolveInto(typed, result);
        return result;
    }

    private void ResolveInto<TResult>(IEnumerable<GameDataReference<T>> list, List<TResult> result)
    {
        foreach (var dataRef in list)
        {
            var data = dataRef.GetData();
            if (data == null)
            {
                data = Get(dataRef.RefID);
                dataRef.SetData(data);
            }
            if (data != null) result.Add((TResult)data);
        }
    }

    private static InvalidCastException CastError(Type from, Type to) =>
        new(string.Format(CastFailure, TypeIdentity.FullName(from), TypeIdentity.FullName(to)));
}
