namespace Zomu.Client.Pve;

/// <summary>
/// One difficulty level of a copy: its lock below the level's opening level and its sweep button once the server lists
/// it as sweepable. It follows the sweep list's signal only while it is shown.
/// </summary>
public class UIDifficultyItem
{
    public ActivityStageLevelCfg? data;
    public UIChooseDifficultyPanel? panel;
    public GameObject? gameObject;
    public GameObject? Unlock;
    public UILabel? UnlockLabel;
    public GameObject? SweepBtn;

    private readonly Handler _sweepChanged;
    private bool _listening;

    public UIDifficultyItem(GameObject go, UIChooseDifficultyPanel owner)
    {
        gameObject = go;
        panel = owner;
        Unlock = go.FindCom("Unlock");
        UnlockLabel = go.FindThenScript<UILabel>("Unlock/Label");
        SweepBtn = go.FindCom("SaodanBtn");
        _sweepChanged = ShowSweep;
        MyEventListener.Get(go).onClick = _ => OnClick();
        if (SweepBtn != null) MyEventListener.Get(SweepBtn).onClick = _ => OnSweep();
    }

    public void UpdateItem(ActivityStageLevelCfg level)
    {
        data = level;
        gameObject?.SetActive(true);
        var locked = PlayerLevel < level.openLv;
        Unlock?.SetActive(locked);
        if (locked) LabelText.SetText(UnlockLabel, Language.text("ui_main_openLv", level.openLv));
        ShowSweep();
        Listen(true);
    }

    public void Hide()
    {
        Listen(false);
        gameObject?.SetActive(false);
    }

    /// <summary>Starts or stops following the sweep list; a row that already does is not added twice.</summary>
    public void Listen(bool on)
    {
        if (on == _listening) return;
        _listening = on;
        if (on) MessageCenter.AddMessage(EMessage.Battle_Remove_Actor, _sweepChanged);
        else MessageCenter.RemoveMessage(EMessage.Battle_Remove_Actor, _sweepChanged);
    }

    private static int PlayerLevel => PlayerData.playerVo?.level ?? 0;

    private void ShowSweep() => SweepBtn?.SetActive(data != null && UIActivityStageDataMgr.instance.IsSweep(data.id));

    private void OnClick()
    {
        if (data == null || PlayerLevel < data.openLv || panel?.CurrentStage is not { } copy) return;
        var team = UIPresetTeamMgr.instance;
        team.battleType = EBattleType.CopyActivity;
        team.stageCfg = data;
        // a giant copy is fought with the giants: their hub fights in the activity mode, for the copy's ticket and
        // within its kind's attempts left
        if (copy.isGiant == 1)
            UIGiantDataMgr.instance.OpenToFight(GiantEBattleType.activity, new GiantModuleInfo { Consumenumber = copy.needTicket, FreeTimes = UIActivityStageDataMgr.instance.RestCount(copy.bigType) });
        else
            MessageCenter.PostMessage(EMessage.Open_View, EPanelID.PresetTeam);
        MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.ChooseDifficulty);
    }

    private void OnSweep()
    {
        if (data != null) UIActivityStageRequest.Sweep(data.id);
    }
}
