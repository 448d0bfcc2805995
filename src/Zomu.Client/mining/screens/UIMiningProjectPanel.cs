/*
 * Shows the mining state's sweeps as rows and redraws them from that state on each show and
 * project message. Binding builds the sub-view and the rows once, while the mineral view is made
 * on show and dropped on hide. RefreshData gives each row its record or its bare slot number.
 * Collecting takes two steps: a row puts itself in `SendingItem` and sends the request, then
 * OnGetSweepReward removes that row's record and redraws.
 */
using System.Globalization;

namespace Zomu.Client.Pve;

/// <summary>
/// The projects screen: three slots of timed sweep projects, the new-project sub-view, the player's minerals,
/// and the stamina and bomb counts with their purchase buttons. The slots' countdowns stop when it hides.
/// </summary>
public class UIMiningProjectPanel : UIBasePanel
{
    public UIEventListener.VoidDelegate? OnClose;
    public UIEventListener.VoidDelegate? OnPowerAdd;
    public UIEventListener.VoidDelegate? OnBombAdd;
    public UIMiningNewProjectView? NewProject;
    /// <summary>
    /// The row whose collect request awaits its reply; null when none does.
    /// </summary>
    public UIMiningProjectItem? SendingItem;
    public GameObject? AddBtn;
    public UIMiningMyOreView? myOrePanel;
    public readonly List<UIMiningProjectItem> AllProject = new();
    public UILabel? powerNum;
    public UILabel? bombNum;

    public override void InitPanelProperty() =>
        m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.NotTransparentBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        if (gameObject.FindCom("NewProject") is { } sub) NewProject = new UIMiningNewProjectView(sub);
        AddBtn = gameObject.FindCom("PowerNadd/AddBtn");
        powerNum = gameObject.FindThenScript<UILabel>("PowerNadd/Label");
        bombNum = gameObject.FindThenScript<UILabel>("BombNadd/Label");
        if (gameObject.FindCom("Probject") is { } rows)
        {
            for (var i = 0; i < rows.transform.childCount; i++)
            {
                if (rows.FindCom("Project" + i.ToString(CultureInfo.InvariantCulture)) is { } row) AllProject.Add(new UIMiningProjectItem(row, this, i));
            }
        }
        Click("CloseBtn", () => OnClose);
        Click("PowerNadd/AddBtn", () => OnPowerAdd);
        Click("BombNadd/AddBtn", () => OnBombAdd);
    }

    public override void OnShowPanel()
    {
        if (gameObject.FindCom("MyOrePanel") is { } ores) myOrePanel ??= new UIMiningMyOreView(ores);
        RefreshData();
    }

    public void RefreshData()
    {
        RefreshPower();
        RefreshBomb();
        myOrePanel?.RefreshData();
        var sweeps = UIMiningDataMgr.instance.sweeps;
        for (var i = 0; i < AllProject.Count; i++)
        {
            // Slots count from 1 and rows from 0, so row 0 shows the sweep with index 1. A slot
            // without a record is drawn as open or locked.
            var slot = i + 1;
            var vo = sweeps.Find(s => s.index == slot);
            if (vo != null) AllProject[i].UpdateData(vo);
            else AllProject[i].UpdateData(slot);
        }
    }

    public void RefreshPower()
    {
        if (powerNum != null) powerNum.text = UIMiningUtil.GetPowerNum();
        // The add button goes once the purchases reach the limit: with a limit of 3 it shows at 2
        // and hides at 3. Missing player data counts as 0 purchases.
        AddBtn?.SetActive((PlayerData.playerVo?.buyPowerNum ?? 0) < WorldRule.max_add_power_num);
    }

    public void RefreshBomb()
    {
        if (bombNum != null) bombNum.text = UIMiningUtil.GetBoomNum(true);
    }

    public void OnGetSweepReward()
    {
        if (SendingItem == null)
        {
            OutLog.LogWatch("a mining project's reward came without a collect sent from this screen");
            return;
        }
        // The record must leave the state before RefreshData, or the row would be drawn as
        // finished again; it must also be read before `SendingItem` is cleared.
        UIMiningDataMgr.instance.RemoveSweeps(SendingItem.data);
        SendingItem = null;
        RefreshData();
    }

    /// <summary>
    /// The rows and the sub-view outlive a hide, so the countdowns are stopped here and the next
    /// show starts them again through RefreshData. The sub-view is closed as well, and does not
    /// reappear with the screen.
    /// </summary>
    public override void OnHidePanel()
    {
        foreach (var row in AllProject) row.RemoveTimer();
        NewProject?.Dispose();
        myOrePanel?.Dispose();
        myOrePanel = null;
        AssetMgr.instance.ReleaseUnusedAsset();
    }

    /// <summary>
    /// Stops the countdowns here too, so that none ticks on for a destroyed panel.
    /// </summary>
    public override void PanelWillDestroy()
    {
        foreach (var row in AllProject) row.RemoveTimer();
    }

    /// <summary>
    /// Takes a function that returns the handler, not the handler itself, so the field is read at
    /// each click and a callback assigned after binding still works. An unset callback makes the
    /// click do nothing.
    /// </summary>
    private void Click(string path, Func<UIEventListener.VoidDelegate?> handler)
    {
        if (gameObject.FindCom(path) is { } go) MyEventListener.Get(go).onClick = g => handler()?.Invoke(g);
    }
}
