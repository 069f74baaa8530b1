namespace Framework.Core;

/// <summary>Creates an object for a pool context when no pooled one is free.</summary>
public delegate object? CreateNewObjectDelegate();
