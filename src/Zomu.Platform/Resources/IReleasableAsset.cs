namespace Zomu.Platform.Resources;

/// <summary>An asset whose data a bundle frees when it is unloaded together with its loaded objects.</summary>
internal interface IReleasableAsset
{
    void Release();
}
