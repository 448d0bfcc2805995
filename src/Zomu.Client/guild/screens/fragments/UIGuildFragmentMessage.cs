namespace Zomu.Client.Guild;

/// <summary>The fragment block of the request screens: icon, name and the pieces given of a full request.</summary>
public sealed class UIGuildFragmentMessage
{
    public readonly UITexture? ItemTexture;
    public readonly UILabel? ItemName;
    public readonly UIProgressBar? Progress;
    public readonly UILabel? ProgressLabel;
    public ItemCfg? itemData;

    public UIGuildFragmentMessage(GameObject go)
    {
        ItemTexture = go.FindThenScript<UITexture>("ItemTexture");
        ItemName = go.FindThenScript<UILabel>("ItemName");
        Progress = go.FindThenScript<UIProgressBar>("Progress");
        ProgressLabel = go.FindThenScript<UILabel>("Progress/Label");
    }

    /// <summary>The bar's maximum is always a full request's count, whatever the request asked for.</summary>
    public static float Fill(int progress) =>
        WorldRule.guild_heroPiece_maxNum <= 0 ? 0f : (float)progress / WorldRule.guild_heroPiece_maxNum;

    public void UpdateItem(ItemCfg item, int Progress)
    {
        itemData = item;
        if (ItemTexture != null) ItemTexture.mainTexture = AssetMgr.LoadIcon(item.icon);
        if (ItemName != null) ItemName.text = item.name;
        if (this.Progress != null) this.Progress.value = Fill(Progress);
        if (ProgressLabel != null) ProgressLabel.text = UIGuildUtil.GetPieceJindu(Progress, 0);
    }

    /// <summary>A fragment the item table lacks: logged, the block shows no item.</summary>
    public void ShowMissing(int itemId)
    {
        OutLog.LogError($"fragment {itemId} has no item row; the block shows none", Environment.StackTrace);
        Clear();
    }

    /// <summary>No item shown.</summary>
    public void Clear()
    {
        itemData = null;
        if (ItemTexture != null) ItemTexture.mainTexture = null;
        if (ItemName != null) ItemName.text = string.Empty;
        if (Progress != null) Progress.value = 0f;
        if (ProgressLabel != null) ProgressLabel.text = string.Empty;
    }

    public void Dispose()
    {
        if (ItemTexture != null) ItemTexture.mainTexture = null;
    }
}
