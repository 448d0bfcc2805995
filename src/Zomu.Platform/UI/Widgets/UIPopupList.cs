using System.Numerics;
using Zomu.Platform.Objects;

using Zomu.Platform.Rendering;

namespace Zomu.Platform.UI;

/// <summary>
/// A choice among <see cref="items"/>: a click opens a list of them above everything else (a panel one depth over the
/// highest of its root), a click on an item chooses it and closes the list, a press anywhere else closes it.
/// </summary>
public sealed class UIPopupList : Behaviour, IUIEventReceiver
{
    public List<string> items = new();
    /// <summary>What each item stands for, by the item's index; an item without an entry stands for nothing.</summary>
    public List<object?> itemData = new();
    /// <summary>Shows the chosen item.</summary>
    public UILabel? textLabel;
    public string backgroundSprite = "popup_bg";
    public string atlasName = "";
    public int fontSize = 20;
    public int itemHeight = 32;
    [SerializeField] private string mValue = "";
    public readonly List<EventDelegate> onChange = new();

    private GameObject? _list;
    private int _openedFrame;

    public static UIPopupList? current { get; private set; }

    public string value
    {
        get => mValue;
        set => Set(value, true);
    }

    /// <summary>What the chosen item stands for: that of the first item with its text, none when no item has it.</summary>
    public object? data
    {
        get
        {
            var index = items.IndexOf(mValue);
            return index >= 0 && index < itemData.Count ? itemData[index] : null;
        }
    }

    /// <summary>Adds an item standing for <paramref name="itemValue"/>.</summary>
    public void AddItem(string text, object? itemValue)
    {
        // a list filled from a layout may hold texts without data; the new item's data must line up with its text
        while (itemData.Count < items.Count) itemData.Add(null);
        items.Add(text);
        itemData.Add(itemValue);
    }

    /// <summary>Empties the list; the chosen text stays until another is set.</summary>
    public void Clear()
    {
        items.Clear();
        itemData.Clear();
    }

    public bool isOpen => _list is not null && !_list.destroyed;

    public override void Start()
    {
        if (mValue.Length == 0 && items.Count > 0) mValue = items[0];
        if (textLabel is not null) textLabel.text = mValue;
    }

    public void Set(string? item, bool notify = true)
    {
        item ??= "";
        if (item == mValue) return;
        mValue = item;
        if (textLabel is not null) textLabel.text = item;
        if (!notify) return;
        var previous = current;
        current = this;
        try { EventDelegate.Execute(onChange); }
        finally { current = previous; }
    }

    void IUIEventReceiver.OnClick()
    {
        if (isOpen) Close();
        else Open();
    }

    public void Open()
    {
        if (isOpen || items.Count == 0) return;
        var root = gameObject.GetComponentInParent<UIRoot>();
        if (root is null) return;
        var own = gameObject.GetComponent<UIWidget>();
        var width = own?.width ?? 160;
        var topDepth = 0;
        foreach (var p in root.panels) topDepth = Math.Max(topDepth, p.depth);

        _list = new GameObject("Drop-down List");
        _list.transform.SetParent(transform, false);
        _list.transform.SetParent(root.transform, true);
        _list.transform.localScale = Vector3.One;
        var below = own is null ? 0f : own.LocalRect().Y;
        _list.transform.localPosition += new Vector3(0, below, 0);
        _list.AddComponent<UIPanel>().depth = topDepth + 1;
        var bg = _list.AddComponent<UISprite>();
        bg.atlasName = atlasName;
        bg.spriteName = backgroundSprite;
        bg.type = UIBasicSprite.Type.Sliced;
        bg.pivot = UIWidget.Pivot.Top;
        bg.SetDimensions(width, items.Count * itemHeight + 8);
        for (var i = 0; i < items.Count; i++)
        {
            var row = new GameObject(items[i]);
            row.transform.SetParent(_list.transform, false);
            row.transform.localPosition = new Vector3(0, -4 - itemHeight * (i + 0.5f), 0);
            var label = row.AddComponent<UILabel>();
            label.text = items[i];
            label.supportEncoding = false;
            label.fontSize = fontSize;
            label.depth = 1;
            label.SetDimensions(width - 12, itemHeight);
            label.overflowMethod = UILabel.Overflow.ShrinkContent;
            row.AddComponent<BoxCollider>();
            row.AddComponent<UIPopupListItem>().Bind(this, items[i]);
        }
        _openedFrame = Timing.Time.frameCount;
    }

    public void Close()
    {
        if (_list is not null) Destroy(_list);
        _list = null;
    }

    internal void Choose(string item)
    {
        Set(item, true);
        Close();
    }

    public override void Update()
    {
        if (!isOpen || Timing.Time.frameCount == _openedFrame) return;
        if (!Controls.Input.GetMouseButtonDown(0)) return;
        var over = UICamera.hoveredObject;
        if (over is null || (!over.transform.IsChildOf(_list!.transform) && over != gameObject)) Close();
    }

    public override void OnDisable() => Close();
}
