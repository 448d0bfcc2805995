using System.Numerics;

namespace Zomu.Client.Battle.Rules;

/// <summary>
/// The map's touch handler on "BattleMap": a press and release that stay within the valid length tap the cell under
/// them (what the tap does is the acting actor's action state's to decide), and a press held for 800 ms shows the
/// card information of the actor on that cell until release. A longer movement is a camera drag, never a tap, and a
/// touch on the interface never reaches the map.
/// </summary>
public sealed class HBattleMapMouse : Behaviour
{
    /// <summary>How long a press is held before it counts as a long press.</summary>
    public const int LongPressTime = 800;

    /// <summary>How far a ray from the camera looks for the map.</summary>
    public const float RayLength = 1000f;

    public const string TapEffect = "FX_Dimian";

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
            MessageCenter.PostMessage(EMessage.Battle_Update_Show_CardInfor, new BattleCardInfor(false, null));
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
            if (CellAt(position) is not { } cell) return;
            if (HBattleDataMgr.curGroupId == HBattleDataMgr.mapInfo!.GetOurGroupId() && !HBattleDataMgr.autoAI)
            {
                MessageCenter.PostMessage(EMessage.Battle_TerrainView_Update, HBattleNodeUtil.instance.GetNodeState(cell).attribute);
                HSkillUtil.PlayFx(TapEffect, cell);
            }
            if (HBattleDataMgr.curActorInfo is { } actor) HActorActionMgr.instance.ExecuteAction(actor.curAction, cell);
        }
        catch (Exception e)
        {
            OutLog.LogError(e.Message, e.StackTrace);
        }
    }

    /// <summary>A long press: the card information of the living actor on the pressed cell.</summary>
    public void OnTouchCard()
    {
        try
        {
            if (CellAt(touchStartPosition) is not { } cell) return;
            if (HBattleActorMgr.instance.GetPositionTarget(cell) is { actorInfo: { } info })
                MessageCenter.PostMessage(EMessage.Battle_Update_Show_CardInfor, new BattleCardInfor(true, info.GetBattleCardVo()));
        }
        catch (Exception e)
        {
            OutLog.LogError(e.Message, e.StackTrace);
        }
    }

    /// <summary>The map cell seen at a screen point; none off the map, outside the grid or without a battle.</summary>
    public static Vector2? CellAt(Vector2 position)
    {
        if (Camera.main is not { } camera || HBattleDataMgr.mapInfo is not { } map) return null;
        if (!Physics.Raycast(camera.ScreenPointToRay(position), out var hit, RayLength)) return null;
        var cell = HBattleMapPositionUtil.GetCell(hit.point);
        return map.IsValidCoord((int)cell.X, (int)cell.Y) ? cell : null;
    }
}
