using System.Numerics;

namespace Zomu.Client.Battle.Rules;

/// <summary>
/// The cells highlighted on the battle map: the move range, a skill's attack range and the explosion area with
/// its aimed cell, each drawn as squares of its colour. A tap moves only to a cell of the move range, and aims are
/// tested against the attack range. The move range grows frame by frame while it is computed. Squares are pooled
/// under one root and reused oldest first, never destroyed during the battle. One per battle, disposed with the
/// other battle managers.
/// </summary>
public sealed class BattleQuadMgr : PureSingletonForcible<BattleQuadMgr>
{
    public const string QuadPrefabPath = "UI_Battle/Sceen_Element/Quad";
    public const string ParentName = "PathRoot";

    /// <summary>Heights over the cell's top: an explosion area shows over a range drawn on the same cell.</summary>
    public const float RangeHeight = 0.02f;
    public const float ExplodeHeight = 0.03f;

    public List<GameObject> moveQuadList = new();
    public List<GameObject> attackQuadList = new();
    public List<GameObject> explodeQuadList = new();

    /// <summary>The square template; loaded on the first drawing.</summary>
    public GameObject? quadPrefab;

    /// <summary>"PathRoot" under the battle map: every square lives under it.</summary>
    public GameObject? parent;

    /// <summary>The shown move range, each cell once.</summary>
    public List<Vector2> moveList = new();

    /// <summary>The shown attack range: the very list its caller passed.</summary>
    public List<Vector2> attackRangeList = new();

    /// <summary>The shown explosion area: the very list its caller passed.</summary>
    public List<Vector2> explodeRangeList = new();

    /// <summary>The cell the explosion area is aimed at; zero when none is shown.</summary>
    public Vector2 explodeStartVector2;

    /// <summary>Hidden squares ready for reuse, the oldest first.</summary>
    public Queue<GameObject> quadGoList = new();

    // one delegate for the range's frame loop, so clearing the range at each walk makes none
    private readonly Handler _drawMoveQuad;

    public BattleQuadMgr()
    {
        BattleDataMgr.mgrList.Add(this);
        _drawMoveQuad = DelayDrawMoveQuad;
    }

    /// <summary>
    /// Starts the move range of the actor on turn, drawn as it is found; nothing is computed while the AI plays
    /// the card, which asks for its range at once.
    /// </summary>
    public void ShowMoveQuad()
    {
        ClearMoveQuad();
        ClearAttackQuad();
        ClearExplodeQuad();
        if (BattleDataMgr.autoAI || BattleDataMgr.curActorInfo is not { } actor) return;
        BattleMoveUtil.GetMoveNode(actor, true);
        TimerManager.instance.DoFrameLoop(1, _drawMoveQuad, true);
    }

    /// <summary>
    /// One frame of the move range: the cells found since the last frame that are not shown yet join it and are
    /// drawn, and once the computation has ended the drawing stops, after its last cells.
    /// </summary>
    public void DelayDrawMoveQuad()
    {
        var found = BattleMoveUtil.result;
        foreach (var cell in moveList) found.Remove(cell);
        moveList.AddRange(found);
        DrawQuad(moveQuadList, found, RangeHeight, EQuadType.Blue);
        found.Clear();
        if (!BattleMoveUtil.isGetMove) TimerManager.instance.RemoveHandler(_drawMoveQuad);
    }

    /// <summary>Keeps the range aims are tested against and draws it, red for an enemy's skill; it replaces the move range.</summary>
    public void ShowAttackRangeQuad(List<Vector2> nodeList, bool isEnemy)
    {
        ClearMoveQuad();
        ClearAttackQuad();
        attackRangeList = nodeList;
        if (!BattleDataMgr.autoAI) DrawQuad(attackQuadList, nodeList, RangeHeight, isEnemy ? EQuadType.Red : EQuadType.Green);
    }

    /// <summary>Keeps the explosion area and its aimed cell and draws it; the attack range stays.</summary>
    public void ShowExplodeRangeQuad(Vector2 startVector2, List<Vector2> nodeList)
    {
        ClearMoveQuad();
        ClearExplodeQuad();
        explodeRangeList = nodeList;
        explodeStartVector2 = startVector2;
        if (!BattleDataMgr.autoAI) DrawQuad(explodeQuadList, nodeList, ExplodeHeight, EQuadType.Yellow);
    }

    // a cleared range gets a list of its own: the shown one belongs to its caller, who may still hold it

    public void ClearMoveQuad()
    {
        TimerManager.instance.RemoveHandler(_drawMoveQuad);
        SetQuad(moveQuadList);
        // a new list, as a caller may keep the one it read; an empty one stays as it is
        if (moveList.Count > 0) moveList = new List<Vector2>();
    }

    public void ClearAttackQuad()
    {
        SetQuad(attackQuadList);
        attackRangeList = new List<Vector2>();
    }

    public void ClearExplodeQuad()
    {
        SetQuad(explodeQuadList);
        explodeRangeList = new List<Vector2>();
        explodeStartVector2 = Vector2.Zero;
    }

    public void ClearAll()
    {
        ClearExplodeQuad();
        ClearAttackQuad();
        ClearMoveQuad();
    }

    /// <summary>
    /// Squares of one colour on the cells, each over its cell's top by <paramref name="posY"/>. A failure stops the
    /// drawing (logged); the squares drawn so far stay.
    /// </summary>
    public void DrawQuad(List<GameObject> quadList, List<Vector2> nodeList, float posY, EQuadType quadType)
    {
        try
        {
            Init();
            var shown = "Quad_" + quadType;
            foreach (var cell in nodeList)
            {
                var quad = GetOneQuad();
                quadList.Add(quad);
                quad.transform.localPosition = BattleMapPositionUtil.GetPosition(cell) + new Vector3(0, posY, 0);
                for (var i = 0; i < quad.transform.childCount; i++)
                {
                    var child = quad.transform.GetChild(i).gameObject;
                    child.SetActive(child.name == shown);
                }
                quad.SetActive(true);
            }
        }
        catch (Exception e)
        {
            OutLog.LogError(e.Message, e.StackTrace);
        }
    }

    /// <summary>The oldest hidden square, or a new copy of the template under "PathRoot".</summary>
    public GameObject GetOneQuad()
    {
        while (quadGoList.Count > 0)
        {
            var kept = quadGoList.Dequeue();
            if (kept != null) return kept;
        }
        if (quadPrefab != null) return EngineObject.Instantiate(quadPrefab, parent!.transform);
        // without the template (its loader logged the miss) a bare square keeps the range readable
        var go = new GameObject("Quad");
        go.transform.SetParent(parent!.transform, false);
        foreach (var type in Enum.GetValues<EQuadType>())
        {
            var child = new GameObject("Quad_" + type);
            child.transform.SetParent(go.transform, false);
        }
        return go;
    }

    /// <summary>Hides the squares of a kind and puts them at the back of the pool; squares already gone are passed over.</summary>
    public void SetQuad(List<GameObject> value)
    {
        foreach (var go in value) SetOneQuad(go);
        value.Clear();
    }

    public void SetOneQuad(GameObject? go)
    {
        if (go == null) return;
        go.SetActive(false);
        quadGoList.Enqueue(go);
    }

    private void Init()
    {
        quadPrefab ??= BattleResCache.LoadUIPrefab(QuadPrefabPath);
        if (parent != null) return;
        parent = new GameObject(ParentName);
        parent.transform.SetParent(BattleMapUtil.GetBattleMapTf, false);
        parent.AddComponent<StaticBatchingObject>();
    }

    public override void Dispose()
    {
        ClearAll();
        base.Dispose();
    }
}
