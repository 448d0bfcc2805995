namespace Zomu.Client.Core.Util;

/// <summary>
/// Colours from 0..255 channels, and greying or restoring widgets and whole widget trees. Sprites, textures and
/// buttons carry the grey flag colour, which the toolkit's shading draws as grey; labels take a plain grey.
/// </summary>
public static class ColorUtil
{
    private static readonly Color LabelGrey = new(0.5f, 0.5f, 0.5f, 1f);

    public static Color GetColor(int r, int g, int b, int a) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public static Color GetColor(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f, 1f);

    public static Color GetGrey => new(0f, 1f, 0f, 1f);

    /// <summary>The low 8 bits as two upper-case hex digits.</summary>
    public static string intToX(int d) => (d & 0xFF).ToString("X2", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Grey flag or white, keeping the widget's alpha.</summary>
    public static void SetGray(UIWidget? texture, bool isGray)
    {
        if (texture == null) return;
        var tint = isGray ? GetGrey : Color.white;
        texture.color = tint with { a = texture.color.a };
    }

    public static void SetGray(UILabel? label, bool isGray)
    {
        if (label == null) return;
        label.color = isGray ? LabelGrey : Color.white;
    }

    public static void Gray(UIWidget? texture) => SetGray(texture, true);

    public static void Colour(UIWidget? texture) => SetGray(texture, false);

    public static void Gray(GameObject? go, bool isCancelBox)
    {
        if (go != null) HandlerColour(go.transform, true, isCancelBox);
    }

    public static void Colour(GameObject? go)
    {
        if (go != null) HandlerColour(go.transform, false, true);
    }

    /// <summary>Greys or restores the look of a tree and leaves its touch: a greyed cell that must still answer a tap.</summary>
    public static void GrayLook(GameObject? go, bool isGray)
    {
        if (go == null) return;
        foreach (var sprite in go.GetComponentsInChildren<UISprite>()) SetGray(sprite, isGray);
        foreach (var texture in go.GetComponentsInChildren<UITexture>()) SetGray(texture, isGray);
        foreach (var label in go.GetComponentsInChildren<UILabel>()) SetGray(label, isGray);
    }

    /// <summary>
    /// Over the active part of the tree: buttons switch off (or back on) and take the flag colour or white,
    /// box colliders follow only when <paramref name="isCancelBox"/>, sprites and textures take the flag colour,
    /// labels the plain grey. One failing element does not stop the others.
    /// </summary>
    public static void HandlerColour(Transform? transform, bool isGray, bool isCancelBox)
    {
        if (!EngineObject.IsAlive(transform)) return;
        var go = transform!.gameObject;
        CollectionExtension.ForEach(go.GetComponentsInChildren<UIButton>(), btn =>
        {
            btn.isEnabled = !isGray;
            btn.defaultColor = isGray ? GetGrey : Color.white;
            if (!isGray) btn.SetState(UIButton.State.Normal, true);
        });
        if (isCancelBox) CollectionExtension.ForEach(go.GetComponentsInChildren<BoxCollider>(), box => box.enabled = !isGray);
        CollectionExtension.ForEach(go.GetComponentsInChildren<UISprite>(), sprite => SetGray(sprite, isGray));
        CollectionExtension.ForEach(go.GetComponentsInChildren<UITexture>(), texture => SetGray(texture, isGray));
        CollectionExtension.ForEach(go.GetComponentsInChildren<UILabel>(), label => SetGray(label, isGray));
    }
}
