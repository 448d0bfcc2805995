using System.Globalization;

namespace Zomu.Client.Activities;

/// <summary>One line of the event ranking: the rank and name (the first three coloured), the score, and the player's server where the rules ask for it.</summary>
public sealed class UIActivityScoreRankItem : GridPartItem
{
    public UILabel? NameLabel;
    public UILabel? PointsLabel;
    public UILabel? PlayerServerId;

    public override void OnBindItemElements(GameObject go, UIBasePanel? parent, object[]? initArgs)
    {
        base.OnBindItemElements(go, parent, initArgs);
        widget = go.FindThenScript<UIWidget>("didi") ?? widget;
        NameLabel = go.FindThenScript<UILabel>("NameLabel");
        PointsLabel = go.FindThenScript<UILabel>("PointsLabel");
        PlayerServerId = go.FindThenScript<UILabel>("PlayerServerId");
    }

    public override void UpdateItem(object? itemData)
    {
        if (itemData is not UIActivityScoreRankRecord vo) return;
        LabelText.SetText(NameLabel, UIActivityUtil.GetScoreRankTitle(vo.rank, vo.playerName));
        LabelText.SetText(PointsLabel, vo.score.ToString(CultureInfo.InvariantCulture));
        LabelText.SetText(PlayerServerId, ServerLabel(vo.serverId));
    }

    /// <summary>
    /// The server's name for a listed server; empty for the others, and also for a listed server the ranking's
    /// server list does not hold (or before that list has come).
    /// </summary>
    public static string ServerLabel(int serverId)
    {
        if (!WorldRule.client_display_severId.Contains(serverId)) return string.Empty;
        return UIRankArenaDataMgr.instance.ServerName(serverId) is { } name ? Language.text(name) : string.Empty;
    }
}
