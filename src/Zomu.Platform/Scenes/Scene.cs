namespace Zomu.Platform.Scenes;

/// <summary>A loaded scene, known by its name.</summary>
public readonly record struct Scene(string name)
{
    public bool isLoaded => !string.IsNullOrEmpty(name);
}
