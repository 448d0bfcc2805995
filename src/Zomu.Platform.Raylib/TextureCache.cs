using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Zomu.Platform.Raylib;

/// <summary>
/// GPU copies of textures and render targets: a texture is uploaded the first time it is drawn and kept until
/// its asset is released; a render texture gets its target when a camera first draws into it.
/// </summary>
public sealed class TextureCache : IDisposable
{
    private readonly Dictionary<Resources.Texture2D, (Texture2D gpu, Resources.FilterMode filter)> _textures = new(ReferenceEqualityComparer.Instance);
    private readonly List<Resources.Texture2D> _released = new();
    private readonly Dictionary<Drawing.RenderTexture, RenderTexture2D> _targets = new(ReferenceEqualityComparer.Instance);
    private readonly List<Drawing.RenderTexture> _releasedTargets = new();

    public int Count => _textures.Count;

    /// <summary>The uploaded texture, or null for a released asset (whose pixels are gone).</summary>
    public unsafe Texture2D? Get(Resources.Texture2D texture)
    {
        if (_textures.TryGetValue(texture, out var kept))
        {
            if (texture.isReleased) return null;
            if (Refilter(texture, kept.filter) is { } changed)
            {
                RL.SetTextureFilter(kept.gpu, changed);
                _textures[texture] = (kept.gpu, texture.filterMode);
            }
            return kept.gpu;
        }
        if (texture.isReleased) return null;
        Texture2D uploaded;
        fixed (byte* pixels = texture.rgba)
        {
            var image = new Image
            {
                Data = pixels,
                Width = texture.width,
                Height = texture.height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            uploaded = RL.LoadTextureFromImage(image);
        }
        RL.SetTextureFilter(uploaded, Filter(texture.filterMode));
        RL.SetTextureWrap(uploaded, TextureWrap.Clamp);
        _textures[texture] = (uploaded, texture.filterMode);
        return uploaded;
    }

    /// <summary>Raylib's filter for a texture's filter mode.</summary>
    public static TextureFilter Filter(Resources.FilterMode mode) => mode switch
    {
        Resources.FilterMode.Point => TextureFilter.Point,
        Resources.FilterMode.Trilinear => TextureFilter.Trilinear,
        _ => TextureFilter.Bilinear,
    };

    /// <summary>The filter to set again on an uploaded texture whose mode changed since <paramref name="applied"/>; none when it has not.</summary>
    public static TextureFilter? Refilter(Resources.Texture2D texture, Resources.FilterMode applied) =>
        texture.filterMode == applied ? null : Filter(texture.filterMode);

    public RenderTexture2D Target(Drawing.RenderTexture texture)
    {
        if (texture.backendHandle is RenderTexture2D existing) return existing;
        var target = RL.LoadRenderTexture(texture.width, texture.height);
        RL.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        texture.backendHandle = target;
        _targets[texture] = target;
        return target;
    }

    /// <summary>Frees the GPU copies of assets and render textures released since the last sweep.</summary>
    public void Sweep()
    {
        foreach (var (asset, uploaded) in _textures)
        {
            if (!asset.isReleased) continue;
            RL.UnloadTexture(uploaded.gpu);
            _released.Add(asset);
        }
        foreach (var asset in _released) _textures.Remove(asset);
        _released.Clear();
        foreach (var (texture, target) in _targets)
        {
            if (!texture.isReleased) continue;
            RL.UnloadRenderTexture(target);
            texture.backendHandle = null;
            _releasedTargets.Add(texture);
        }
        foreach (var texture in _releasedTargets) _targets.Remove(texture);
        _releasedTargets.Clear();
    }

    public void Dispose()
    {
        foreach (var uploaded in _textures.Values) RL.UnloadTexture(uploaded.gpu);
        _textures.Clear();
        foreach (var target in _targets.Values) RL.UnloadRenderTexture(target);
        _targets.Clear();
    }
}
