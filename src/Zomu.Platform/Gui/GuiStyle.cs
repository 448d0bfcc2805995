using Zomu.Platform.Resources;

namespace Zomu.Platform.Gui;

/// <summary>How an immediate-mode label is drawn: text size and colour, and an optional backdrop texture.</summary>
public sealed class GuiStyle
{
    public int fontSize = 14;

    public Color textColor = Color.white;

    public Texture2D? background;
}
