namespace Zomu.Client.Battle.Presentation;

/// <summary>
/// A star of a view that shows an earned or a missed star: its two looks are children of the star, one of them shown,
/// and the star pops in with its scale tween. Showing starts the star's widget clear; the view's own fade (a tween that
/// runs as the star's object first becomes active) brings it in.
/// </summary>
[LayoutName("HUIStar")]
public sealed class UIStar : Behaviour
{
    /// <summary>The star's view: hidden, with both looks hidden, until it is shown.</summary>
    public const string ViewPath = "UI_Common/PART_Star";

    public const string SuccessedName = "Star Successed";
    public const string FailedName = "Star Fialed";

    public GameObject? starSuccessed;
    public GameObject? starFailed;

    public override void Awake()
    {
        starSuccessed = transform.Find(SuccessedName)?.gameObject;
        starFailed = transform.Find(FailedName)?.gameObject;
    }

    /// <summary>Shows the star earned or missed; <paramref name="delay"/> is the views' to keep, the star pops at once.</summary>
    public void Show(bool successed, float delay)
    {
        _ = delay;
        gameObject.SetActive(true);
        starSuccessed?.SetActive(successed);
        starFailed?.SetActive(!successed);
        if (gameObject.GetComponent<UIWidget>() is { } widget) widget.alpha = 0;
        gameObject.GetComponent<TweenScale>()?.PlayForward();
    }
}
