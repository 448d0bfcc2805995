using System.Numerics;

namespace Zomu.Client.UI;

/// <summary>The model view of the super-evolution screen: the model nearer and lower, on its stand without moving, and the camera's own clear colour.</summary>
public class UISuperEvolveModel : UIModel
{
    public UISuperEvolveModel(ICardCfg? card, int num, bool wantBase)
        : base(card, num, wantBase)
    {
    }

    protected override void CreateCamera(string model, string stand, bool wantBase)
    {
        modelTexture = new RenderTexture(TextureSize, TextureSize);
        CreateCameraObject(model);
        modelObject = CreateHolder(new Vector3(0, -1.04f, 4.46f));
        if (wantBase) AddStand(stand);
        if (curCard != null) UpdateModel(curCard);
    }
}
