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

    /// <summary>
    /// Units above the screen's centre where the screens' own content ends: every title, tab and button of a screen
    /// lies at or below it.
    /// </summary>
    public const float ScreensTop = 360f;

    public UILabel? Text;
    public TweenPosition? TP_Text;
    public UIChatMessageRecord? data;
    public int loopTimes;

    /// <summary>The strip itself, its background and clip.</summary>
    public UIWidget? Border;

    private UIRoot? _root;

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.TopBar, UIPanelBgMode.None);

    public override void OnBindPanelElements()
    {
        Border = gameObject.FindThenScript<UIWidget>("Border");
        Text = gameObject.FindThenScript<UILabel>("Border/Panel/Label");
        TP_Text = gameObject.FindThenScript<TweenPosition>("Border/Panel/Label");
        TP_Text?.SetOnFinished(OnPassEnd);
    }

    public override void OnShowPanel() => KeepAtTop();

    // a window may change its shape while a line scrolls
    public override void OnUpdate() => KeepAtTop();

    /// <summary>
    /// The strip shows over whatever screen is open, so it keeps to the screen's top edge, above the screens' content
    /// (their titles and tabs) wherever the screen is taller than that content, as a wide screen is; on a screen only
    /// as tall as the content it still keeps to the edge, over the top bar's row rather than a title.
    /// </summary>
    public void KeepAtTop()
    {
        if (Border == null) return;
        _root ??= gameObject.GetComponentInParent<UIRoot>();
        var height = _root != null ? _root.activeHeight : 2 * ScreensTop;
        var at = Border.transform.localPosition;
        var y = StripCentre(height, Border.height);
        if (at.Y != y) Border.transform.localPosition = new Vector3(at.X, y, at.Z);
    }

    /// <summary>The strip's centre for a screen <paramref name="screenHeight"/> units tall: its top just under the screen's edge.</summary>
    public static float StripCentre(float screenHeight, float stripHeight) => (Math.Max(screenHeight, 2 * ScreensTop) / 2) - TopGap - (stripHeight / 2);

    /// <summary>Units between the strip and the screen's edge.</summary>
    public const float TopGap = 4f;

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
