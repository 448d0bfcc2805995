namespace Zomu.Client.Battle.Session;

/// <summary>A card moves along the cells, or (with <see cref="isMove"/> false) walks its move back.</summary>
public class CardMovePush
{
    public int groupId;
    public long cardId;
    public List<Point2>? paths;
    public bool isMove;
    public bool isEndRound;
    public long captainId;
}
