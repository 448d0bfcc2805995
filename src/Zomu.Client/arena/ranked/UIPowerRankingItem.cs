/*
 * Draws one row of the combat-power ranking and passes presses on it to the panel.
 * UIPowerRankingPanel creates the rows at binding; at each showing it calls Updata on those with
 * an entry and Hide on the rest. The entry stays in vo, where the panel's ShowCards reads the
 * cards to display.
 */
using System.Globalization;

namespace Zomu.Client.Arena;

/// <summary>One player of the combat-power ranking: rank, head, name, server and the power of his cards.</summary>
public sealed class UIPowerRankingItem
{
    public readonly GameObject go;
    public readonly UILabel? rank;
    public readonly UITexture? PlayerIcon;
    public readonly UILabel? name;
    public readonly UILabel? FightNum;
    public readonly UILabel? ServerName;
    public readonly UIPowerRankingPanel? panel;
    public PowerRankingEntry? vo;

    public UIPowerRankingItem(GameObject go, UIPowerRankingPanel? panel)
    {
        this.go = go;
        this.panel = panel;
        rank = go.FindThenScript<UILabel>("rank");
        PlayerIcon = go.FindThenScript<UITexture>("PlayerIcon");
        name = go.FindThenScript<UILabel>("name");
        FightNum = go.FindThenScript<UILabel>("FightNum");
        ServerName = go.FindThenScript<UILabel>("ServerName");
        // The flag is true at the press and false at the release, so this one handler both opens
        // and closes the card view.
        MyEventListener.Get(go).onPress = (_, down) => panel?.ShowCards(this, down);
    }

    /// <summary>The power a player's cards add up to; no cards make 0.</summary>
    public static long Power(PowerRankingEntry? player) => player?.infos?.Where(c => c != null).Sum(c => c.fighting) ?? 0;

    public void Updata(PowerRankingEntry? player)
    {
        go.SetActive(true);
        vo = player;
        // A null entry still draws a row, with rank 0 here and power 0 below.
        if (rank != null) rank.text = Language.text("battlepassJD2", player?.rank ?? 0);
        if (ServerName != null) ServerName.text = LabelTextUtil.Escape(player?.serverName);
        if (name != null) name.text = LabelTextUtil.Escape(player?.name);
        if (FightNum != null) FightNum.text = Power(player).ToString(CultureInfo.InvariantCulture);
        ArenaPictures.Icon(PlayerIcon, player?.icon, "a ranked player's head");
    }

    public void Hide()
    {
        vo = null;
        // The picture is let go as well, so a hidden row does not keep its former player's head in
        // use.
        if (PlayerIcon != null) PlayerIcon.mainTexture = null;
        go.SetActive(false);
    }
}
