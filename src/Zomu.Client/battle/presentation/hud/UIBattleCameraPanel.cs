namespace Zomu.Client.Battle.Presentation;

/// <summary>The two arrows that turn the battle camera a quarter round; maps that forbid turning hide them.</summary>
public sealed class UIBattleCameraPanel
{
    public const string RootPath = "UI_BattleCamera";

    public readonly GameObject? TurnLBtn;
    public readonly GameObject? TurnRBtn;
    public readonly Transform? transform;

    public UIBattleCameraPanel(GameObject? root)
    {
        transform = root?.transform;
        TurnLBtn = root.FindCom("TurnLBtn");
        TurnRBtn = root.FindCom("TurnRBtn");
        if (TurnLBtn != null) MyEventListener.Get(TurnLBtn).onClick = _ => OnLeftClick();
        if (TurnRBtn != null) MyEventListener.Get(TurnRBtn).onClick = _ => OnRightClick();
    }

    /// <summary>Shows the arrows where the running battle's map lets the camera turn.</summary>
    public void OnShowPanel()
    {
        var turns = BattleDataMgr.mapInfo?.mapCfg is { } map && map.camera_rotation != 1;
        transform?.gameObject.SetActive(turns);
    }

    public void OnHidePanel() => transform?.gameObject.SetActive(false);

    public static void OnLeftClick() => MessageCenter.PostMessage(EMessage.Battle_Rotate_Next_Angle, false);

    public static void OnRightClick() => MessageCenter.PostMessage(EMessage.Battle_Rotate_Next_Angle, true);
}
