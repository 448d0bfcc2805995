using System.Numerics;

namespace Zomu.Client.Battle.Rules;

/// <summary>
/// The map's touch handler on "BattleMap": a press and release that stay within the valid length tap the cell under
/// them (what the tap does is the acting actor's action state's to decide), and a press held for 800 ms shows the
/// card information of the actor on that cell until release. A longer movement is a camera drag, never a tap, and a
/// touch on the interface never reaches the map.
/// </summary>
public sealed class BattleMapMouse : Behaviour
{
    /// <summary>How long a press is held before it counts as a long press.</summary>
    public const int LongPressTime = 800;

    /// <summary>How far a ray from the camera looks for the map.</summary>
    public const float RayLength = 1000f;

    public const string TapEffect = "FX_Dimian";

    public const string OutOfReachKey = "battle_tap_out_of_reach";
    public const string NotATargetKey = "battle_tap_not_a_target";
    public const string NoTargetKey = "battle_tap_no_target";
    public const string CannotMoveKey = "battle_tap_cannot_move";

    public Vector2 touchStartPosition;

    public override void Update()
    {
        try
        {
            if (MyUICamera.PointerOverUI()) return;
            if (Input.GetMouseButtonDown(0))
            {
                touchStartPosition = Input.mousePosition;
                TimerManager.instance.DoOnce(LongPressTime, OnTouchCard, true);
            }
            if (!Input.GetMouseButtonUp(0)) return;
            TimerManager.instance.RemoveHandler(OnTouchCard);
            MessageCenter.PostMessage(EMessage.Battle_Update_Show_CardInfor, new BattleCardInfo(false, null));
            var release = Input.mousePosition;
            if (Vector2.Distance(touchStartPosition, release) < WorldRule.client_touch_valid_length) OnTouch(release);
        }
        catch (Exception e)
        {
            OutLog.LogError(e.Message, e.StackTrace);
        }
    }

    // a long press still pending when the battle is left must not open a card of a battle that is gone
    public override void OnDisable() => TimerManager.instance.RemoveHandler(OnTouchCard);

    public override void OnDestroy() => TimerManager.instance.RemoveHandler(OnTouchCard);

    /// <summary>A tap: the cell under the point goes to the acting actor's action, and, on our side's own turn, the terrain panel shows it.</summary>
    public void OnTouch(Vector2 position)
    {
        try
        {
            if (TapCellAt(position) is not { } cell) return;
            if (BattleDataMgr.curGroupId == BattleDataMgr.mapInfo!.GetOurGroupId() && !BattleDataMgr.autoAI)
            {
                MessageCenter.PostMessage(EMessage.Battle_TerrainView_Update, BattleNodeUtil.instance.GetNodeState(cell).attribute);
                SkillUtil.PlayFx(TapEffect, cell);
            }
            if (BattleDataMgr.curActorInfo is not { } actor) return;
            var ready = !BattleDataMgr.actorActive && !BattleMoveUtil.isGetMove;
            if (ActorActionMgr.instance.ExecuteAction(actor.curAction, cell) || !ready) return;
            if (RefusalKey(actor, cell) is { } why) UIDialog.JustShowText(Language.text(why));
        }
        catch (Exception e)
        {
            OutLog.LogError(e.Message, e.StackTrace);
        }
    }

    /// <summary>
    /// Why a tap on our own turn did nothing, as a text key: a card out of the range or not one the skill takes, no
    /// target on an empty cell, or a cell the walk cannot reach. None while the server or the AI plays the card, and
    /// for a tap on the acting card itself, which only says where it stands.
    /// </summary>
    public static string? RefusalKey(BattleActorInfo actor, Vector2 cell)
    {
        if (BattleDataMgr.autoAI || BattleDataMgr.mapInfo is not { } map || BattleDataMgr.curGroupId != map.GetOurGroupId()) return null;
        if (!ActorActionMgr.ClientPlays(actor, out _) || actor.vector2 == cell) return null;
        if (BattleActorMgr.instance.GetPositionTarget(cell) is { actorInfo: { } other } && !ReferenceEquals(other, actor))
        {
            if (actor.curAction == EActorAction.Move && other.camp == actor.camp) return CannotMoveKey;
            return BattleQuadMgr.instance.attackRangeList.Contains(cell) ? NotATargetKey : OutOfReachKey;
        }
        return actor.curAction == EActorAction.Move ? CannotMoveKey : NoTargetKey;
    }

    /// <summary>A long press: the card information of the living actor on the pressed cell.</summary>
    public void OnTouchCard()
    {
        try
        {
            if (CellAt(touchStartPosition) is not { } cell) return;
            if (BattleActorMgr.instance.GetPositionTarget(cell) is { actorInfo: { } info })
                MessageCenter.PostMessage(EMessage.Battle_Update_Show_CardInfor, new BattleCardInfo(true, info.GetBattleCardVo()));
        }
        catch (Exception e)
        {
            OutLog.LogError(e.Message, e.StackTrace);
        }
    }

    /// <summary>
    /// The map cell seen at a screen point: the cell of the living actor whose drawn model or picture is nearest along
    /// the ray, else the cell of the ground met first; none off the map, outside the grid or without a battle.
    /// </summary>
    public static Vector2? CellAt(Vector2 position) => Hits(position) is { } hits ? FirstSeen(hits) : null;

    /// <summary>
    /// The cell a tap at a screen point means: the cell of the nearest actor along the ray that the acting card's
    /// action may strike now, whatever cell, box or card lies in front of it, since a player taps the target they
    /// see even where another card or a raised cell covers part of it; else the cell seen there, as <see cref="CellAt"/>.
    /// </summary>
    public static Vector2? TapCellAt(Vector2 position)
    {
        if (Hits(position) is not { } hits) return null;
        if (BattleDataMgr.curActorInfo is { } card)
        {
            foreach (var hit in hits)
            {
                if (LivingActorOf(hit) is { } target && ActorActionMgr.TargetCell(card, target) is { } cell) return cell;
            }
        }
        return FirstSeen(hits);
    }

    /// <summary>What the ray through the point meets, nearest first; none without a camera or a battle.</summary>
    private static RaycastHit[]? Hits(Vector2 position)
    {
        if (Camera.main is not { } camera || BattleDataMgr.mapInfo is null) return null;
        return Physics.RaycastAll(camera.ScreenPointToRay(position), RayLength);
    }

    private static Vector2? FirstSeen(RaycastHit[] hits)
    {
        var map = BattleDataMgr.mapInfo!;
        foreach (var hit in hits)
        {
            if (hit.collider is { } part && ActorTouchArea.ActorOf(part) is not null)
            {
                // a card fading out after its death is no target: the tap goes on to what stands behind it
                if (LivingActorOf(hit) is { } info) return info.vector2;
                continue;
            }
            var cell = BattleMapPositionUtil.GetCell(hit.point);
            return map.IsValidCoord((int)cell.X, (int)cell.Y) ? cell : null;
        }
        return null;
    }

    /// <summary>The model of the actor the hit part belongs to, while that actor still stands on its cell.</summary>
    private static BattleActorInfo? LivingActorOf(RaycastHit hit)
    {
        if (hit.collider is not { } part || ActorTouchArea.ActorOf(part) is not { actorInfo: { } info } actor) return null;
        return BattleActorMgr.instance.GetPositionTarget(info.x, info.y) == actor ? info : null;
    }
}
