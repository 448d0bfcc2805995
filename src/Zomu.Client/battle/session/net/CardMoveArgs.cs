namespace Zomu.Client.Battle.Session;

/// <summary>A move along the walked cells, or (with <see cref="isMove"/> false) the last move taken back.</summary>
public class CardMoveArgs
{
    /// <summary>Team copy only.</summary>
    public long playerId;

    public int groupId;
    public long cardId;
    public List<Point2> paths = new();
    public bool isMove;
}
