/*
 * Shows the settings record on its controls and writes each change straight back into that record.
 * The constructor finds the controls, adds their handlers, draws once and hides the view again;
 * Refresh redraws it whenever the tab is chosen. Sliders also set the sound manager's volumes as
 * they move. A language choice is stored first, then visible labels are redrawn, and
 * LanguageRefresh announces it.
 */
using System.Globalization;

namespace Zomu.Client.Session;

/// <summary>
/// The settings screen's system tab: the two volumes, the graphics quality, the language drop-down, the effects switch
/// and the about page. Its changes go into the settings record; the screen writes the file when it is closed.
/// </summary>
public sealed class UISettingSystemView
{
    /// <summary>The row's view; named apart from the login's language row, as one bundle holds both.</summary>
    public const string LanguageRowPath = "UI_VIPandSetting/PART_SettingLanguage";

    public readonly GameObject root;
    public UISlider? musicSlider;
    public UILabel? musicPercent;
    public UISlider? soundSlider;
    public UILabel? soundPercent;
    public UIGroup? qualityGroup;
    public GameObject? DropView;
    public GameObject? LanguageSet;
    public UIGrid? languageGrid;
    public UILabel? CurLanguage;
    public GameObject? PART_Language;
    public readonly List<UISettingLanguageItem> itemList = new();
    public GameObject? EffEctSet;
    public GameObject? EffEctSelected;

    public UISettingSystemView(GameObject root)
    {
        this.root = root;
        musicSlider = root.FindThenScript<UISlider>("MusicSet/Open");
        musicPercent = root.FindThenScript<UILabel>("MusicSet/Open/Percent");
        soundSlider = root.FindThenScript<UISlider>("SoundSet/Open");
        soundPercent = root.FindThenScript<UILabel>("SoundSet/Open/Percent");
        // Added before the first Refresh, which sets the sliders, so the saved volumes reach the
        // labels and the sound manager as soon as the view is built.
        musicSlider?.onChange.Add(new EventDelegate(OnMusic));
        soundSlider?.onChange.Add(new EventDelegate(OnSound));
        var qualities = new List<GameObject>();
        // The order matters: the group's index is cast straight to GraphicQuality, and Refresh
        // casts the other way. Reordering these names would store a different quality for the same
        // button.
        foreach (var name in new[] { "High", "Good", "Low" })
        {
            if (root.FindCom("QualitySet/" + name) is { } q) qualities.Add(q);
        }
        qualityGroup = new UIGroup(qualities, i => SettingData.setting.quality = (SettingInfo.GraphicQuality)i, null);
        LanguageSet = root.FindCom("LanguageSet");
        DropView = root.FindCom("LanguageSet/Drop-downMenu");
        languageGrid = root.FindThenScript<UIGrid>("LanguageSet/Drop-downMenu/Panel/Grid");
        CurLanguage = root.FindThenScript<UILabel>("LanguageSet/SetBtn/Label");
        if (root.FindCom("LanguageSet/SetBtn") is { } open) MyEventListener.Get(open).onClick = _ => OpenDropDown();
        if (root.FindCom("LanguageSet/Drop-downMenu/LanguageViewMark") is { } mark) MyEventListener.Get(mark).onClick = _ => DropView?.SetActive(false);
        EffEctSet = root.FindCom("EffectSet");
        EffEctSelected = root.FindCom("EffectSet/Set/Selected");
        if (root.FindCom("EffectSet/Set") is { } effects) MyEventListener.Get(effects).onClick = _ => ToggleEffects();
        if (root.FindCom("aboutBtn") is { } about) MyEventListener.Get(about).onClick = _ => MessageCenter.PostMessage(EMessage.Open_View, EPanelID.SettingAbout);
        Refresh();
        // Refresh has just made the root visible, so it is hidden again until its tab is chosen.
        Show(false);
        // Building the view therefore also posts Language_OnChange and, with a connection, sends
        // the language to the server, though nobody has chosen one.
        LanguageRefresh();
    }

    public void Show(bool shown) => root.SetActive(shown);

    public void Refresh()
    {
        Show(true);
        var setting = SettingData.setting;
        SetSlider(musicSlider, (float)setting.music, OnMusic);
        SetSlider(soundSlider, (float)setting.sound, OnSound);
        qualityGroup?.Change((int)setting.quality);
        LanguageSet?.SetActive(SDKChannel.IsSwitchLanguage());
        // Without a player record the VIP level counts as 0; the switch appears from the rule's
        // level upwards, that level included.
        EffEctSet?.SetActive((PlayerData.playerVo?.vipLevel ?? 0) >= WorldRule.battle_AOE_close_vip);
        EffEctSelected?.SetActive(setting.EffEctSet);
    }

    /// <summary>Setting a slider runs its change handler even when the value stays, so the label and the volume follow.</summary>
    private static void SetSlider(UISlider? slider, float value, Action changed)
    {
        if (slider == null) return;
        var before = slider.value;
        slider.value = value;
        // The value is read back and not compared with the argument, since the slider may adjust
        // what it is given. A slider at 0.5 set to 0.5 again has not changed, so the handler is
        // called by hand.
        if (before == slider.value) changed();
        slider.ForceUpdate();
    }

    private void OnMusic()
    {
        if (musicSlider == null) return;
        var value = musicSlider.value;
        if (musicPercent != null) musicPercent.text = Percent(value);
        // Going through decimal rounds the float to about seven significant digits: 0.1f is stored
        // as 0.1, where a direct cast to double would give 0.10000000149.
        SettingData.setting.music = (double)(decimal)value;
        // The record is updated even when there is no sound manager; just the live volume is
        // skipped.
        if (Resources.Audio.SoundMgr.instance is { } sound) sound.bgAudioVol = value;
    }

    private void OnSound()
    {
        if (soundSlider == null) return;
        var value = soundSlider.value;
        if (soundPercent != null) soundPercent.text = Percent(value);
        // Rounded through decimal for the same reason as the music volume.
        SettingData.setting.sound = (double)(decimal)value;
        if (Resources.Audio.SoundMgr.instance is { } sound) sound.soundAudioVol = value;
    }

    /// <summary>The value times 100, cut to a whole number: 0.456 reads "45%".</summary>
    public static string Percent(float value) => ((int)(value * 100)).ToString(CultureInfo.InvariantCulture) + "%";

    private void ToggleEffects()
    {
        // The mark on screen is taken as the present state, and the record is asked if the mark
        // was not found. The result goes to both, which brings them into line.
        var on = !(EffEctSelected?.activeSelf ?? SettingData.setting.EffEctSet);
        SettingData.setting.EffEctSet = on;
        EffEctSelected?.SetActive(on);
    }

    /// <summary>The language of the settings: 0 (never chosen) reads as the first language.</summary>
    public static int CurrentLanguage() => SettingData.setting.language == 0 ? 1 : (int)SettingData.setting.language;

    public void OpenDropDown()
    {
        DropView?.SetActive(true);
        var rows = LanguageTypeCfgHelper.instance.GetAllCfg();
        // Rows are built at the first opening and reused afterwards. If the prefab does not load,
        // the list stays empty and the next opening tries again.
        if (itemList.Count == 0 && languageGrid != null)
        {
            PART_Language ??= AssetMgr.LoadUIPrefab(LanguageRowPath);
            if (PART_Language == null) return;
            foreach (var row in rows)
            {
                var item = new UISettingLanguageItem(GameUtil.AddChild(languageGrid.gameObject, PART_Language));
                item.curCfg = row;
                // The item is declared inside the loop, so each handler captures its own row.
                MyEventListener.Get(item.go).onClick = _ => Choose(item);
                itemList.Add(item);
            }
        }
        var current = CurrentLanguage();
        for (var i = 0; i < itemList.Count; i++)
        {
            // Rows are matched to configuration by position, and Show renews each row's curCfg, so
            // a click picks what the row displays. Rows beyond the configured count are hidden.
            if (i < rows.Count) itemList[i].Show(rows[i], rows[i].id == current);
            else itemList[i].go.SetActive(false);
        }
        languageGrid?.Reposition();
    }

    private void Choose(UISettingLanguageItem item)
    {
        if (item.curCfg == null) return;
        // Stored before anything is redrawn, because LanguageRefresh reads the language back from
        // the settings.
        SettingData.setting.language = (SettingInfo.LanguageId)item.curCfg.id;
        foreach (var text in EngineObject.FindObjectsOfType<LanguageText>())
        {
            // Labels in hidden objects are passed over here.
            if (text.gameObject.activeInHierarchy) text.RefreshLabelText();
        }
        LanguageRefresh();
    }

    /// <summary>Closes the drop-down, names the language, tells the features and the server.</summary>
    public void LanguageRefresh()
    {
        DropView?.SetActive(false);
        // A setting of 0 is shown and sent as language 1, while the record itself keeps the 0.
        var language = CurrentLanguage();
        // A language with no configured row leaves the label empty.
        if (CurLanguage != null) CurLanguage.text = LanguageTypeCfgHelper.instance.GetCfg(language)?.description ?? string.Empty;
        MessageCenter.PostMessage(EMessage.Language_OnChange);
        // the screen opens in the game; built without a connection (a view check, a sample) it tells no server
        if (GameSocket.Instance != null) UIAccountRequest.SetLanguage((SettingInfo.LanguageId)language);
        else OutLog.LogWatch("language " + language.ToString(CultureInfo.InvariantCulture) + " not sent: no game connection");
    }
}
