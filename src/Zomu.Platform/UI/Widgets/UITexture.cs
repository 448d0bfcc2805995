using Zomu.Platform.Drawing;
using Zomu.Platform.Resources;

namespace Zomu.Platform.UI;

/// <summary>
/// A whole image: a loaded texture, or the render texture a camera draws into (a 3D model shown in the UI).
/// Without either it draws a neutral placeholder.
/// </summary>
public sealed class UITexture : UIBasicSprite
{
    private Texture2D? _texture;
    private RenderTexture? _renderTexture;

    /// <summary>The part of the image shown, in 0..1 texture coordinates from the top left.</summary>
    public Rect uvRect = new(0, 0, 1, 1);

    public Texture2D? mainTexture
    {
        get => _texture;
        set
        {
            _texture = value;
            if (value is not null) _renderTexture = null;
        }
    }

    public RenderTexture? renderTexture
    {
        get => _renderTexture;
        set
        {
            _renderTexture = value;
            if (value is not null) _texture = null;
        }
    }

    public override void MakePixelPerfect()
    {
        if (_texture is not null)
        {
            width = _texture.width;
            height = _texture.height;
        }
        else if (_renderTexture is not null)
        {
            width = _renderTexture.width;
            height = _renderTexture.height;
        }
    }

    internal override void Fill(DrawList list, UIRoot root)
    {
        var rect = RegionRect();
        var uv = uvRect;
        ApplyFill(ref rect, ref uv);
        if (rect.width <= 0 || rect.height <= 0) return;
        // a released view draws nothing rather than a placeholder: the model behind it is gone
        if (_renderTexture is not null)
        {
            if (!_renderTexture.isReleased) list.AddRenderTexture(rect, _renderTexture, drawColor, uv, drawGrey);
        }
        else if (_texture is not null && !_texture.isReleased)
        {
            DrawImage(list, _texture, rect, uv, null);
        }
        else
        {
            UIPlaceholder.Draw(list, rect, null, drawColor, drawGrey, drawScale);
        }
    }
}
