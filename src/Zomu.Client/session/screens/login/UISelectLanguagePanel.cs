using Zomu.Client.UI.Framework;

namespace Zomu.Client.Session;

/// <summary>The first-start language panel: one row per language, a single choice, a hint line for one language.</summary>
public sealed class UISelectLanguagePanel : UIBasePanel
{
    public const string RowPath = "UI_Login/PART_Language";

    public UIEventListener.VoidDelegate? OnConfirm;
    public UIGrid? grid;
    public readonly List<UISelectLanguageItem> languageList = new();
    public GameObject? PART_Language;
    public GameObject? TipsGo;
    public GameObject? ConfirmBtn;
    private UISelectLanguageItem? onSelect;

    // the layout's own keys, kept so that its texts can follow the row a player picks before the choice is stored
    private readonly List<(UILabel label, string key)> _texts = new();

    /// <summary>The selected row; selecting another first gives the old one its normal look.</summary>
    public UISelectLanguageItem? OnSelect
    {
        get => onSelect;
        set
        {
            if (onSelect == value) return;
            onSelect?.SetLook(false);
            onSelect = value;
            onSelect?.SetLook(true);
        }
    }

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.First, UIPanelBgMode.None);

    public override void OnBindPanelElements()
    {
        _texts.Clear();
        foreach (var label in gameObject.GetComponentsInChildren<UILabel>(true))
        {
            if (!string.IsNullOrEmpty(label.text)) _texts.Add((label, label.text));
        }
        ViewText.Localise(gameObject);
        grid = gameObject.FindThenScript<UIGrid>("Panel/Grid");
        TipsGo = gameObject.FindCom("TipsLabel");
        ConfirmBtn = gameObject.FindCom("ConfirmBtn");
    }

    public override void AddDelegate()
    {
        if (ConfirmBtn != null) MyEventListener.Get(ConfirmBtn).onClick = go => OnConfirm?.Invoke(go);
    }

    public override void OnShowPanel()
    {
        var rows = UISelectLanguageMgr.instance.Languages;
        PART_Language ??= AssetMgr.LoadUIPrefab(RowPath);
        while (languageList.Count < rows.Count && PART_Language != null && grid != null)
        {
            var go = GameUtil.AddChild(grid.gameObject, PART_Language);
            go.name = "Language_" + languageList.Count;
            languageList.Add(new UISelectLanguageItem(go, this));
        }
        if (PART_Language == null) EngineLog.Error("language panel: no row view at \"" + RowPath + "\"");
        for (var i = 0; i < languageList.Count; i++) languageList[i].Fill(i < rows.Count ? rows[i] : null);
        grid?.Reposition();
        onSelect = null;
        foreach (var item in languageList) item.SetLook(false);
        if (languageList.Count > 0 && rows.Count > 0) OnSelect = languageList[0];
        TipsGo?.SetActive(rows.Count > 0 && UISelectLanguageMgr.ShowsTips(rows[0]));
        if (rows.Count > 0) ShowTextsIn(rows[0]);
        // from the first screen on, the quality's frame cap holds
        QualitySettings.UncappedUntilFirstScreen = false;
        // the sign-in's code compiles while the player chooses
        SignInWarmUp.Begin();
        // the first screen a new player can touch; the log shows when a run got there
        EngineLog.Info("language panel shown: " + string.Join(", ", rows.Select(r => r.description)));
    }

    /// <summary>A row's click: it becomes the selection unless it already is; the hint follows the clicked row.</summary>
    public void OnItemClick(UISelectLanguageItem item)
    {
        if (OnSelect != item) OnSelect = item;
        TipsGo?.SetActive(UISelectLanguageMgr.ShowsTips(item.CurCfg));
        ShowTextsIn(item.CurCfg);
    }

    /// <summary>The panel's title, hint and confirm in the picked language, so a player sees what the choice gives.</summary>
    private void ShowTextsIn(LanguageTypeCfg? language)
    {
        if (language == null) return;
        foreach (var (label, key) in _texts) label.text = Language.textIn(key, language);
    }
}
