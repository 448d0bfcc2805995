using StbImageSharp;

namespace Zomu.ContentBuild;

/// <summary>Packs PNG textures, refusing a file that is not a PNG or does not decode.</summary>
public sealed class ImagePacker : FilePacker
{
    private static readonly byte[] PngSignature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    public ImagePacker()
        : base("", [".png"])
    {
    }

    protected override void Check(string file, byte[] data)
    {
        if (!data.AsSpan().StartsWith(PngSignature)) throw new ContentBuildException($"{file}: not a PNG image");
        try
        {
            ImageResult.FromMemory(data, ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception e)
        {
            // the decoder signals broken data with assorted exception types
            throw new ContentBuildException($"{file}: the PNG does not decode: {e.Message}", e);
        }
    }
}
