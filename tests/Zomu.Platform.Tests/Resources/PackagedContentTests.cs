/*
 * Opens the bundles that the build places in the assets folder beside the test binaries and checks
 * one layout, one texture and one sound. Every test goes through Open, which turns a null bundle
 * into a failure naming the path.
 */
using System.Text.Json;
using Zomu.Platform.Audio;
using Zomu.Platform.Resources;
using Zomu.Platform.Storage;

namespace Zomu.Platform.Tests.Resources;

/// <summary>The sample content, packed into this test project's packaged-assets folder by the build.</summary>
public sealed class PackagedContentTests
{
    private static AssetBundle Open(string bundle)
    {
        var path = SafePath.Resolve(Path.Combine(AppContext.BaseDirectory, "assets"), bundle);
        return AssetBundle.LoadFromFile(path) ?? throw new Xunit.Sdk.XunitException($"{path} did not open");
    }

    [Fact]
    public void TheDemoLayoutIsARootNamedDemoWithALabel()
    {
        var layout = Open("ui.ab").LoadAsset<TextAsset>("Demo")!;

        using var json = JsonDocument.Parse(layout.text);
        Assert.Equal("Demo", json.RootElement.GetProperty("name").GetString());
        var child = Assert.Single(json.RootElement.GetProperty("children").EnumerateArray());
        Assert.Equal("Label", child.GetProperty("name").GetString());
    }

    [Fact]
    public void TheSampleTextureAndSoundDecode()
    {
        var texture = Open("textures.ab").LoadAsset<Texture2D>("gradient")!;
        Assert.Equal((16, 16), (texture.width, texture.height));
        // red grows to the right, green downwards
        Assert.Equal(new byte[] { 255, 0, 160, 255 }, texture.rgba.AsSpan(15 * 4, 4).ToArray());
        // Offset 15 * 16 * 4 = 960 is the first pixel of the last row; 15 * 4 = 60, used above, is
        // the last pixel of the first row.
        Assert.Equal(new byte[] { 0, 255, 160, 255 }, texture.rgba.AsSpan(15 * 16 * 4, 4).ToArray());

        var clip = Open("sounds.ab").LoadAsset<AudioClip>("click")!;
        Assert.Equal(0.2f, clip.length, 0.001f);
        // The loudest sample has to lie near half of full scale.
        Assert.InRange(clip.samples.Max(), 0.45f, 0.51f);
    }
}
