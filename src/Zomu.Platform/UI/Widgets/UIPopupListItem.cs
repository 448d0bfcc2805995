using Zomu.Platform.Objects;

namespace Zomu.Platform.UI;

/// <summary>One row of an open popup list; a click on it chooses its item.</summary>
internal sealed class UIPopupListItem : Behaviour, IUIEventReceiver
{
    private UIPopupList? _owner;
    private string _item = "";

    internal void Bind(UIPopupList owner, string item)
    {
        _owner = owner;
        _item = item;
    }

    void IUIEventReceiver.OnClick() => _owner?.Choose(_item);
}
