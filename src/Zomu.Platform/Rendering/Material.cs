using Zomu.Platform.Resources;

namespace Zomu.Platform.Rendering;

/// <summary>
/// A fill: its colour, where in the draw order it is put (the UI's depth; higher draws later), its textures by
/// property name and the name of its shader. The backend draws the main texture ("_MainTex"); the shader stays a name.
/// </summary>
public sealed class Material
{
    public const string MainTextureProperty = "_MainTex";

    private readonly Dictionary<string, object?> _textures = new(StringComparer.Ordinal);

    public Material() { }

    /// <summary>A material with another's shader and properties.</summary>
    public Material(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        shaderName = source.shaderName;
        CopyPropertiesFromMaterial(source);
    }

    public string name = "";
    public Color color = Color.white;
    public int renderQueue;
    public string shaderName = "";

    public Texture2D? mainTexture
    {
        get => GetTexture(MainTextureProperty) as Texture2D;
        set => SetTexture(MainTextureProperty, value);
    }

    public bool HasProperty(string property) => _textures.ContainsKey(property);

    /// <summary>A <see cref="Texture2D"/>, a <see cref="Drawing.RenderTexture"/> or none.</summary>
    public object? GetTexture(string property) => _textures.GetValueOrDefault(property);

    public void SetTexture(string property, object? texture)
    {
        ArgumentNullException.ThrowIfNull(property);
        _textures[property] = texture;
    }

    public void CopyPropertiesFromMaterial(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        color = source.color;
        renderQueue = source.renderQueue;
        _textures.Clear();
        foreach (var (key, value) in source._textures) _textures[key] = value;
    }

    public Material Copy() => new(this) { name = name };

    public override string ToString() => name;
}
