namespace Zomu.Client.City;

/// <summary>
/// What the lore book's topic and entry tabs share: the name label and selected mark found once, a tap on "Normal",
/// and the book's events followed from the first fill until the tab goes.
/// </summary>
public abstract class StoryTab : Behaviour
{
    public UILabel? mLbl_tapName;
    public GameObject? mGo_selected;

    private MessageObservers? _observers;

    /// <summary>The events this tab follows while it lives.</summary>
    protected abstract MessageObservers Observers();

    protected abstract void OnClick();

    public void Init()
    {
        if (_observers == null)
        {
            mLbl_tapName = gameObject.FindThenScript<UILabel>("Name");
            mGo_selected = gameObject.FindCom("Selected");
            if (gameObject.FindCom("Normal") is { } normal) MyEventListener.Get(normal).onClick = _ => OnClick();
            _observers = Observers();
            _observers.Listen();
        }
        if (mLbl_tapName != null) mLbl_tapName.text = string.Empty;
        mGo_selected?.SetActive(false);
    }

    protected void ShowName(string name)
    {
        if (mLbl_tapName != null) mLbl_tapName.text = name;
    }

    public override void OnDestroy() => _observers?.StopListening();
}
