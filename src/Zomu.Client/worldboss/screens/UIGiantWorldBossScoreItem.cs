using System.Globalization;

namespace Zomu.Client.Giant;

/// <summary>A ranking row: the rank as a badge for the first three places or as a number, the head, the name as sent, and the score.</summary>
public sealed class UIGiantWorldBossScoreItem
{
    public readonly GameObject go;
    public readonly UILabel? rankLabel;
    public readonly UISprite? rankSprite;
    public readonly UITexture? head;
    public readonly UILabel? playerName;
    public readonly UILabel? tips;
    public readonly UILabel? score;

    public UIGiantWorldBossScoreItem(GameObject row)
    {
        go = row;
        rankLabel = row.FindThenScript<UILabel>("NumberLabel");
        rankSprite = row.FindThenScript<UISprite>("NumberSprite");
        head = row.FindThenScript<UITexture>("OtherIcon/PlayerIcon");
        playerName = row.FindThenScript<UILabel>("PlayerName");
        tips = row.FindThenScript<UILabel>("HitNum/Tips");
        score = row.FindThenScript<UILabel>("HitNum/Num");
    }

    /// <summary>The entry with its rank from 0; a rank below 0 shows none (the last-hit row).</summary>
    public void UpdateItem(UIGiantRecords.BossScoreInfo entry, int rank)
    {
        ArgumentNullException.ThrowIfNull(entry);
        go.SetActive(true);
        // another player's name is data: shown as sent, never looked up or read as markup
        LabelText.SetText(playerName, LabelTextUtil.Name(entry._name));
        LabelText.SetText(tips, Language.text("ui_bossRankJ"));
        LabelText.SetText(score, entry.score.ToString(CultureInfo.InvariantCulture));
        ArenaPictures.Icon(head, entry.icon, "a world-boss hitter's head");
        var badge = rank is >= 0 and <= 2;
        rankSprite?.gameObject.SetActive(badge);
        rankLabel?.gameObject.SetActive(rank > 2);
        if (badge && rankSprite != null) rankSprite.spriteName = UIArenaUtil.GetTop3Textrue(rank + 1);
        if (rank > 2) LabelText.SetText(rankLabel, (rank + 1).ToString(CultureInfo.InvariantCulture));
    }

    public void Dispose()
    {
        if (head != null) head.mainTexture = null;
    }
}
