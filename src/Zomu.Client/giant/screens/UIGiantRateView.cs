namespace Zomu.Client.Giant;

/// <summary>One rate cell under a pilot slot: the share of the pilot's stats the giant takes.</summary>
public sealed class UIGiantRateView
{
    private readonly UILabel? _label;

    public UIGiantRateView(GameObject go) => _label = go.GetComponent<UILabel>();

    public void UpdateItem(string rate) => LabelText.SetText(_label, rate);
}
