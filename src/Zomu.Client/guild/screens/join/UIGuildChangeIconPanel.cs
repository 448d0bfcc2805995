/*
 * Lets the player pick a guild icon, either for a guild being founded or as a paid change to an
 * existing one. Binding builds one UIGuildIconItem per icon cell, and InitData sets the paid mode
 * and the first selection. A tapped cell assigns itself to OnSelectItem, which moves the mark. The
 * change button raises OnChange, and UIGuildChangeIconLogic then reads OnSelectItem and
 * IsNeedMoney to decide what to send.
 */
using System.Globalization;
using VoidDelegate = Zomu.Platform.UI.UIEventListener.VoidDelegate;

namespace Zomu.Client.Guild;

/// <summary>The icon picker: the nine guild icons, one selected, and the price when an existing guild changes it.</summary>
public sealed class UIGuildChangeIconPanel : UIBasePanel
{
    public VoidDelegate? OnChange;
    public VoidDelegate? OnClose;
    public readonly List<UIGuildIconItem> IconList = new();
    public GameObject? Cost;
    public UILabel? CostNum;

    private UIGuildIconItem? onSelectItem;

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.NotTransparentBg_NotEvent);

    /// <summary>The selected icon; selecting another takes the mark from the one before.</summary>
    public UIGuildIconItem? OnSelectItem
    {
        get => onSelectItem;
        set
        {
            // The comparison keeps a second tap on the selected icon from clearing its mark.
            if (onSelectItem != null && onSelectItem != value) onSelectItem.isSelected = false;
            onSelectItem = value;
            if (value != null) value.isSelected = true;
        }
    }

    public bool IsNeedMoney
    {
        // The mode has no field of its own: the price object's active flag holds it, so showing or
        // hiding Cost also changes what the logic does.
        get => Cost?.activeSelf ?? false;
        set => Cost?.SetActive(value);
    }

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        Cost = gameObject.FindCom("Cost");
        CostNum = gameObject.FindThenScript<UILabel>("Cost/CostNum");
        if (CostNum != null) CostNum.text = WorldRule.guild_ChangeIcon_Cost.ToString(CultureInfo.InvariantCulture);
        for (var i = 0; i < UIGuildUtil.AllIcons.Count; i++)
        {
            // Stops at the first missing cell instead of skipping it, so IconList[i] always stands
            // for AllIcons[i], which InitData relies on when it selects by index.
            if (gameObject.FindCom("IconGrid/GuildIcon" + i.ToString(CultureInfo.InvariantCulture)) is not { } go) break;
            IconList.Add(new UIGuildIconItem(go, this, UIGuildUtil.AllIcons[i]));
        }
    }

    public override void AddDelegate()
    {
        if (gameObject.FindCom("ChangeBtn") is { } change) MyEventListener.Get(change).onClick = g => OnChange?.Invoke(g);
        if (gameObject.FindCom("CloseBtn") is { } close) MyEventListener.Get(close).onClick = g => OnClose?.Invoke(g);
    }

    public override void InitData(PanelData? panelData)
    {
        var data = panelData?.data as UIGuildChangeIconData;
        IsNeedMoney = data?.isNeedMoney ?? false;
        var at = Preselected(data);
        // There may be fewer cells than icons; an index past the last cell selects nothing, and
        // the change button then does nothing.
        OnSelectItem = at < IconList.Count ? IconList[at] : null;
    }

    /// <summary>The icon to select at opening: the one named, else the first.</summary>
    public static int Preselected(UIGuildChangeIconData? data)
    {
        // A name at index 4 gives 4; an unknown name, or no data, gives -1, which the next line
        // raises to 0.
        var at = data == null ? -1 : UIGuildUtil.AllIcons.ToList().IndexOf(data.iconName ?? string.Empty);
        return Math.Max(at, 0);
    }
}
