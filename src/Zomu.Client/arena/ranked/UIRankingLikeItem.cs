using System.Globalization;

namespace Zomu.Client.Arena;

/// <summary>One like card of the ranking contest: the player of one rank, his likes, and the button to give one.</summary>
public sealed class UIRankingLikeItem
{
    public readonly GameObject go;
    public readonly UILabel? Rank;
    public readonly UITexture? icon;
    public readonly UILabel? Name;
    public readonly GameObject? LikeBtn;
    public readonly UILabel? LikeNum;
    public UIRankArenaRecords.ArenaRoleRecord? vo;

    public UIRankingLikeItem(GameObject go)
    {
        this.go = go;
        Rank = go.FindThenScript<UILabel>("Rank");
        icon = go.FindThenScript<UITexture>("icon");
        Name = go.FindThenScript<UILabel>("Name");
        LikeBtn = go.FindCom("LikeBtn");
        LikeNum = go.FindThenScript<UILabel>("LikeBtn/LikeNum");
        if (LikeBtn != null) MyEventListener.Get(LikeBtn).onClick = _ => GoLike();
    }

    /// <summary>The player of this card's rank; a rank the list lacks hides the card.</summary>
    public void Update(UIRankArenaRecords.ArenaRoleRecord? player)
    {
        vo = player;
        go.SetActive(player != null);
        if (player == null)
        {
            if (icon != null) icon.mainTexture = null;
            return;
        }
        if (Rank != null) Rank.text = Language.text("ui_activity_RankRewardTitle", player.rank);
        ArenaPictures.Icon(icon, player.icon, "a liked player's head");
        if (Name != null) Name.text = LabelTextUtil.Escape(player.playerName);
        if (LikeNum != null) LikeNum.text = player.like.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>A like is sent only with likes left, and only for a player.</summary>
    public void GoLike()
    {
        if (vo == null || vo.playerId == 0) return;
        if ((UIRankArenaDataMgr.instance.rankSvo?.can_like ?? 0) <= 0) return;
        UIRankArenaRequest.GoLike(vo.playerId);
    }
}
