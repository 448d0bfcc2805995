namespace Zomu.Client.Activities;

/// <summary>A tab's view on the seven-day screen, drawn on one object of the screen's layout.</summary>
public abstract class SevenDayBaseView : IReleasable
{
    public readonly SevenDayPanel? parentPanel;
    public readonly GameObject? go;

    protected SevenDayBaseView(GameObject? go, SevenDayPanel? parentPanel)
    {
        this.go = go;
        this.parentPanel = parentPanel;
        OnBindPanelElements();
    }

    protected abstract void OnBindPanelElements();

    /// <summary>Fills the view and shows it.</summary>
    public abstract void UpdateView();

    public virtual void HideView() => go?.SetActive(false);

    public virtual void Dispose()
    {
    }

    /// <summary>
    /// The day buttons of a day strip: "DayBtn1", "DayBtn2", ... under "DailyTapBtn/Grid", with their hidden marks;
    /// those past the login days go to <paramref name="locked"/>, which greys them as the view wants.
    /// </summary>
    public static List<GameObject> DayButtons(GameObject? root, Dictionary<int, GameObject> marks, Action<GameObject> locked)
    {
        var days = new List<GameObject>();
        if (root.FindCom("DailyTapBtn/Grid") is not { } grid) return days;
        var reached = PlayerData.playerVo?.cumulativeLoginDays ?? 0;
        for (var day = 1; day <= grid.transform.childCount; day++)
        {
            if (grid.FindCom("DayBtn" + day.ToString(System.Globalization.CultureInfo.InvariantCulture)) is not { } button) continue;
            if (day > reached) locked(button);
            if (button.FindThenScript<UILabel>("Label") is { } label) label.text = Language.text("UI_newPlayer_chouzhi", day);
            if (button.FindCom("Mark") is { } mark)
            {
                mark.SetActive(false);
                marks[day] = mark;
            }
            days.Add(button);
        }
        return days;
    }
}
