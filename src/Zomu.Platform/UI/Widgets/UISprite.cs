using Zomu.Platform.Drawing;
using Zomu.Platform.Resources;

namespace Zomu.Platform.UI;

/// <summary>
/// A named sprite of a registered atlas. When the atlas or the sprite is not there, a picture the game gives for the
/// name (<see cref="PictureOf"/>) is drawn, else a placeholder of a colour stable for the sprite name, so screens
/// without art still read. An empty sprite name draws nothing.
/// </summary>
public sealed class UISprite : UIBasicSprite
{
    public string atlasName = "";
    public string spriteName = "";

    /// <summary>
    /// The placeholder's colour when there is no art, for a screen whose sprites must be told apart before art
    /// exists (the mine field's cell kinds); none keeps the colour of the sprite name. Art always wins over it.
    /// </summary>
    public Color? placeholderColor;

    /// <summary>
    /// The game's picture for a sprite name no atlas holds (a currency drawn as its item's icon), or none; asked at
    /// every draw of such a sprite, so it must answer from what it holds.
    /// </summary>
    public static Func<string, Texture2D?>? PictureOf { get; set; }

    public UIAtlas? atlas
    {
        get => UIAtlas.Find(atlasName);
        set => atlasName = value?.name ?? "";
    }

    /// <summary>The sprite's rectangle in its atlas, or none.</summary>
    public UISpriteData? GetAtlasSprite() => atlas?.GetSprite(spriteName);

    /// <summary>Resizes to the sprite's size in the atlas (a filled or sliced sprite keeps its size).</summary>
    public override void MakePixelPerfect()
    {
        var s = GetAtlasSprite();
        if (s is null || type == Type.Sliced) return;
        width = s.width;
        height = s.height;
    }

    internal override void Fill(DrawList list, UIRoot root)
    {
        if (string.IsNullOrEmpty(spriteName)) return;
        var rect = RegionRect();
        var a = UIAtlas.Find(atlasName);
        var sprite = a?.GetSprite(spriteName);
        var texture = a?.texture;
        if (sprite is null || texture is null || texture.isReleased)
        {
            var uvNone = new Rect(0, 0, 1, 1);
            ApplyFill(ref rect, ref uvNone);
            var picture = PictureOf?.Invoke(spriteName);
            if (picture is { isReleased: false }) DrawImage(list, picture, rect, uvNone, null);
            else UIPlaceholder.Draw(list, rect, placeholderColor ?? UIPlaceholder.ColorOf(spriteName), drawColor, drawGrey, drawScale);
            return;
        }
        var uv = new Rect(sprite.x / (float)texture.width, sprite.y / (float)texture.height,
            sprite.width / (float)texture.width, sprite.height / (float)texture.height);
        ApplyFill(ref rect, ref uv);
        DrawImage(list, texture, rect, uv, sprite);
    }
}
