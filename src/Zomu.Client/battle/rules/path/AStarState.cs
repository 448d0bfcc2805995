using System.Numerics;

namespace Zomu.Client.Battle.Rules;

/// <summary>The path-finding state of one cell: its terrain and altitude, and who stands there at the last request.</summary>
public sealed class AStarState
{
    public Vector2 vector2;

    /// <summary>Occupation; rewritten at every request for the node states.</summary>
    public NodeType type;

    public EMapAttribute attribute;
    public float altitude;

    /// <summary>The state of a cell a lookup could not find: free, plain ground at altitude 0, cell (0, 0).</summary>
    public AStarState()
    {
    }

    public AStarState(Vector2 cell, EMapAttribute attribute, float altitude)
    {
        vector2 = cell;
        this.attribute = attribute;
        this.altitude = altitude;
    }

    /// <summary>Movement points entering the cell costs.</summary>
    public float consumeMovement => MapAttributeMgr.instance.GetConsumeMovement(attribute);

    public bool IsVacancy() => type == NodeType.Empty;

    /// <summary>
    /// Whether an actor of <paramref name="actorCamp"/> standing at <paramref name="lastAltitude"/> may not step
    /// here: barrier terrain, a climb or drop beyond its reach (exactly its reach is allowed), or, when actors
    /// block, an actor of the other side.
    /// </summary>
    public bool IsBarrier(float lastAltitude, EActorCamp actorCamp, bool ourIsBarrier, float jump)
    {
        if (type == NodeType.Barrier || Climb(altitude, lastAltitude) > jump) return true;
        return BlockedBy(actorCamp, ourIsBarrier);
    }

    /// <summary>The same rules without the climb.</summary>
    public bool IsBarrier(EActorCamp actorCamp, bool ourIsBarrier) => type == NodeType.Barrier || BlockedBy(actorCamp, ourIsBarrier);

    /// <summary>
    /// The height between two altitudes as the climb test sees it: rounded half up to two decimals, so a
    /// difference of 1.004 counts as 1 and one of 1.006 as 1.01. The float's exact value is rounded (scaling a
    /// float by 100 is exact in double precision), and no text is made.
    /// </summary>
    public static float Climb(float a, float b) => (float)Math.Round((double)Math.Abs(a - b), 2, MidpointRounding.AwayFromZero);

    private bool BlockedBy(EActorCamp actorCamp, bool ourIsBarrier)
    {
        if (!ourIsBarrier) return false;
        return actorCamp == EActorCamp.Enemy
            ? type is NodeType.Charactor or NodeType.Friend
            : type == NodeType.Enemy;
    }
}
