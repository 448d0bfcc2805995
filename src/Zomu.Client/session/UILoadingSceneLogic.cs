using Zomu.Client.UI.Framework;

namespace Zomu.Client.Session;

/// <summary>
/// The scene-loading panel's logic: while its panel is shown it takes each progress event (a fraction and a
/// text) for the panel's bar and label; events while it is hidden are ignored. The registry's logic for
/// <see cref="EPanelID.LoadingScene"/>.
/// </summary>
public sealed class UILoadingSceneLogic : UIBaseLogic<UiLoadingScenePanel>
{
    private readonly Handler<float, string> _onSetValue;

    public UILoadingSceneLogic()
    {
        _onSetValue = SetValue;
    }

    public static UILoadingSceneLogic instance => UILogicManager.Instance.Logic<UILoadingSceneLogic>(EPanelID.LoadingScene);

    public bool isShown { get; private set; }

    public float value { get; private set; }

    public string label { get; private set; } = string.Empty;

    /// <summary>Raised after the bar or the label changed.</summary>
    public event Action<UILoadingSceneLogic>? Changed;

    /// <summary>Starts taking progress, from an empty bar.</summary>
    public void Show()
    {
        if (isShown) return;
        isShown = true;
        value = 0;
        label = string.Empty;
        MessageCenter.AddMessage(EMessage.Loading_Map_Set_Value, _onSetValue);
    }

    public override void Show(EPanelID id, PanelData? data, bool repeatShow)
    {
        Show();
        base.Show(id, data, repeatShow);
    }

    public override void InitPanel() => panel?.Refresh(this);

    public override void Hide()
    {
        Unbind();
        base.Hide();
    }

    public void Unbind()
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
        panel?.Refresh(this);
        Changed?.Invoke(this);
    }
}
