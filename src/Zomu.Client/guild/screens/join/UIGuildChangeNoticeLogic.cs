namespace Zomu.Client.Guild;

/// <summary>The notice goes as typed, untrimmed, when its UTF-8 length lies within the bounds the server keeps.</summary>
public sealed class UIGuildChangeNoticeLogic : UIBaseLogic<UIGuildChangeNoticePanel>
{
    public const int NoticeMinBytes = 6;
    public const int NoticeMaxBytes = 150;

    public override void InitPanel()
    {
        var p = panel;
        if (p == null) return;
        p.OnClose = _ => Close();
        p.OnChange = _ => Change(p.NoticeInput?.value);
    }

    public static bool Change(string? text)
    {
        if (!VerifyInputUtil.VerifyInputLength(text, NoticeMinBytes, NoticeMaxBytes, true)) return false;
        UIGuildRequest.SetNotice(text!);
        Close();
        return true;
    }

    private static void Close() => MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.GuildNotice);
}
