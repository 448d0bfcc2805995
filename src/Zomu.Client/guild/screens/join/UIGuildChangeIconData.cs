namespace Zomu.Client.Guild;

/// <summary>What the icon picker opens with: whether the change is paid, and the icon to preselect.</summary>
public sealed class UIGuildChangeIconData
{
    public bool isNeedMoney;
    public string? iconName;

    public UIGuildChangeIconData(bool isNeedMoney, string? iconName)
    {
        this.isNeedMoney = isNeedMoney;
        this.iconName = iconName;
    }
}
