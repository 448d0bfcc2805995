using System.Globalization;

namespace Zomu.Client.Pve;

/// <summary>
/// The team copy list: the copies open now or next, each counting down while open, and the four hero stones held;
/// buttons to the rules, the student shop and the bless altars. The list is built anew at each showing.
/// </summary>
public sealed class UITeamStagePanel : UIBasePanel
{
    public const string CellView = "UI_TeamCopy/PART_TeamCopy";

    /// <summary>The rules page's title and text keys.</summary>
    public const string Rules = "UI_ZD_Title|UI_ZuduiRule";

    public UIItemGrid<UITeamStageItem>? grid;
    public readonly UILabel?[] stoneLabels = new UILabel?[4];
    public UIEventListener.VoidDelegate? OnClose;
    public UIEventListener.VoidDelegate? OnRule;
    public UIEventListener.VoidDelegate? OnShop;
    public UIEventListener.VoidDelegate? OnBless;

    private readonly Handler _stones;

    public UITeamStagePanel()
    {
        _stones = FillStones;
    }

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.First, UIPanelBgMode.IndistinctBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        if (gameObject.FindCom("List/Grid") is { } g) grid = new UIItemGrid<UITeamStageItem>(g, CellView, gameObject.FindThenScript<UIScrollView>("List"), this);
        for (var i = 0; i < stoneLabels.Length; i++) stoneLabels[i] = gameObject.FindThenScript<UILabel>("Stones/Stone" + (i + 1).ToString(CultureInfo.InvariantCulture) + "/Num");
        Click("CloseBtn", go => OnClose?.Invoke(go));
        Click("RuleBtn", go => OnRule?.Invoke(go));
        Click("Team_ShopBtn", go => OnShop?.Invoke(go));
        Click("BlessBtn", go => OnBless?.Invoke(go));
        AddObserver = () => MessageCenter.AddMessage(EMessage.Bag_List_Refresh, _stones);
        RemoveObserver = () => MessageCenter.RemoveMessage(EMessage.Bag_List_Refresh, _stones);
    }

    public override void OnShowPanel()
    {
        FillStones();
        grid?.UpdateList(TeamStageCfgHelper.instance.GetNowCfg().ConvertAll(c => (object?)c), true);
    }

    /// <summary>Disposing the cells stops their count-downs.</summary>
    public override void OnHidePanel()
    {
        grid?.Dispose();
        base.OnHidePanel();
    }

    /// <summary>The counts of the four hero stones.</summary>
    public void FillStones() => UIBlessPanel.FillStones(stoneLabels);

    private void Click(string path, UIEventListener.VoidDelegate action)
    {
        if (gameObject.FindCom(path) is { } button) MyEventListener.Get(button).onClick = action;
    }
}
