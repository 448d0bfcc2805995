using Zomu.Platform.Drawing;

namespace Zomu.Platform.Gui;

/// <summary>
/// The immediate-mode pass used by debug overlays: clients register while enabled, and each drawn frame
/// their <see cref="IGuiClient.OnGUI"/> calls land in the draw list on top of everything else.
/// Rectangles are screen pixels from the top left.
/// </summary>
public sealed class ImmediateGui : IDrawSource
{
    private const int GuiDrawOrder = 1_000_000;
    private static readonly Color ButtonFace = new(0.25f, 0.25f, 0.25f, 0.85f);

    [ThreadStatic] private static DrawList? _target;

    private readonly List<IGuiClient> _clients = new();

    private ImmediateGui()
    {
    }

    /// <summary>Tints the backdrops of buttons.</summary>
    public static Color backgroundColor { get; set; } = Color.white;

    /// <summary>Tints everything drawn after it is set.</summary>
    public static Color color { get; set; } = Color.white;

    public int DrawOrder => GuiDrawOrder;

    public int ClientCount => _clients.Count;

    /// <summary>The pass of the given host, made and registered on first use.</summary>
    public static ImmediateGui Of(EngineHost host)
    {
        foreach (var source in host.DrawSources)
        {
            if (source is ImmediateGui gui) return gui;
        }
        var made = new ImmediateGui();
        host.DrawSources.Add(made);
        return made;
    }

    public void Add(IGuiClient client)
    {
        if (!_clients.Contains(client)) _clients.Add(client);
    }

    public void Remove(IGuiClient client) => _clients.Remove(client);

    public void BuildDrawList(DrawList list, int screenWidth, int screenHeight)
    {
        _target = list;
        try
        {
            for (var i = 0; i < _clients.Count; i++)
            {
                backgroundColor = Color.white;
                color = Color.white;
                try
                {
                    _clients[i].OnGUI();
                }
                catch (Exception e)
                {
                    Diagnostics.EngineLog.Exception(e);
                }
            }
        }
        finally
        {
            _target = null;
        }
    }

    public static void Label(Rect rect, string? text) => Label(rect, text, null);

    public static void Label(Rect rect, string? text, GuiStyle? style)
    {
        var list = _target;
        if (list is null) return;
        if (style?.background is { } texture)
            list.AddTexture(rect, texture, color, new Rect(0, 0, 1, 1));
        if (string.IsNullOrEmpty(text)) return;
        var size = style?.fontSize ?? 14;
        var textColor = style?.textColor ?? Color.white;
        list.PushClip(rect);
        list.AddText(rect.x, rect.y, text, size, Multiply(textColor, color));
        list.PopClip();
    }

    /// <summary>Draws a button; says whether it was clicked this frame.</summary>
    public static bool Button(Rect rect, string? text)
    {
        var list = _target;
        if (list is null) return false;
        list.AddRect(rect, Multiply(ButtonFace, Multiply(backgroundColor, color)), 4);
        if (!string.IsNullOrEmpty(text)) Label(rect, text);
        var host = EngineHost.Current;
        if (host is null || !host.Input.GetMouseButtonDown(0)) return false;
        var p = host.Input.mousePosition;
        return rect.Contains(p.X, p.Y);
    }

    private static Color Multiply(Color a, Color b) => new(a.r * b.r, a.g * b.g, a.b * b.b, a.a * b.a);
}
