namespace Framework.Core;

/// <summary>An action due at an engine time in seconds.</summary>
public readonly record struct DelayedQueueItem(float time, Action action);
