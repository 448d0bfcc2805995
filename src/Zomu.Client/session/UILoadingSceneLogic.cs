namespace Zomu.Client.Session;

/// <summary>
/// The scene-loading panel's logic: while its panel is shown it takes each progress event (a fraction and a
/// text) for the panel's bar and label; events while it is hidden are ignored.
/// </summary>
public sealed class UILoadingSceneLogic : PureSingleton<UILoadingSceneLogic>
{
    private readonly Handler<float, string> _onSetValue;

    public UILoadingSceneLogic()
    {
        _onSetValue = SetValue;
    }

    public bool isShown { get; private set; }

    public float value { get; private set; }

    public string label { get; private set; } = string.Empty;

    /// <summary>Raised after the bar or the label changed.</summary>
    public event Action<UILoadingSceneLogic>? Changed;

    public void Show()
    {
        if (isShown) return;
        isShown = true;
        value = 0;
        label = string.Empty;
        MessageCenter.AddMessage(EMessage.Loading_Map_Set_Value, _onSetValue);
    }

    public void Hide()
    {
        if (!isShown) return;
        isShown = false;
        MessageCenter.RemoveMessage(EMessage.Loading_Map_Set_Value, _onSetValue);
    }

    private void SetValue(float fraction, string text)
    {
        if (!isShown) return;
        value = Math.Clamp(fraction, 0f, 1f);
        label = text ?? string.Empty;
        Changed?.Invoke(this);
    }
}
