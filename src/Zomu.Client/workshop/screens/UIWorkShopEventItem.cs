using System.Globalization;

namespace Zomu.Client.Giant;

/// <summary>
/// One line of the workshop log: the time of day and the notice filled with its parameters as they stand (item
/// names in the player's language), so a player's name is never read as a text key or as markup.
/// </summary>
public sealed class UIWorkShopEventItem : GridPartItem
{
    public UILabel? time;
    public UILabel? des;

    public override void OnBindItemElements(GameObject go, UIBasePanel? parent, object[]? initArgs)
    {
        base.OnBindItemElements(go, parent, initArgs);
        time = go.FindThenScript<UILabel>("TimeLabel");
        des = go.FindThenScript<UILabel>("Label");
    }

    public override void UpdateItem(object? itemData)
    {
        if (itemData is not UIWorkShopRecords.WorkShopEventRecord record) return;
        LabelText.SetText(time, TimerUtils.ToDateTime(record.time).ToString("HH:mm:ss", CultureInfo.InvariantCulture));
        if (Text(record) is { } text) LabelText.SetText(des, text);
    }

    /// <summary>The record's line; none, with a logged error, for a notice that has no row.</summary>
    public static string? Text(UIWorkShopRecords.WorkShopEventRecord record)
    {
        ArgumentNullException.ThrowIfNull(record);
        if (NoticeCfgHelper.instance.GetCfg(record.noticeId) is not { } notice)
        {
            OutLog.LogError("NoticeCfg Is Null,Id" + record.noticeId, Environment.StackTrace);
            return null;
        }
        var args = TextUtil.ParamToLocal(record.paramList) ?? [];
        return Language.textLiteral(notice.content, args.ToArray());
    }
}
