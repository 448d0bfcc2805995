namespace Zomu.Client.Guild;

/// <summary>One of the picker's nine icons with its selection mark; a tap selects it.</summary>
public sealed class UIGuildIconItem
{
    public readonly UISprite? Icon;
    public readonly UIGuildChangeIconPanel parentPanel;
    public readonly GameObject? Selected;

    public UIGuildIconItem(GameObject go, UIGuildChangeIconPanel parent, string iconName)
    {
        parentPanel = parent;
        Icon = go.FindThenScript<UISprite>("Icon");
        if (Icon != null) Icon.spriteName = iconName;
        Selected = go.FindCom("Selected");
        Selected?.SetActive(false);
        MyEventListener.Get(go).onClick = _ => parentPanel.OnSelectItem = this;
    }

    /// <summary>The icon name this item stands for, as it travels in <c>guildIcon</c>.</summary>
    public string IconName => Icon?.spriteName ?? string.Empty;

    public bool isSelected
    {
        get => Selected?.activeSelf ?? false;
        set => Selected?.SetActive(value);
    }
}
