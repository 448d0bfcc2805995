/*
 * Serves two jobs with one form, and the payload given to InitData decides which: a guild record
 * means settings, anything else means founding. The widgets themselves hold the form's state, so
 * UIGuildCreateLogic reads the name, the icon's sprite name and the join condition from them when
 * OnApply is raised. The icon picker is a separate panel whose choice comes back as a message.
 * Observers set up in the constructor show that choice and close the dialog once the player's
 * guild id is refreshed.
 */
using System.Globalization;
using VoidDelegate = Zomu.Platform.UI.UIEventListener.VoidDelegate;

namespace Zomu.Client.Guild;

/// <summary>
/// The founding dialog, and with a guild record the same dialog as an existing guild's settings: the name (fixed
/// once founded), the icon, the join condition and, while founding, the price.
/// </summary>
public sealed class UIGuildCreatePanel : UIBasePanel
{
    public VoidDelegate? OnClose;
    public VoidDelegate? OnChangeIcon;
    public VoidDelegate? OnApply;

    /// <summary>True while founding; false in an existing guild's settings.</summary>
    public bool isCreate = true;

    public UILabel? Title;
    public UIInput? InputName;
    public UISprite? GuildIcon;
    public UIGroup? VerificationGroup;
    public UILabel? ButtonLab;
    public GameObject? CostCoin;
    public UILabel? CostNum;

    private UIGuildRecords.GetGuildInfoReply? _guild;
    private readonly MessageObservers _observers;

    public UIGuildCreatePanel()
    {
        // While founding, the picker posts the chosen name with Guild_OnChangeIcon. A paid change
        // goes through the server instead, so Guild_OnChangeMessage rereads the icon from the
        // cached guild record.
        _observers = new MessageObservers()
            .On<string>(EMessage.Guild_OnChangeIcon, ShowIcon)
            .On(EMessage.Guild_OnChangeMessage, () => ShowIcon(UIGuildDataMgr.instance.guildData?.guildIcon))
            .On(EMessage.GuildID_Refresh, () => MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.GuildCreate));
        AddObserver = _observers.Listen;
        RemoveObserver = _observers.StopListening;
    }

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.NotTransparentBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        Title = gameObject.FindThenScript<UILabel>("Title");
        InputName = gameObject.FindThenScript<UIInput>("InputName");
        GuildIcon = gameObject.FindThenScript<UISprite>("IconBtn/GuildIcon");
        ButtonLab = gameObject.FindThenScript<UILabel>("ConfirmBtn/ButtonLab");
        CostCoin = gameObject.FindCom("CostCoin");
        CostNum = gameObject.FindThenScript<UILabel>("CostCoin/CostNum");
        var selects = new List<GameObject>();
        // Enum.GetValues yields the conditions in ascending order of value, so the choices are
        // gathered in that order; a condition without a child in the view is left out.
        foreach (var condition in Enum.GetValues<VerificationType>())
        {
            if (gameObject.FindCom("Condition/select" + ((int)condition).ToString(CultureInfo.InvariantCulture)) is { } select) selects.Add(select);
        }
        VerificationGroup = new UIGroup(selects, null, null);
    }

    public override void AddDelegate()
    {
        if (gameObject.FindCom("CloseBtn") is { } close) MyEventListener.Get(close).onClick = g => OnClose?.Invoke(g);
        if (gameObject.FindCom("IconBtn") is { } icon) MyEventListener.Get(icon).onClick = g => OnChangeIcon?.Invoke(g);
        if (gameObject.FindCom("ConfirmBtn") is { } confirm) MyEventListener.Get(confirm).onClick = g => OnApply?.Invoke(g);
    }

    public override void InitData(PanelData? panelData)
    {
        _guild = panelData?.data as UIGuildRecords.GetGuildInfoReply;
        // Must be set at each opening, since the confirm button chooses between founding and
        // saving settings by it, and the icon button chooses between a free pick and a paid
        // change.
        isCreate = _guild == null;
        CostCoin?.SetActive(isCreate);
        if (_guild == null)
        {
            SetTexts("ui_guild_Create_Title", "ui_guild_Create_button");
            InputName?.SetValue(string.Empty, false);
            SetEditable(true);
            // Founding starts from set defaults, approval needed and the first icon, so nothing
            // from an earlier opening carries over into a new guild.
            VerificationGroup?.Change((int)VerificationType.NeedVerification);
            ShowIcon(UIGuildUtil.AllIcons[0]);
            if (CostNum != null) CostNum.text = WorldRule.guild_Create_Cost.ToString(CultureInfo.InvariantCulture);
            return;
        }
        SetTexts("ui_guild_Change_Title", "ui_guild_Change_button");
        InputName?.SetValue(_guild.guildName ?? string.Empty, false);
        SetEditable(false);
        // Selects the guild's present condition; the logic compares the group's value with the
        // cached one and sends nothing when they are equal.
        VerificationGroup?.Change(_guild.applySet);
        ShowIcon(_guild.guildIcon);
    }

    /// <summary>The icon shown, which founding sends; a name that is none of the guild icons shows the first.</summary>
    public void ShowIcon(string? icon)
    {
        if (GuildIcon != null) GuildIcon.spriteName = UIGuildUtil.IconOf(icon);
    }

    private void SetTexts(string title, string button)
    {
        if (Title != null) Title.text = Language.text(title);
        if (ButtonLab != null) ButtonLab.text = Language.text(button);
    }

    private void SetEditable(bool editable)
    {
        if (InputName == null) return;
        // The input and its collider are switched together. Both branches of InitData call this,
        // so a panel that last showed settings becomes editable again when it opens for founding.
        InputName.enabled = editable;
        if (InputName.gameObject.GetComponent<BoxCollider>() is { } box) box.enabled = editable;
    }
}
