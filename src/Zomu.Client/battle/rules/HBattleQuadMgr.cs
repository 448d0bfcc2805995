using System.Numerics;

namespace Zomu.Client.Battle.Rules;

/// <summary>
/// The cells highlighted on the battle map: the move range, a skill's attack range and the explosion area with
/// its aimed cell. A tap moves only to a cell of the move range, and aims are tested against the attack range.
/// The move range grows frame by frame while it is computed. One per battle, disposed with the other battle managers.
/// </summary>
public sealed class HBattleQuadMgr : PureSingletonForcible<HBattleQuadMgr>
{
    /// <summary>The shown move range, each cell once.</summary>
    public List<Vector2> moveList = new();

    /// <summary>The shown attack range: the very list its caller passed.</summary>
    public List<Vector2> attackRangeList = new();

    /// <summary>The shown explosion area: the very list its caller passed.</summary>
    public List<Vector2> explodeRangeList = new();

    /// <summary>The cell the explosion area is aimed at; zero when none is shown.</summary>
    public Vector2 explodeStartVector2;

    public HBattleQuadMgr() => HBattleDataMgr.mgrList.Add(this);

    /// <summary>
    /// Starts the move range of the actor on turn, drawn as it is found; nothing is computed while the AI plays
    /// the card, which asks for its range at once.
    /// </summary>
    public void ShowMoveQuad()
    {
        ClearMoveQuad();
        ClearAttackQuad();
        ClearExplodeQuad();
        if (HBattleDataMgr.autoAI || HBattleDataMgr.curActorInfo is not { } actor) return;
        HBattleMoveUtil.GetMoveNode(actor, true);
        TimerManager.instance.DoFrameLoop(1, DelayDrawMoveQuad, true);
    }

    /// <summary>
    /// One frame of the move range: the cells found since the last frame that are not shown yet join it, and
    /// once the computation has ended the drawing stops, after its last cells.
    /// </summary>
    public void DelayDrawMoveQuad()
    {
        var found = HBattleMoveUtil.result;
        foreach (var cell in moveList) found.Remove(cell);
        moveList.AddRange(found);
        found.Clear();
        if (!HBattleMoveUtil.isGetMove) TimerManager.instance.RemoveHandler(DelayDrawMoveQuad);
    }

    /// <summary>Keeps the range aims are tested against; it replaces the move range.</summary>
    public void ShowAttackRangeQuad(List<Vector2> nodeList, bool isEnemy)
    {
        ClearMoveQuad();
        ClearAttackQuad();
        attackRangeList = nodeList;
    }

    /// <summary>Keeps the explosion area and its aimed cell; the attack range stays.</summary>
    public void ShowExplodeRangeQuad(Vector2 startVector2, List<Vector2> nodeList)
    {
        ClearMoveQuad();
        ClearExplodeQuad();
        explodeRangeList = nodeList;
        explodeStartVector2 = startVector2;
    }

    // a cleared range gets a list of its own: the shown one belongs to its caller, who may still hold it

    public void ClearMoveQuad()
    {
        TimerManager.instance.RemoveHandler(DelayDrawMoveQuad);
        moveList = new List<Vector2>();
    }

    public void ClearAttackQuad() => attackRangeList = new List<Vector2>();

    public void ClearExplodeQuad()
    {
        explodeRangeList = new List<Vector2>();
        explodeStartVector2 = Vector2.Zero;
    }

    public void ClearAll()
    {
        ClearExplodeQuad();
        ClearAttackQuad();
        ClearMoveQuad();
    }

    public override void Dispose()
    {
        ClearAll();
        base.Dispose();
    }
}
