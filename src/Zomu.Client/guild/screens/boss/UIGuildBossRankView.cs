/*
 * Draws the boss's damage ranking from the reply that the boss panel stores in data before it
 * calls UpdateView. The constructor finds the row objects once; UpdateView only fills or hides
 * them, so the view object sets how many ranks fit. With no reply the view still opens, with its
 * rows hidden.
 */
using System.Globalization;
using System.Numerics;
using static Zomu.Client.Guild.UIGuildRecords;

namespace Zomu.Client.Guild;

/// <summary>The boss's damage ranking over the boss screen: the top rows, the killing blow and the player's own row.</summary>
public sealed class UIGuildBossRankView : UIBaseView
{
    public const string RowPrefix = "PART_Rank";

    public readonly List<UIGuildBossRankItem> Top5Rank = new();
    public UIGuildBossRankItem? LastKill;
    public UIGuildBossRankItem? MyRank;
    public GetDamageRankReply? data;

    public UIGuildBossRankView(GameObject go)
        : base(go)
    {
        using (ViewLookup.Quiet())
        {
            // Rows must be numbered from 0 without a gap, because the first missing name ends the
            // loop: with rows 0, 1 and 3, only 0 and 1 are taken.
            for (var i = 0; go.FindCom(RowPrefix + i.ToString(CultureInfo.InvariantCulture)) is { } row; i++) Top5Rank.Add(new UIGuildBossRankItem(row));
        }
        if (go.FindCom("LastKill") is { } kill) LastKill = new UIGuildBossRankItem(kill);
        if (go.FindCom("MyRank") is { } mine) MyRank = new UIGuildBossRankItem(mine);
        if (go.FindCom("CloseBtn") is { } close) MyEventListener.Get(close).onClick = _ => HideView();
    }

    /// <summary>Shown upright at the screen's middle, whatever the art's template carries.</summary>
    public override void UpdateView()
    {
        go.SetActive(true);
        go.transform.localPosition = Vector3.Zero;
        go.transform.localScale = Vector3.One;
        var list = data?.damageList ?? [];
        for (var i = 0; i < Top5Rank.Count; i++)
        {
            // With three entries and five rows, rows 3 and 4 are hidden; entries beyond the last
            // row are not drawn.
            if (i < list.Count && list[i] != null) Top5Rank[i].UpdateItem(list[i], false);
            else Top5Rank[i].Hide();
        }
        if (data?.lastDamage is { } last) LastKill?.UpdateItem(last, true);
        else LastKill?.Hide();
        if (data is not { myRank: not 0 } mine) MyRank?.Hide();
        else MyRank?.UpdateOwn(mine.myRank, mine.damage);
    }
}
