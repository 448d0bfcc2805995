namespace Zomu.Client.Resources.Web;

/// <summary>What a web asset's body is made into.</summary>
public enum WWWAssetsType
{
    Text = 0,
    Texture = 1,
    Sound = 2,
}
