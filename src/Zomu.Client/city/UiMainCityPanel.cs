using Zomu.Client.UI.Framework;

namespace Zomu.Client.City;

/// <summary>
/// The main city hub: the bottom menu, the big buttons and the button columns. Each button has a click slot
/// that the logic fills before the view goes live; the panel binds every filled slot to its object.
/// </summary>
public sealed class UiMainCityPanel : UIBasePanel
{
    /// <summary>Each click slot's object, by path under the view.</summary>
    public static readonly IReadOnlyList<(string slot, string path)> SlotPaths =
    [
        ("OnJJCBtn", "BottomBar/3MainBigBtn/Guide_Main_JJCBtn"),
        ("OnGuild", "BottomBar/MenuCenter/Grid/Guide_Main_Guild"),
        ("OnMiracle", "BottomBar/MenuCenter/Grid/Guide_Main_Miracle"),
        ("OnTeamCopy", "BottomBar/MenuCenter/Grid/Guide_Main_TeamCopy"),
        ("OnWekfare", "OtherBtn/Grid/WelfareBtn"),
        ("OnShop", "BottomBar/MenuCenter/Grid/StoreBtn"),
        ("OnTopup", "OtherBtn/Grid/Topup"),
        ("OnGetCard", "BottomBar/MenuCenter/Grid/Guild_Main_GetCard"),
        ("OnTimeTreasure", "TopupActivityPanel/Table/Grid/Activity2"),
        ("OnFirstTopup", "OtherBtn/Grid/FirstTopUp"),
        ("OnNovice", "OtherBtn/Grid/Guide_MAin_NewPlayer"),
        ("OnTips", "Linghangyuan"),
        ("OnOperate", "OtherBtn/Grid/Guide_MAin_Operate"),
        ("OnLink", "OtherBtn/Grid/NormalURL"),
        ("OnCourse", "LeftBtnGrid/CourseBtn"),
        ("OnStoryLine", "LeftBtnGrid/DictionaryBtn"),
        ("OnAllCopy", "BottomBar/3MainBigBtn/Guide_Main_AllCopyBtn"),
        ("OnAllAux", "BottomBar/3MainBigBtn/Guide_Main_AllAUXBtn"),
        ("OnDiscounted", "OtherBtn/Grid/Guide_MAin_Discounted"),
        ("OnRetract", "OtherBtn/zhankai"),
        ("OnNenSingIn", "OtherBtn/Grid/NenSignIn"),
        ("OnActCopyBtn", "BottomBar/3MainBigBtn/Guide_Main_ActCopyBtn"),
        ("OnWorldBoss", "BottomBar/MenuCenter/Grid/Guide_Main_WroldBoss"),
        ("OnYingLingBtn", "LeftBtnGrid/YinglingBtn"),
        ("OnURcardBtn", "OtherBtn/Grid/URcard"),
        ("OnFigCommandBtn", "OtherBtn/Grid/FigCommand"),
        ("OnCPRankBtn", "OtherBtn/Grid/CPRank"),
    ];

    /// <summary>The click slots, filled by the logic; a slot left empty leaves its button without a handler.</summary>
    public readonly Dictionary<string, UIEventListener.VoidDelegate?> slots = new();

    public GameObject? BtnGrid;
    public UIGrid? MenuCenterGrid;
    public UIGrid? OtherBtnGrid;
    public UIGrid? LeftBtnGrid;
    public UILabel? TipsText;
    public bool bool_retract = true;

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.MainCity, UIPanelBgMode.None);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        BtnGrid = gameObject.FindCom("OtherBtn/Grid");
        MenuCenterGrid = gameObject.FindThenScript<UIGrid>("BottomBar/MenuCenter/Grid");
        OtherBtnGrid = gameObject.FindThenScript<UIGrid>("OtherBtn/Grid");
        LeftBtnGrid = gameObject.FindThenScript<UIGrid>("LeftBtnGrid");
        TipsText = gameObject.FindThenScript<UILabel>("Linghangyuan/TipsSay/Label");
        UIMainCityUtil.IsInMainCity = true;
    }

    public override void AddDelegate()
    {
        foreach (var (slot, path) in SlotPaths)
        {
            if (!slots.TryGetValue(slot, out var click) || click == null) continue;
            var go = gameObject.FindCom(path);
            if (go != null) MyEventListener.Get(go).onClick = click;
        }
    }

    public override void PanelWillDestroy() => UIMainCityUtil.IsInMainCity = false;
}
