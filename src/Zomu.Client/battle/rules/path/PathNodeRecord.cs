using System.Numerics;

namespace Zomu.Client.Battle.Rules;

/// <summary>A node record kept beside the search for callers that walk a chain of cells with their costs; the search does not use it.</summary>
public sealed class PathNodeRecord
{
    public int ix;
    public int iy;
    public int g;
    public int h;
    public int f;
    public PathNodeRecord? p;
    public AStarState? state;

    /// <summary>With a parent the costs add up along the chain; without one they stay 0.</summary>
    public PathNodeRecord(int ix, int iy, int ng, int nh, AStarState? state, PathNodeRecord? p)
    {
        this.ix = ix;
        this.iy = iy;
        this.state = state;
        this.p = p;
        if (p == null) return;
        g = ng + p.g;
        f = g + nh;
        h = nh;
    }

    /// <summary>The movement spent reaching this node: 0 at the chain's start.</summary>
    public float movement => p == null ? 0 : p.movement + (state?.consumeMovement ?? 0);

    public Vector2 GetSignPoint() => new(ix, iy);
}
