using System.Globalization;

namespace Zomu.Client.Battle.Presentation;

/// <summary>
/// One button of the skill block: it draws its state (normal, selected, locked), offers a click only when the
/// player may act, and reports a long press whatever the state, so a locked skill can still be read.
/// </summary>
public sealed class UIActionToggle : Behaviour
{
    /// <summary>How long a button is held before its tips open.</summary>
    public const int PressDelay = 300;

    public const string FrameSprite = "技能底";

    public GameObject? lockSprite;
    public UISprite? normalSprite;
    public UISprite? selectedSprite;
    public GameObject? superEffect;
    public ESkillType skillType;

    private UITexture? _icon;
    private UILabel? _nameLabel;
    private UISprite? _frame;

    private Handler<UIActionToggle>? _onClick;
    private Handler<UIActionToggle, bool>? _onPress;
    private Handler<UIActionToggle>? _toggleChange;
    private bool _disabled;
    private ToggleState _toggleState = ToggleState.None;

    public override void Awake() => Bind();

    /// <summary>Redraws on showing: a state set while the button was hidden was not drawn.</summary>
    public override void OnEnable() => ChangeState(_toggleState);

    /// <summary>
    /// Binds the children and hooks the button up, once. The panel calls it as it attaches the toggle, since a
    /// behaviour on a hidden view wakes only when first shown and the block's first selection would be missed.
    /// </summary>
    public void Bind()
    {
        if (_toggleChange != null) return;
        using (ViewLookup.Quiet())
        {
            // optional: the move button and the merge button have no lock, most buttons no effect, and the
            // move button shows no skill, so it has no icon or frame
            lockSprite = gameObject.FindCom("LockSprite");
            superEffect = gameObject.FindCom("ZXCParticle");
            _icon = gameObject.FindThenScript<UITexture>("SpiritIcon");
            _frame = gameObject.FindThenScript<UISprite>("skillType");
        }
        normalSprite = gameObject.FindThenScript<UISprite>("NormalSprite");
        selectedSprite = gameObject.FindThenScript<UISprite>("SelectedSprite");
        _nameLabel = gameObject.FindThenScript<UILabel>("Label");
        _toggleChange = OnToggleChange;
        MessageCenter.AddMessage(EMessage.Battle_Action_Toggle_Change, _toggleChange);
        var listener = MyEventListener.Get(gameObject);
        listener.onClick = _ => OnThisClick();
        listener.AddDelayPress((_, isPress) => OnDelayPress(isPress), PressDelay);
    }

    public override void OnDestroy()
    {
        if (_toggleChange != null) MessageCenter.RemoveMessage(EMessage.Battle_Action_Toggle_Change, _toggleChange);
    }

    public UIActionToggle SetCallback(Handler<UIActionToggle> onClick, Handler<UIActionToggle, bool> onPress)
    {
        Bind();
        _onClick = onClick;
        _onPress = onPress;
        return this;
    }

    public ToggleState toggleState
    {
        get => _toggleState;
        set
        {
            if (_toggleState == value) return;
            _toggleState = value;
            ChangeState(value);
        }
    }

    public bool disabled
    {
        get => _disabled;
        set
        {
            if (_disabled == value) return;
            _disabled = value;
            if (value) toggleState = ToggleState.Lock;
            else if (_toggleState is ToggleState.None or ToggleState.Lock) toggleState = ToggleState.Normal;
            superEffect?.SetActive(!value);
        }
    }

    /// <summary>A click only selects while the player can act: never on auto, while an actor is busy or a move range is worked out.</summary>
    public void OnThisClick()
    {
        if (_toggleState is ToggleState.Selected or ToggleState.Lock) return;
        if (BattleDataMgr.autoAI || BattleDataMgr.actorActive || BattleMoveUtil.isGetMove) return;
        toggleState = ToggleState.Selected;
        _onClick?.Invoke(this);
    }

    public void OnDelayPress(bool isPress) => _onPress?.Invoke(this, isPress);

    /// <summary>Only one button is selected: the named one takes the selection, a selected other falls back.</summary>
    public void OnToggleChange(UIActionToggle selected)
    {
        if (ReferenceEquals(selected, this))
        {
            toggleState = ToggleState.Selected;
            return;
        }
        if (_toggleState is ToggleState.None or ToggleState.Selected) toggleState = ToggleState.Normal;
    }

    public void ChangeState(ToggleState state)
    {
        if (!gameObject.activeSelf || normalSprite == null) return;
        switch (state)
        {
            case ToggleState.Lock:
                lockSprite?.SetActive(true);
                selectedSprite?.gameObject.SetActive(false);
                normalSprite.gameObject.SetActive(true);
                normalSprite.color = Color.black;
                break;
            case ToggleState.Selected:
                lockSprite?.SetActive(false);
                normalSprite.gameObject.SetActive(false);
                if (selectedSprite != null)
                {
                    selectedSprite.gameObject.SetActive(true);
                    selectedSprite.color = Color.white;
                }
                break;
            case ToggleState.Normal:
                lockSprite?.SetActive(false);
                selectedSprite?.gameObject.SetActive(false);
                normalSprite.gameObject.SetActive(true);
                normalSprite.color = Color.white;
                break;
        }
    }

    /// <summary>Shows a skill on the button; a slot without a skill shows its placeholder and the not-learnt name.</summary>
    public void SetSkillType(SkillInfo? skillInfo, ESkillType type)
    {
        skillType = type;
        string icon;
        string name;
        ETargetType target;
        if (skillInfo == null || skillInfo.IsNull)
        {
            icon = PlaceholderIcon(type);
            name = Language.text("battle_skill_notlearn");
            // an absent skill's frame is that of target kind 0
            target = ETargetType.EnemySingle;
        }
        else
        {
            var cfg = skillInfo.cfgSkill!;
            icon = cfg.icon;
            name = cfg.name;
            target = cfg.target;
        }
        if (_icon != null) _icon.mainTexture = BattleResCache.LoadIcon(icon);
        if (_nameLabel != null) _nameLabel.text = name;
        if (_frame != null) _frame.spriteName = FrameSprite + GetTTTTType(target).ToString(CultureInfo.InvariantCulture);
    }

    public static string PlaceholderIcon(ESkillType type) => type switch
    {
        ESkillType.Attack => "icon_skill_996",
        ESkillType.Active => "icon_skill_997",
        ESkillType.Merge => "icon_skill_998",
        ESkillType.Super => "icon_skill_999",
        _ => "icon_skill_995",
    };

    /// <summary>The frame number of a target kind: 1 aims at enemies, 2 at our side, 3 at both, 4 at a random one or nothing.</summary>
    public static int GetTTTTType(ETargetType target) => target switch
    {
        ETargetType.EnemySingle or ETargetType.EnemySeveral or ETargetType.EnemyAll => 1,
        ETargetType.OurSingle or ETargetType.OurSeveral or ETargetType.Self or ETargetType.OurAll => 2,
        ETargetType.OurAndEnemy or ETargetType.AllRandom => 3,
        _ => 4,
    };
}
