namespace Zomu.Client.Diystage;

/// <summary>A downloaded picture and the model part it dresses, named like the picture state.</summary>
public class AnimTexture
{
    public string Name = string.Empty;
    public Texture2D? texture;

    public AnimTexture()
    {
    }

    public AnimTexture(string name, Texture2D? texture)
    {
        Name = name;
        this.texture = texture;
    }
}
