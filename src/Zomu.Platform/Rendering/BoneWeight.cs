namespace Zomu.Platform.Rendering;

/// <summary>The bones (indices into the renderer's bone list) that move one vertex, and how much each does.</summary>
public record struct BoneWeight
{
    public int boneIndex0;
    public int boneIndex1;
    public int boneIndex2;
    public int boneIndex3;
    public float weight0;
    public float weight1;
    public float weight2;
    public float weight3;
}
