namespace Zomu.Client.UI.Common;

/// <summary>
/// One tab or toggle of a <see cref="UIGroup"/>: its "Normal" and "Selected" looks. A tab fades "Selected" in and
/// out; a toggle (made with a select callback) flips itself on click and shows "Selected" exactly when selected.
/// </summary>
public sealed class UIGroupUnit
{
    public delegate void GroupUnitSelect(bool selected);

    /// <summary>"Normal" hides this long after a tab is selected, so the fade-in of "Selected" covers it.</summary>
    public const int NormalHideDelay = 200;

    public const float FadeDuration = 0.2f;

    public Transform? NormalTf;
    public Transform? SelectedTf;
    public TweenAlpha? TA_Selected;
    private bool _selected;
    public GroupUnitSelect? onSelectCallback;
    private readonly Handler _hideNormal;
    private readonly Action _hideSelected;

    public UIGroupUnit(GameObject go, GroupUnitSelect? callback)
    {
        this.go = go;
        _hideNormal = HideNormal;
        _hideSelected = HideSelect;
        onSelectCallback = callback;
        // a unit without a normal look (only a "Selected" one over its plain face) is a sound unit, not a missing widget
        using (ViewLookup.Quiet()) NormalTf = go.transform.Find("Normal");
        SelectedTf = go.transform.Find("Selected");
        if (SelectedTf != null) SelectedTf.gameObject.SetActive(false);
        if (callback == null)
        {
            if (SelectedTf != null)
            {
                TA_Selected = SelectedTf.gameObject.GetComponent<TweenAlpha>();
                if (TA_Selected == null)
                {
                    TA_Selected = SelectedTf.gameObject.AddComponent<TweenAlpha>();
                    TA_Selected.from = 1f;
                    TA_Selected.to = 0f;
                    TA_Selected.duration = FadeDuration;
                    TA_Selected.value = 0f;
                    TA_Selected.enabled = false;
                }
            }
        }
        else
        {
            MyEventListener.Get(go).onClick = _ => selected = !selected;
        }
    }

    public GameObject go { get; }

    public bool selected
    {
        get => _selected;
        set
        {
            if (_selected == value) return;
            _selected = value;
            try
            {
                onSelectCallback?.Invoke(value);
            }
            catch (Exception e)
            {
                OutLog.LogError(e.Message, e.StackTrace);
            }
            ShowState();
        }
    }

    public static implicit operator bool(UIGroupUnit? unit) => unit != null;

    public void HideSelect()
    {
        if (SelectedTf != null) SelectedTf.gameObject.SetActive(false);
    }

    public void HideNormal()
    {
        if (NormalTf != null) NormalTf.gameObject.SetActive(false);
    }

    private void ShowState()
    {
        if (onSelectCallback != null)
        {
            if (SelectedTf != null) SelectedTf.gameObject.SetActive(_selected);
            return;
        }
        if (NormalTf != null)
        {
            if (_selected)
            {
                TimerManager.instance.DoOnce(NormalHideDelay, _hideNormal, true);
            }
            else
            {
                TimerManager.instance.RemoveHandler(_hideNormal);
                NormalTf.gameObject.SetActive(true);
            }
        }
        if (SelectedTf == null || TA_Selected == null) return;
        if (_selected)
        {
            TA_Selected.onFinished.Clear();
            SelectedTf.gameObject.SetActive(true);
            TA_Selected.value = TA_Selected.to;
            TA_Selected.PlayReverse();
        }
        else
        {
            TA_Selected.SetOnFinished(_hideSelected);
            TA_Selected.value = TA_Selected.from;
            TA_Selected.ResetToBeginning();
            TA_Selected.PlayForward();
        }
    }
}
