namespace Zomu.Client.Arena;

/// <summary>One card of the flip-card reward: face down until chosen, then the reward or an item of the pool for show.</summary>
public sealed class UIRankArenaFlipRewardItem
{
    public readonly GameObject go;
    public GameObject? Before;
    public GameObject? After;
    public UIBagItem? reward;
    public UILabel? rewardName;
    public GameObject? Selected;
    public bool isSelected;
    public bool isOnClick = true;

    /// <summary>Sent when a clickable card is clicked, after it is marked chosen.</summary>
    public Action? onChosen;

    public UIRankArenaFlipRewardItem(GameObject go)
    {
        this.go = go ?? throw new ArgumentNullException(nameof(go));
        Before = go.FindCom("Befor");
        After = go.FindCom("After");
        if (go.FindCom("After/PART_Item") is { } cell) reward = new UIBagItem(cell);
        rewardName = go.FindThenScript<UILabel>("After/Name");
        Selected = go.FindCom("Selected");
        MyEventListener.Get(go).onClick = _ => Click();
    }

    /// <summary>Face down and clickable.</summary>
    public void UpdaeItem()
    {
        Before?.SetActive(true);
        After?.SetActive(false);
        Selected?.SetActive(false);
        isSelected = false;
        isOnClick = true;
    }

    /// <summary>The reward itself, face up; an item without a row keeps name and highlight as they were.</summary>
    public void UpdateItem(ItemData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        FaceUp(data);
        if (ItemCfgHelper.instance.GetCfg(data.item) is not { } item)
        {
            OutLog.LogError("ItemCfg Is Null,Id " + data.item);
            return;
        }
        LabelText.SetText(rewardName, item.name);
        Selected?.SetActive(true);
    }

    /// <summary>An item of the pool for show: a group of the row, then one of its drops, both drawn from <paramref name="random"/>.</summary>
    public void UpdateItem(BattleRewardCfg? cfg, Random random)
    {
        ArgumentNullException.ThrowIfNull(random);
        Selected?.SetActive(false);
        var groups = cfg?.reward ?? new List<int>();
        var drops = groups.Count == 0 ? new List<DropOutCfg>() : DropOutCfgHelper.instance.GetByGroup(groups[random.Next(groups.Count)]);
        if (drops.Count == 0)
        {
            // a group without drops still turns its card, empty, so no card stays face down once the reward is in
            OutLog.LogWarning("flip-card: a show card's drop group has no rows; it turns up empty");
            Before?.SetActive(false);
            After?.SetActive(true);
            reward?.GoItem?.SetActive(false);
            LabelText.SetText(rewardName, string.Empty);
            return;
        }
        var drop = drops[random.Next(drops.Count)];
        FaceUp(new ItemData(drop.itemId, drop.number));
        LabelText.SetText(rewardName, ItemCfgHelper.instance.GetCfg(drop.itemId)?.name ?? string.Empty);
    }

    public void Click()
    {
        if (!isOnClick) return;
        isSelected = true;
        onChosen?.Invoke();
    }

    private void FaceUp(ItemData data)
    {
        Before?.SetActive(false);
        After?.SetActive(true);
        reward?.GoItem?.SetActive(true);
        reward?.UpdateItem(data);
    }
}
