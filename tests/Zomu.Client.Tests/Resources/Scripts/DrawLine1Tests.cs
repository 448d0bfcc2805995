/*
 * Checks that DrawLine casts ahead of its object and records a red debug line up to whatever it
 * hits within ten units. Each test places a box wall on the z axis, adds the script to an object
 * at the origin and ticks the scene, then reads the lines back from DebugView.
 */
using System.Numerics;
using Zomu.Client.Resources.Scripts;
using Zomu.Client.Tests.Support;
using Zomu.Platform.Objects;
using Zomu.Platform.Rendering;

namespace Zomu.Client.Tests.Resources.Scripts;

[Collection("EngineLog")]
public sealed class DrawLine1Tests : IDisposable
{
    private readonly SceneHost _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Asks for the lines of the current frame only, so a line drawn in an earlier frame does not
    /// count.
    /// </summary>
    private IReadOnlyList<DebugView.Line> Lines() => DebugView.Of(_scene.Host.World).LinesOf(_scene.Host.Time.frameCount);

    private static GameObject Wall(float z)
    {
        var wall = new GameObject("Wall");
        wall.transform.position = new Vector3(0, 0, z);
        // The box is one unit deep and centred on its object, so its near face stands at z - 0.5:
        // 5.5 for a wall at 6, and 10.5 for one at 11.
        wall.AddComponent<BoxCollider>().size = new Vector3(4, 4, 1);
        return wall;
    }

    [Theory]
    // the near face of a wall 6 units ahead stands at 5.5
    [InlineData(6f, true)]
    // one whose near face lies past the ten units is out of reach
    [InlineData(11f, false)]
    public void A_hit_within_ten_units_draws_a_red_line_to_it_for_that_frame(float wallAt, bool drawn)
    {
        Wall(wallAt);
        new GameObject("Aid").AddComponent<DrawLine>();
        _scene.Tick();

        if (!drawn)
        {
            Assert.Empty(Lines());
            return;
        }
        var line = Assert.Single(Lines());
        Assert.Equal(Vector3.Zero, line.start);
        Assert.Equal(wallAt - 0.5f, line.end.Z, 3);
        Assert.Equal(Zomu.Platform.Color.red, line.color);
    }

    [Fact]
    public void The_line_follows_the_object_and_goes_when_nothing_is_hit()
    {
        var wall = Wall(6f);
        new GameObject("Aid").AddComponent<DrawLine>();
        _scene.Tick();
        Assert.Single(Lines());

        EngineObject.Destroy(wall);
        _scene.Tick(2);
        Assert.Empty(Lines());
    }
}
