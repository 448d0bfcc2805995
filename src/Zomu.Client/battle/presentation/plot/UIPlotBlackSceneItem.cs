namespace Zomu.Client.Battle.Presentation;

/// <summary>One line of the black screen: its label, hidden until the line's turn, then faded in.</summary>
public sealed class UIPlotBlackSceneItem : Behaviour
{
    /// <summary>How long a line takes to fade in, in seconds.</summary>
    public const float FadeSeconds = 2f;

    public UILabel? textLabel;
    public TweenAlpha? alpha;

    private UILabel? Label => textLabel ??= gameObject.FindThenScript<UILabel>("Text");

    public UIPlotBlackSceneItem SetText(string key)
    {
        if (Label is { } label)
        {
            label.text = BattlePlotMgr.instance.Text(key);
            label.gameObject.SetActive(false);
        }
        return this;
    }

    public void StartPlay()
    {
        if (Label is not { } label) return;
        label.alpha = 0f;
        label.gameObject.SetActive(true);
        alpha = TweenAlpha.Begin(label.gameObject, FadeSeconds, 1f);
    }

    public void AdvanceFinish()
    {
        if (alpha != null) alpha.enabled = false;
        if (Label is { } label)
        {
            label.gameObject.SetActive(true);
            label.alpha = 1f;
        }
    }
}
