using System.Numerics;

namespace Zomu.Client.City;

/// <summary>
/// The strip at the top of the screen that scrolls one system notice across, as many passes as its row asks, at
/// a steady speed whatever its length.
/// </summary>
public sealed class UINoticePanel : UIBasePanel
{
    /// <summary>Where a pass starts and how far past the label's own width it runs out.</summary>
    public const float Margin = 235f;

    /// <summary>UI units a second.</summary>
    public const float Speed = 100f;

    /// <summary>Passes of a plain line that names no notice row.</summary>
    public const int PlainPasses = 3;

    public UILabel? Text;
    public TweenPosition? TP_Text;
    public UIChatMessageRecord? data;
    public int loopTimes;

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.TopBar, UIPanelBgMode.None);

    public override void OnBindPanelElements()
    {
        Text = gameObject.FindThenScript<UILabel>("Border/Panel/Label");
        TP_Text = gameObject.FindThenScript<TweenPosition>("Border/Panel/Label");
        TP_Text?.SetOnFinished(OnPassEnd);
    }

    public override void InitData(PanelData? data)
    {
        if (data?.data is not UIChatMessageRecord chat) return;
        this.data = chat;
        var (text, passes) = NoticeText(chat);
        loopTimes = passes;
        if (Text == null || TP_Text == null) return;
        Text.text = text;
        // the label grows with its text, so its width is the text's, known once the text is laid out
        var width = Text.printedSize.X;
        TP_Text.from = new Vector3(Margin, 0, 0);
        TP_Text.to = new Vector3(-(width + Margin), 0, 0);
        TP_Text.duration = PassSeconds(width);
        TP_Text.ResetToBeginning();
        TP_Text.PlayForward();
    }

    /// <summary>One pass of a label of that width, at the strip's steady speed.</summary>
    public static float PassSeconds(float width) => (width + (2 * Margin)) / Speed;

    /// <summary>
    /// What a notice shows and how often. Its parameters and a line's raw text come from players and the server, so
    /// they show as written, never as markup and never read as a language key (a role may be named like one); the
    /// row's own template keeps its colours, and a parameter of the item kind is already its item's name.
    /// </summary>
    public static (string Text, int Passes) NoticeText(UIChatMessageRecord chat)
    {
        if (chat.noticeId == 0) return (LabelTextUtil.Escape(chat.content), PlainPasses);
        if (NoticeCfgHelper.instance.GetCfg(chat.noticeId) is not { } row)
        {
            OutLog.LogWatch("system notice " + chat.noticeId + " has no row; its raw text shows once");
            return (LabelTextUtil.Escape(chat.content), 1);
        }
        var args = TextUtil.ParamToLocal(chat.paramString ?? new List<string>())?.ToArray() ?? Array.Empty<string>();
        return (Language.textLiteral(row.content, args), row.loopTime);
    }

    private void OnPassEnd()
    {
        var left = loopTimes--;
        if (left <= 1)
        {
            UINoticeMgr.instance.DoNext();
            return;
        }
        TP_Text?.ResetToBeginning();
        TP_Text?.PlayForward();
    }
}
