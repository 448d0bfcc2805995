using System.Text;
using Zomu.Platform.Controls;
using Zomu.Platform.Objects;

namespace Zomu.Platform.UI;

/// <summary>
/// A text field. Selected by a press on its collider, it takes the typed text of the frame (the input's text entry)
/// and the editing keys (backspace, delete, arrows, home, end), shows a caret, and submits on return. Its label
/// shows the value as plain text, never as markup, so typed brackets stay what they are; a password field shows
/// one '*' per character.
/// </summary>
public sealed class UIInput : Behaviour, IUIEventReceiver
{
    public enum InputType
    {
        Standard,
        /// <summary>Each character shows as '*'; the value itself is unchanged.</summary>
        Password,
    }

    public UILabel? label;
    public InputType inputType;
    /// <summary>Characters at most; 0 for no limit.</summary>
    public int characterLimit;
    /// <summary>Shown while the field is empty and not selected.</summary>
    public string defaultText = "";
    /// <summary>
    /// What the label shows for the value while the field is not selected, when set: a long address may show as the
    /// file it names, and the player still edits the whole value once the field is selected.
    /// </summary>
    public Func<string, string>? display;
    [SerializeField] private string mValue = "";
    public readonly List<EventDelegate> onChange = new();
    public readonly List<EventDelegate> onSubmit = new();

    private int _cursor = -1;
    private readonly StringBuilder _edit = new();
    private string _masked = "";

    /// <summary>The field whose callbacks are running.</summary>
    public static UIInput? current { get; private set; }

    public string value
    {
        get => mValue;
        set => SetValue(value, true);
    }

    public bool isSelected
    {
        get => UICamera.selectedObject == gameObject;
        set
        {
            if (value) UICamera.selectedObject = gameObject;
            else if (isSelected) UICamera.selectedObject = null;
        }
    }

    /// <summary>The caret's index in the value.</summary>
    public int cursorPosition
    {
        get => _cursor < 0 ? mValue.Length : Math.Min(_cursor, mValue.Length);
        set => _cursor = Math.Clamp(value, 0, mValue.Length);
    }

    public override void Start() => UpdateLabel();

    public void SetValue(string? text, bool notify)
    {
        text ??= "";
        if (characterLimit > 0 && text.Length > characterLimit) text = text[..characterLimit];
        if (text == mValue)
        {
            UpdateLabel();
            return;
        }
        mValue = text;
        _cursor = Math.Min(cursorPosition, mValue.Length);
        UpdateLabel();
        if (notify) Run(onChange);
    }

    public void Submit() => Run(onSubmit);

    private void Run(List<EventDelegate> list)
    {
        var previous = current;
        current = this;
        try { EventDelegate.Execute(list); }
        finally { current = previous; }
    }

    public override void Update()
    {
        if (!isSelected)
        {
            if (label is not null && label.caretIndex >= 0) UpdateLabel();
            return;
        }
        var input = OwnerWorld!.Host.Input;
        var typed = input.inputString;
        var cursor = cursorPosition;
        _edit.Clear().Append(mValue);
        var changed = false;
        foreach (var ch in typed)
        {
            if (char.IsControl(ch)) continue;
            if (characterLimit > 0 && _edit.Length >= characterLimit) break;
            _edit.Insert(cursor++, ch);
            changed = true;
        }
        if (input.GetKeyDown(KeyCode.Backspace) && cursor > 0)
        {
            _edit.Remove(--cursor, 1);
            changed = true;
        }
        if (input.GetKeyDown(KeyCode.Delete) && cursor < _edit.Length)
        {
            _edit.Remove(cursor, 1);
            changed = true;
        }
        if (input.GetKeyDown(KeyCode.LeftArrow)) cursor = Math.Max(0, cursor - 1);
        if (input.GetKeyDown(KeyCode.RightArrow)) cursor = Math.Min(_edit.Length, cursor + 1);
        if (input.GetKeyDown(KeyCode.Home)) cursor = 0;
        if (input.GetKeyDown(KeyCode.End)) cursor = _edit.Length;
        if (changed)
        {
            mValue = _edit.ToString();
            _cursor = cursor;
            Run(onChange);
        }
        _cursor = Math.Min(cursor, mValue.Length);
        UpdateLabel();
        if (input.GetKeyDown(KeyCode.Return)) Submit();
    }

    private void UpdateLabel()
    {
        if (label is null) return;
        label.supportEncoding = false;
        var selected = IsAttached && isActiveAndEnabled && isSelected;
        label.text = mValue.Length == 0 && !selected ? defaultText
            : inputType == InputType.Password ? Masked()
            : !selected && display != null ? display(mValue) : mValue;
        label.caretIndex = selected ? cursorPosition : -1;
    }

    private string Masked()
    {
        if (_masked.Length != mValue.Length) _masked = new string('*', mValue.Length);
        return _masked;
    }

    void IUIEventReceiver.OnSelect(bool selected)
    {
        if (selected) _cursor = mValue.Length;
        UpdateLabel();
    }
}
