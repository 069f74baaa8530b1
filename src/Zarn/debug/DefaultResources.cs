using Vexel;

namespace Zarn.Debug;

/// <summary>
/// The development builds' default meshes; nothing draws them. Made in code at "Options/DefaultResources".
/// </summary>
public sealed class DefaultResources : AssetObject
{
    public DefaultResources()
        : base(Engine.Current ?? throw new InvalidOperationException("No engine is current."),
            nameof(DefaultResources))
    {
    }

    public PrimitiveType defaultCube = PrimitiveType.Cube;

    public PrimitiveType defaultCylinder = PrimitiveType.Cylinder;

    public PrimitiveType defaultSphere = PrimitiveType.Sphere;

    /// <summary>Registers the asset in the engine's resources, replacing any of the same path.</summary>
    public static void Register(Engine engine) =>
        ResourceStore.For(engine).RegisterAsset(Options.defaultResourcesPath, static () => new DefaultResources());
}

/// <summary>The cheat commands' key bindings: none are bound.</summary>
public sealed class CheatsShortcuts : Component
{
}
