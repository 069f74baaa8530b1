namespace Quorbel.Core;

/// <summary>A callback with no argument that supplies a value.</summary>
public delegate T SupplierFunc<out T>();
