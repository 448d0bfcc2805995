using System.Numerics;

namespace Zomu.Client.Arena;

/// <summary>
/// One car widget of the road: its look by car type, own or another's variant, the protection effect, the time
/// to arrival, and its place on the road computed from the server clock. The road and the loot screen share it.
/// </summary>
public sealed class UIEscortCarItem
{
    /// <summary>
    /// The x of the road's end: the road's length less one car, since a car stands by its middle and the road's grid
    /// begins half a car in, so that a car setting out and one arriving both stay between the start and end lines.
    /// </summary>
    public const float endPoint = 1600.0f;

    public UIEscortRecords.EscortCarRecord? MyCar;
    public UIEscortRecords.EscortCarRecord? OtherCar;
    public readonly GameObject go;
    public readonly GameObject? ProtectEff;
    public readonly GameObject? AType;
    public readonly GameObject? BType;
    public readonly GameObject? CType;
    public readonly GameObject? A_chensheng1;
    public readonly GameObject? A_chensheng2;
    public readonly GameObject? B_chensheng1;
    public readonly GameObject? B_chensheng2;
    public readonly GameObject? C_chensheng1;
    public readonly GameObject? C_chensheng2;
    public UISprite? CurrentCar;
    public readonly UILabel? time;

    /// <summary>Each widget's depth within its own block of ten, as the layout set it; lanes add whole blocks.</summary>
    private readonly (UIWidget widget, int depth)[] _depths;

    public UIEscortCarItem(GameObject go)
    {
        this.go = go;
        using (ViewLookup.Quiet()) ProtectEff = go.FindCom("Particle System");
        time = go.FindThenScript<UILabel>("Label");
        AType = go.FindCom("AType");
        BType = go.FindCom("BType");
        CType = go.FindCom("CType");
        A_chensheng1 = go.FindCom("AType/chensheng1");
        A_chensheng2 = go.FindCom("AType/chensheng2");
        B_chensheng1 = go.FindCom("BType/chensheng1");
        B_chensheng2 = go.FindCom("BType/chensheng2");
        C_chensheng1 = go.FindCom("CType/chensheng1");
        C_chensheng2 = go.FindCom("CType/chensheng2");
        _depths = go.GetComponentsInChildren<UIWidget>(true).Select(w => (w, w.depth % 10)).ToArray();
        MyEventListener.Get(go).onClick = _ => OnClick();
    }

    /// <summary>The car shown: the player's own, else another's; none before the first update.</summary>
    public UIEscortRecords.EscortCarRecord? Car => MyCar ?? OtherCar;

    public void UpdateItem(UIEscortRecords.EscortCarRecord data, bool wantSetPosition)
    {
        ArgumentNullException.ThrowIfNull(data);
        go.SetActive(true);
        var own = data.playerInfo != null && PlayerData.playerVo != null && data.playerInfo.playerId == PlayerData.playerVo.guid;
        MyCar = own ? data : null;
        OtherCar = own ? null : data;
        SetWidgetDepth(data.escortPosition);
        if (data.Cfg is not { } row)
        {
            // a type the table lacks has no look and no journey length; the car stays off the road
            OutLog.LogError("escort car " + data.escortId + " has the unknown type " + data.typeId + "; it is not shown", Environment.StackTrace);
            go.SetActive(false);
            return;
        }
        if (wantSetPosition) SetPosition();
        SetType((int)row.type, own);
        SetProtect();
    }

    /// <summary>Cars in lower lanes draw over those above, each keeping its own widget order.</summary>
    public void SetWidgetDepth(int index)
    {
        foreach (var (widget, depth) in _depths) widget.depth = depth + (index * 10);
    }

    public void SetPosition()
    {
        if (Car is not { } car)
        {
            OutLog.LogError("an escort car widget was placed without a car", Environment.StackTrace);
            go.transform.localPosition = Vector3.Zero;
            return;
        }
        var remaining = TimerUtils.timeDifferenceInt(car.finishTime);
        if (time != null) time.text = TimerUtils.toTimeString(remaining);
        go.SetActive(remaining > 0);
        if (remaining <= 0 && MyCar != null)
        {
            MessageCenter.PostMessage(EMessage.Escort_GetReward);
            MessageCenter.PostMessage(EMessage.RedPoint_Escort_Check);
        }
        go.transform.localPosition = Place(car.Cfg?.finishTime ?? 0, remaining, car.escortPosition, WorldRule.convoy_lineHeight);
    }

    /// <summary>
    /// Where a car stands: along the road by the share of its journey done, at the end once arrived or when its row
    /// has no journey length; its lane one line height below the one above, in whole units.
    /// </summary>
    public static Vector3 Place(int journeyMinutes, int remainingSeconds, int lane, int lineHeight)
    {
        var x = endPoint;
        var duration = journeyMinutes * 60L;
        if (remainingSeconds > 0 && duration > 0)
        {
            var progress = (float)(duration - remainingSeconds) / duration;
            x = Math.Max(0f, progress) * endPoint;
        }
        long y = -((long)lane * lineHeight);
        return new Vector3(x, y, 0);
    }

    public void SetType(int type, bool isSelf)
    {
        AType?.SetActive(type == (int)EscortType.AType);
        BType?.SetActive(type == (int)EscortType.BType);
        CType?.SetActive(type == (int)EscortType.CType);
        var (other, mine) = type switch
        {
            (int)EscortType.BType => (B_chensheng1, B_chensheng2),
            (int)EscortType.CType => (C_chensheng1, C_chensheng2),
            _ => (A_chensheng1, A_chensheng2),
        };
        other?.SetActive(!isSelf);
        mine?.SetActive(isSelf);
        CurrentCar = (isSelf ? mine : other)?.GetComponent<UISprite>();
    }

    public void SetProtect()
    {
        if (ProtectEff == null || Car is not { } car) return;
        ProtectEff.SetActive(TimerUtils.timeDifferenceInt(car.canLootTime) > 0);
    }

    public void OnClick()
    {
        if (OtherCar is not { } car) return;
        var info = UIEscortDataMgr.instance.escortInfo;
        if (info == null || info.lootNum < 1)
        {
            UIDialog.Show("ui_escort_cantLoot");
            return;
        }
        if (TimerUtils.timeDifferenceInt(car.canLootTime) < 1) UIEscortRequest.ChooseCarInfo(car.escortId);
        else UIDialog.Show("ui_escort_onProtect");
    }
}
