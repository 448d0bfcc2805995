namespace Zomu.Client.Battle.Presentation;

/// <summary>
/// The strip of battle controls beside the skill block, a plain object on the HUD's child "UI_BattleSet"; so far its
/// menu button, which opens the battle menu.
/// </summary>
public sealed class UIBattleSetPanel
{
    public const string RootPath = "UI_BattleSet";

    public Transform? transform;
    public GameObject? setBtn;

    public UIBattleSetPanel(GameObject? root)
    {
        transform = root?.transform;
        setBtn = root?.FindCom("Grid/SetBtn");
        if (setBtn != null) MyEventListener.Get(setBtn).onClick = _ => OnSetBtnClick();
    }

    public static void OnSetBtnClick() => MessageCenter.PostMessage(EMessage.Open_View, EPanelID.BattleBackMenu);
}
