/*
 * Passes byte arrays straight to Texture2D.LoadPicture. A valid PNG must come back with its width
 * and height, while refused data must give null and not an exception.
 */
using Zomu.Platform.Resources;
using Zomu.Platform.Tests.Support;

namespace Zomu.Platform.Tests.Resources;

/// <summary>Pictures from outside decode only as PNG or JPEG; anything else, or broken data, gives none.</summary>
[Collection(EngineLogCollection.Name)]
public sealed class PictureDecodeTests
{
    [Fact]
    public void A_png_decodes_to_its_size()
    {
        var picture = Texture2D.LoadPicture("p", TestMedia.Png(3, 2), "http://h/p.png");
        Assert.Equal((3, 2), (picture!.width, picture.height));
    }

    /// <summary>
    /// Covers a foreign format, data that breaks off, a broken PNG and empty input.
    /// </summary>
    public static TheoryData<byte[]> Refused => new()
    {
        TestMedia.Utf8("GIF89a...."),
        new byte[] { 0xFF, 0xD8, 0xFF, 0xE0, 0, 0 },
        TestMedia.BrokenPng(),
        Array.Empty<byte>(),
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void Other_or_broken_data_gives_no_picture(byte[] data) => Assert.Null(Texture2D.LoadPicture("p", data, "http://h/p"));
}
