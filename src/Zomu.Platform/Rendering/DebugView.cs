using System.Numerics;
using System.Runtime.CompilerServices;
using Zomu.Platform.Objects;

namespace Zomu.Platform.Rendering;

/// <summary>
/// The engine's development view: lines that scripts draw for whoever inspects a world, never part of the game's
/// picture. A line lasts for the frame it was drawn in; the view keeps only the current frame's lines.
/// </summary>
public sealed class DebugView
{
    /// <summary>One line of the view, in world space.</summary>
    public readonly record struct Line(Vector3 start, Vector3 end, Color color);

    private static readonly ConditionalWeakTable<World, DebugView> ByWorld = new();

    private readonly List<Line> _lines = new();
    private int _frame = -1;

    public static DebugView Of(World world) => ByWorld.GetValue(world, static _ => new DebugView());

    /// <summary>Draws a line in the current host's view for this frame.</summary>
    public static void DrawLine(Vector3 start, Vector3 end, Color color)
    {
        var world = EngineHost.RequireCurrent().World;
        Of(world).Add(world.Host.Time.frameCount, new Line(start, end, color));
    }

    /// <summary>The lines drawn in the given frame; none when the view last took lines in another frame.</summary>
    public IReadOnlyList<Line> LinesOf(int frame) => frame == _frame ? _lines : Array.Empty<Line>();

    private void Add(int frame, Line line)
    {
        if (frame != _frame)
        {
            _lines.Clear();
            _frame = frame;
        }
        _lines.Add(line);
    }
}
