using System.Collections;
using Framework.Core;
using Framework.Save;
using Zarn.Platform;

namespace Zarn.App;

public abstract partial class MainBase
{
    /// <summary>The profiler section a start-up task runs in: "Init-" and the task's name.</summary>
    public const string TaskSectionPrefix = "Init-";

    private void BuildQueue()
    {
        SystemCore core = Core!;
        var queue = new TaskQueue("Startup", TaskQueueType.DelayedCoroutine);
        queue.Finished += () =>
        {
            Log.TraceCategory("SystemCore", "Framework initialised");
            core.HasStartUpFinished = true;
        };
        queue.Enqueue(SystemCore.GetDataTask());
        queue.Enqueue(SaveManager.GetInitializeTask(null));
        queue.Enqueue(GameLogicProvider.GetInitializeTask());
        queue.Enqueue(core.GetInitializeTask());
        queue.Enqueue(new SimpleTask("FrameworkEnd", OnFrameworkInitialized));
        FillGameQueue(queue);
        queue.onQueueEnd += RunQueueEnd;
        initializationQueue = queue;
    }

    /// <summary>Hooks the profiler to the queue: each task runs in its own section, ended with the task.</summary>
    protected void ProfileTasks(TaskQueue queue)
    {
        queue.onTaskStart += task => profiler.StartProfiling(TaskSectionPrefix + task.Name);
        queue.onTaskEnd += _ => profiler.StopProfiling();
    }

    // Started inside the creation hook: the queue begins once the first frame has ended.
    private IEnumerator InitializeQueue()
    {
        yield return new Vexel.WaitForEndOfFrame();
        initializationQueue?.Start();
    }

    private void OnFrameworkInitialized()
    {
        PushNotifHelper.Initialize(gameObject);
        InitAds();
    }

    /// <summary>The game's part of the queue end, before local saving is allowed.</summary>
    protected virtual void OnLoadingEnd()
    {
    }

    // Saving must start even when the game's part fails: held changes would otherwise never reach a file.
    private void RunQueueEnd()
    {
        try
        {
            OnLoadingEnd();
        }
        finally
        {
            OnGameStarted();
        }
    }

    private void OnGameStarted()
    {
        SaveManager.Instance.CanSaveLocally = true;
        initializationQueue = null;
        HasGameStarted = true;
        GameStarted?.Invoke();
    }

    /// <summary>Logs an exception that nothing caught, with the object it escaped from; it does nothing else.</summary>
    public static void HandleUnhandledException(object? sender, UnhandledExceptionEventArgs args)
    {
        string intro = "Exception not handled for object " + sender + " of type " + sender?.GetType().Name;
        if (args.ExceptionObject is Exception error) Log.Exception(error, intro, null);
        else Log.Error(intro, null);
    }

    private static void HandleUnhandledException(object? sender, Exception error) =>
        HandleUnhandledException(sender, new UnhandledExceptionEventArgs(error, false));

    private static void OnProcessException(object? sender, UnhandledExceptionEventArgs args) =>
        HandleUnhandledException(sender, args);
}
