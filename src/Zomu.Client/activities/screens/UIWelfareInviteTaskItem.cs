using System.Globalization;

namespace Zomu.Client.Activities;

/// <summary>
/// One invitation task on the everyday task row's view: its name (a VIP or a level task), the players invited so
/// far against the task's count, up to eight rewards and the claim button, which takes clicks only while the task
/// is claimable. It lives in the object pool and binds again whenever the pool hands it out.
/// </summary>
public sealed class UIWelfareInviteTaskItem : Behaviour, IResettable, IReleasable
{
    public const string mName_taskLV = "ui_yaoqingLvTask";
    public const string mName_taskVip = "ui_yaoqingVipTask";
    public const int MaxRewards = 8;

    public UILabel? mLabel_missionName;
    public UILabel? mLabel_missionNum;
    public GameObject? mBtn_getReward;
    public UILabel? mLabel_getReward;
    public GameObject? mGrid_rewardItem;
    public readonly List<UIBagItem> mList_items = new();
    public InvitationTaskRecord? mCfg_data;
    public InviteRewardCfg? mCfg_config;
    private bool _cellsMade;

    /// <summary>The task's name key and its argument: the VIP level when the task names one, else the level.</summary>
    public static (string key, int argument) NameOf(InviteRewardCfg cfg)
    {
        ArgumentNullException.ThrowIfNull(cfg);
        return cfg.vipLv > 0 ? (mName_taskVip, cfg.vipLv) : (mName_taskLV, cfg.level);
    }

    public void Init() => InitUIComponents();

    public void OnReset() => InitUIComponents();

    /// <summary>The first drawing, from the table alone: no progress and a greyed claim button.</summary>
    public void UpdateData(InviteRewardCfg cfg)
    {
        ArgumentNullException.ThrowIfNull(cfg);
        InitUIComponents();
        mCfg_config = cfg;
        mCfg_data = null;
        DrawTask(cfg);
    }

    /// <summary>The drawing with the server's state of the task.</summary>
    public void UpdateData(InvitationTaskRecord cfg)
    {
        ArgumentNullException.ThrowIfNull(cfg);
        InitUIComponents();
        mCfg_data = cfg;
        mCfg_config ??= InviteRewardCfgHelper.instance.GetCfg(cfg.id);
        if (mCfg_config == null)
        {
            OutLog.LogError("the invitation task " + cfg.id + " has no InviteRewardCfg row", Environment.StackTrace);
            return;
        }
        DrawTask(mCfg_config);
        if (mLabel_missionNum != null) mLabel_missionNum.text = TextUtil.GetProgressText(cfg.invite_count, mCfg_config.count, false);
        switch (cfg.state)
        {
            case 1:
                ColorUtil.Colour(mBtn_getReward);
                SetButtonLabel("ui_mail_Get");
                break;
            case 2:
                SetButtonLabel("ui_task_beGot");
                break;
        }
    }

    /// <summary>Whether the claim button takes clicks now.</summary>
    public bool CanClaim => mBtn_getReward?.GetComponent<BoxCollider>() is not { enabled: false };

    public void OnGet(GameObject? _)
    {
        if (mCfg_data is not { state: 1 } data) return;
        UIWelfareRequest.GetInviteReward(data.id);
    }

    public void Dispose()
    {
    }

    private void DrawTask(InviteRewardCfg cfg)
    {
        var (key, argument) = NameOf(cfg);
        if (mLabel_missionName != null) mLabel_missionName.text = Language.text(key, argument);
        var rewards = cfg.reward ?? new List<ItemData>();
        for (var i = 0; i < rewards.Count && i < mList_items.Count; i++)
        {
            mList_items[i].gameObject?.SetActive(true);
            mList_items[i].UpdateItem(rewards[i].item, rewards[i].num, true);
        }
    }

    private void InitUIComponents()
    {
        mLabel_missionName ??= gameObject.FindThenScript<UILabel>("MissionName");
        mLabel_missionNum ??= gameObject.FindThenScript<UILabel>("MissionNum");
        if (mLabel_missionName != null) mLabel_missionName.text = string.Empty;
        if (mLabel_missionNum != null) mLabel_missionNum.text = string.Empty;
        if (mBtn_getReward == null)
        {
            mBtn_getReward = gameObject.FindCom("GetBtn");
            mLabel_getReward = mBtn_getReward.FindThenScript<UILabel>("Label");
            if (mBtn_getReward != null) MyEventListener.Get(mBtn_getReward).onClick = OnGet;
            // the shared task row's go-to button has no part in an invitation task
            gameObject.FindCom("JumpBtn")?.SetActive(false);
        }
        ColorUtil.Gray(mBtn_getReward, true);
        SetButtonLabel("ui_mail_Get");
        mGrid_rewardItem ??= gameObject.FindCom("3Grid/Grid");
        if (!_cellsMade && mGrid_rewardItem != null)
        {
            _cellsMade = true;
            for (var i = 0; i < MaxRewards; i++)
            {
                GameObject? cell;
                using (ViewLookup.Quiet()) cell = mGrid_rewardItem.FindCom("Item" + i.ToString(CultureInfo.InvariantCulture));
                if (cell != null && BagItemUtil.GetBagItem(cell) is { } item) mList_items.Add(item);
            }
        }
        foreach (var item in mList_items) item.gameObject?.SetActive(false);
    }

    private void SetButtonLabel(string key)
    {
        if (mLabel_getReward != null) mLabel_getReward.text = Language.text(key);
    }
}
