namespace Framework.Core;

/// <summary>Marks a level scene class with the name it is switched to by.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public class SceneAttribute : Attribute
{
    public string? Name { get; set; }
}

/// <summary>Marks a loading scene class with its name and its assets file.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class LoadingSceneAttribute : SceneAttribute
{
    public string? AssetsFile { get; set; }
}
