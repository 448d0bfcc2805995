namespace Zomu.Platform.UI;

/// <summary>
/// One sprite of an atlas: its rectangle in the atlas image (pixels, from the top left) and the borders that a
/// sliced sprite keeps unstretched.
/// </summary>
public sealed class UISpriteData
{
    public string name = "";
    public int x;
    public int y;
    public int width;
    public int height;
    public int borderLeft;
    public int borderRight;
    public int borderTop;
    public int borderBottom;

    public bool hasBorder => (borderLeft | borderRight | borderTop | borderBottom) != 0;
}
