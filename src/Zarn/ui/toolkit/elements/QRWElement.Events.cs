using Framework.Core;
using Framework.QuorScript;
using Framework.QuorWin.Events;
using QuorWin.Events;

namespace QuorWin;

public partial class QRWElement
{
    private Action<QRWElement>? _onClick;

    /// <summary>The element's program, shared by every element of its model; setting binds it for this class.</summary>
    public QuorScriptBaseProgram? Script
    {
        get => _script;
        set
        {
            _script = value;
            EventMethodDispatcher.RegisterScript(GetType(), value);
            if (UIGameObject != null) ListenEventDispatcher();
        }
    }

    public IReadOnlyCollection<EventDescription>? EventsDescription => EventMethodDispatcher.GetEventMethods(GetType());

    /// <summary>Raises "OnInit" once; a child waits for its parent unless forced.</summary>
    public virtual void OnInit(bool force)
    {
        if (HasCalledOnInit && !force) return;
        if (!HasCalledOnInit && Parent is { HasCalledOnInit: false } && !force) return;
        HasCalledOnInit = true;
        RaiseEvent("OnInit", false);
    }

    public virtual void BindData(object? data)
    {
        DataContext = data;
        OnDataBind();
    }

    public void OnDataBind() => RaiseEvent("OnDataBind", true);

    public virtual void OnDestroy() => RaiseEvent("OnDestroy", false);

    public virtual void OnBeforeDestroy() => BeforeDestroy?.Invoke(this);

    /// <summary>Raises an event on the element and, for a container, its subtree; the element's own result.</summary>
    public object? CallEvent(string eventName, object?[]? args)
    {
        object?[] array = GetCallEventParameters(args);
        try
        {
            return CallEventImpl(eventName, array);
        }
        finally
        {
            ParametersPool.ReleaseParametersArray(array);
        }
    }

    public object?[] GetCallEventParameters(object?[]? args)
    {
        args ??= [null];
        object?[] array = ParametersPool.GetParametersArray(args.Length + 2);
        array[1] = RootWindow;
        Array.Copy(args, 0, array, 2, args.Length);
        return array;
    }

    public virtual object? CallEventImpl(string eventName, object?[] args)
    {
        args[0] = this;
        return Guarded(eventName, args);
    }

    /// <summary>Calls the script's function with (element, args...); null when destroyed or without script.</summary>
    public object? CallFunction(string functionName, object?[]? args)
    {
        if (IsDestroyed || _script == null) return null;
        object?[] array = CallArray(args);
        object? result = Guarded(functionName, array);
        ParametersPool.ReleaseParametersArray(array);
        return result;
    }

    public bool TryCallFunction(string functionName, object?[]? args) =>
        !IsDestroyed && _script != null && TryCall(functionName, args, out _);

    /// <summary>
    /// The call's result as T; <paramref name="defaultValue"/> when it did not run, or for a null value type.
    /// </summary>
    /// <exception cref="InvalidCastException">The result is of another type.</exception>
    public T? TryCallFunctionResult<T>(T? defaultValue, string functionName, object?[]? args)
    {
        if (IsDestroyed || !TryCall(functionName, args, out object? result)) return defaultValue;
        if (result == null) return typeof(T).IsValueType ? defaultValue : default;
        return (T)result;
    }

    private bool TryCall(string functionName, object?[]? args, out object? result)
    {
        object?[] array = CallArray(args);
        bool ran;
        try
        {
            ran = EventMethodDispatcher.TryCallMethod(_script, out result, functionName, array);
        }
        catch (Exception e)
        {
            LogHandlerFailure(e, functionName);
            (ran, result) = (false, null);
        }
        ParametersPool.ReleaseParametersArray(array);
        return ran;
    }

    private object?[] CallArray(object?[]? args)
    {
        args ??= [null];
        object?[] array = ParametersPool.GetParametersArray(args.Length + 1);
        array[0] = this;
        Array.Copy(args, 0, array, 1, args.Length);
        return array;
    }

    private void RaiseEvent(string eventName, bool withData)
    {
        object?[] array = ParametersPool.GetParametersArray(withData ? 3 : 2);
        (array[0], array[1]) = (this, RootWindow);
        if (withData) array[2] = DataContext;
        Guarded(eventName, array);
        ParametersPool.ReleaseParametersArray(array);
    }

    // One failing handler must never stop a window opening: a handler that fails inside its program (which
    // reports it) or throws out of it is logged here with its window and element, and gives null.
    private object? Guarded(string methodName, object?[] array)
    {
        try
        {
            if (EventMethodDispatcher.TryCallMethod(_script, out object? result, methodName, array)) return result;
            if (HandlerExists(methodName)) LogHandlerFailure(null, methodName);
            return null;
        }
        catch (Exception e)
        {
            LogHandlerFailure(e, methodName);
            return null;
        }
    }

    private bool HandlerExists(string methodName)
    {
        try
        {
            return EventMethodDispatcher.IsMethodDefined(methodName, _script);
        }
        catch (KeyNotFoundException)
        {
            return _script?.GetFunction(methodName) != null;
        }
    }

    private void LogHandlerFailure(Exception? e, string methodName)
    {
        const string Message = "Screen script {0} failed in window {1}, element {2}";
        if (e == null) Log.Error(Message, methodName, RootWindow?.Id ?? "null", ToString());
        else Log.Exception(e, Message, methodName, RootWindow?.Id ?? "null", ToString());
    }
}
