namespace Zarn.Battle.Presentation;

/// <summary>A labelled cull distance for the layers in a mask.</summary>
public readonly record struct CullDistances(string name, float distance, int layers);
