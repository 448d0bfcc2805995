/*
 * Binds the two labels of an event log cell once and refills them for each row's data. The untyped
 * UpdateItem passes on only UIEventItemData, the typed one picks the guild event or else the
 * escort record, and both end in Show, which writes the labels.
 */
namespace Zomu.Client.UI;

/// <summary>The event log cell of the guild and the escort: a notice template filled with localised parameters, and its time.</summary>
public class UIEventItem : GridPartItem, IReleasable
{
    public UILabel? TimeLabel;
    public UILabel? Content;

    public override void OnBindItemElements(GameObject go, UIBasePanel? parent, object[]? initArgs)
    {
        base.OnBindItemElements(go, parent, initArgs);
        TimeLabel = go.FindThenScript<UILabel>("TimeLabel");
        Content = go.FindThenScript<UILabel>("Label");
    }

    public override void UpdateItem(object? itemData)
    {
        if (itemData is UIEventItemData data) UpdateItem(data);
    }

    public void UpdateItem(UIEventItemData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (data.guildEvent is { } guild) Show(guild.noticeId, guild._paramArr, guild.time);
        else if (data.escortEvent is { } escort) Show(escort.recordId, escort._paramArr, escort._time);
    }

    private void Show(int noticeId, List<string> parameters, string? time)
    {
        // Looked up before either label is written, so an unknown notice id leaves the cell with
        // the text it already had.
        if (NoticeCfgHelper.instance.GetCfg(noticeId) is not { } notice)
        {
            OutLog.LogError("noticeID not config, id = " + noticeId, Environment.StackTrace);
            return;
        }
        // A null parameter list becomes an empty argument array.
        var args = TextUtil.ParamToLocal(parameters)?.ToArray<object?>() ?? [];
        if (TimeLabel != null) TimeLabel.text = time ?? string.Empty;
        if (Content != null) Content.text = Language.textLiteral(notice.content, args);
    }

    public void Dispose()
    {
    }
}
