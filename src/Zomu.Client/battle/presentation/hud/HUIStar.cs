namespace Zomu.Client.Battle.Presentation;

/// <summary>A star of a view that shows an earned or a missed star, popping in with its scale tween.</summary>
public sealed class HUIStar : Behaviour
{
    public GameObject? starSuccessed;
    public GameObject? starFailed;

    public override void Awake()
    {
        starSuccessed = transform.Find("Star Successed")?.gameObject;
        starFailed = transform.Find("Star Fialed")?.gameObject;
    }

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
