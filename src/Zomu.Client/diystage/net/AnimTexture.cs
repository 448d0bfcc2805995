namespace Zomu.Client.Diystage;

/// <summary>The picture one animation state of a preview model wears; none clears that part's picture.</summary>
public class AnimTexture
{
    public string Name;
    public Texture2D? texture;

    public AnimTexture(string name, Texture2D? texture)
    {
        Name = name;
        this.texture = texture;
    }
}
