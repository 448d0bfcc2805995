/*
 * Finds its widgets on the first enable and clears them on every enable, so a panel hidden and
 * shown again starts at 0.00% with no tips.
 */
namespace Zomu.Client.Session;

/// <summary>The expansion file's progress panel: the bar, the percentage, the state's tip and the download's size and speed.</summary>
public sealed class ObbLoadingPanel : Behaviour
{
    public UISprite? preogressBar;
    public UILabel? preogressLabel;
    public UILabel? tipsLabel;
    public UILabel? downloadLabel;
    private bool _bound;

    public override void OnEnable()
    {
        if (!_bound)
        {
            _bound = true;
            preogressBar = gameObject.FindThenScript<UISprite>("ProBar/front");
            preogressLabel = gameObject.FindThenScript<UILabel>("ProBar/progressLabel");
            tipsLabel = gameObject.FindThenScript<UILabel>("tipsLabel");
            downloadLabel = gameObject.FindThenScript<UILabel>("downloadLabel");
        }
        // Must follow the lookup, since both setters silently skip widgets that are still null.
        SetTips(null);
        SetProgress(0, null);
    }

    public void SetTips(string? tip)
    {
        if (tipsLabel != null) tipsLabel.text = tip ?? string.Empty;
    }

    /// <summary>
    /// Takes a fraction, not a percentage: 0.25 fills a quarter of the bar and reads "25.00%".
    /// Nothing is clamped here, and a null tip empties the download label.
    /// </summary>
    public void SetProgress(float progress, string? tip)
    {
        if (preogressBar != null) preogressBar.fillAmount = progress;
        if (preogressLabel != null) preogressLabel.text = (progress * 100).ToString("F2", System.Globalization.CultureInfo.InvariantCulture) + "%";
        if (downloadLabel != null) downloadLabel.text = tip ?? string.Empty;
    }
}
