namespace Zomu.Platform.Rendering;

/// <summary>A fill: its colour and where in the draw order it is put (the UI's depth; higher draws later).</summary>
public sealed class Material
{
    public Color color = Color.white;
    public int renderQueue;

    public Material Copy() => new() { color = color, renderQueue = renderQueue };
}
