namespace Zomu.Client.Activities;

/// <summary>A text of a custom page: a language text, a count against its limit, or a mission's name.</summary>
public sealed class PageItemLabel : PageItem
{
    public UILabel? mLabel_text;

    public override void Init()
    {
        mLabel_text ??= GetComponent<UILabel>();
        if (mLabel_text != null) mLabel_text.text = string.Empty;
        if (mModel_config?.Dic_data is { } map) Apply(map);
    }

    public override void SetServerData(Dictionary<string, string> data) => Apply(data);

    private void Apply(Dictionary<string, string> map)
    {
        switch ((PageItemLabelType)(mModel_config?.childType ?? 0))
        {
            case PageItemLabelType.DirectText:
                SetDirectText(map);
                break;
            case PageItemLabelType.ShowCount:
                SetRemainingCount(map);
                break;
            case PageItemLabelType.MissionName:
                SetMissionName(map);
                break;
        }
    }

    public void SetDirectText(Dictionary<string, string> map)
    {
        if (map.TryGetValue("text", out var key)) Show(Language.text(key));
    }

    public void SetRemainingCount(Dictionary<string, string> map)
    {
        if (RemainingCount(map) is { } text) Show(text);
    }

    public void SetMissionName(Dictionary<string, string> map)
    {
        if (MissionName(map) is { } text) Show(text);
    }

    /// <summary>"start/max", "0/max" without a start; none without a limit.</summary>
    public static string? RemainingCount(Dictionary<string, string> map)
    {
        if (!map.TryGetValue("maxCount", out var max)) return null;
        return map.TryGetValue("startCount", out var start) ? start + "/" + max : "0/" + max;
    }

    /// <summary>The mission's name text, given its number when there is one; none without a name.</summary>
    public static string? MissionName(Dictionary<string, string> map)
    {
        if (!map.TryGetValue("conditionName", out var key)) return null;
        return map.TryGetValue("conditionNum", out var num) ? Language.text(key, num) : Language.text(key);
    }

    private void Show(string text)
    {
        if (mLabel_text != null) mLabel_text.text = text;
    }
}
