/*
 * Tints the box under the pointer on each update and draws a text panel that names it, with a
 * smoothed frame rate in the corner. Update leaves the picked name and the rate in fields, and
 * BuildDrawList reads them. The object is in the host's draw sources from OnEnable until
 * OnDisable.
 */
using System.Numerics;
using Zomu.Platform;
using Zomu.Platform.Drawing;
using Zomu.Platform.Objects;
using Zomu.Platform.Rendering;
using Zomu.Platform.Timing;

namespace Zomu.App;

/// <summary>The demo's 2D layer: a title panel, and the map cell under the pointer picked by a ray cast and outlined.</summary>
public sealed class DemoOverlay : Behaviour, IDrawSource
{
    private EngineHost? _host;
    private string _picked = "none";
    private BoxRenderer? _highlighted;
    private Color _highlightedColor;
    private float _fps;

    public int DrawOrder => 0;

    public override void OnEnable()
    {
        _host = EngineHost.RequireCurrent();
        _host.DrawSources.Add(this);
    }

    public override void OnDisable() => _host?.DrawSources.Remove(this);

    public override void Update()
    {
        var dt = Time.unscaledDeltaTime;
        // The first reading is taken whole, later ones count for 5%: at 60 fps, one frame of 0.05
        // s gives 57 + 1 = 58. A zero interval is skipped, as it cannot be divided by.
        if (dt > 0) _fps = _fps <= 0 ? 1f / dt : _fps * 0.95f + 0.05f / dt;
        // The old colour goes back before any return below and before the new hit is read;
        // otherwise the tint would be saved as the box's own colour and build up.
        if (_highlighted is not null) _highlighted.color = _highlightedColor;
        _highlighted = null;
        _picked = "none";
        var camera = Camera.main;
        if (camera is null || _host is null) return;
        if (!Physics.Raycast(camera.ScreenPointToRay(_host.Input.mousePosition), out var hit) || hit.collider is null) return;
        _picked = hit.collider.name;
        var box = hit.collider.GetComponent<BoxRenderer>();
        if (box is null) return;
        _highlighted = box;
        _highlightedColor = box.color;
        box.color = Color.Lerp(box.color, new Color(1f, 0.9f, 0.45f), 0.6f);
    }

    public void BuildDrawList(DrawList list, int screenWidth, int screenHeight)
    {
        var measurer = _host?.TextMeasurer ?? HeadlessTextMeasurer.Instance;
        const string title = "Zomu";
        const string subtitle = "Engine demo: a 3D map grid, a figure with its label, and this text layer.";
        var hint = $"Cell under the pointer: {_picked}";
        // The wider of the two lines plus 24 on each side, which matches the text's x of 44 in a
        // panel that starts at 20.
        var width = 24f + MathF.Max(measurer.Measure(subtitle, 16).X, measurer.Measure(hint, 16).X) + 24f;
        list.AddRect(new Rect(20, 20, width, 112), new Color(0.05f, 0.06f, 0.09f, 0.78f), 10, 1.5f, new Color(1f, 1f, 1f, 0.18f));
        list.AddText(44, 32, title, 30, new Color(1f, 0.86f, 0.5f));
        list.AddText(44, 72, subtitle, 16, new Color(0.92f, 0.93f, 0.96f));
        list.AddText(44, 98, hint, 16, new Color(0.7f, 0.8f, 0.95f));
        var fps = $"{_fps:0} fps";
        var size = measurer.Measure(fps, 14);
        list.AddText(screenWidth - size.X - 16, screenHeight - size.Y - 12, fps, 14, new Color(1f, 1f, 1f, 0.5f));
    }
}
