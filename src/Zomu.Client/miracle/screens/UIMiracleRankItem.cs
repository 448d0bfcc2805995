using System.Globalization;

namespace Zomu.Client.Pve;

/// <summary>A ranking row: the rank as a medal for the first three ranks, else as a number; the name, damage and icon.</summary>
public sealed class UIMiracleRankItem : GridPartItem
{
    public UIMiracleRecords.MiracleHurtList? miracleHurt;
    public UILabel? rankLabel;
    public UISprite? numberSprite;
    public UILabel? playerName;
    public UILabel? HitNum;
    public UITexture? icon;

    public override void OnBindItemElements(GameObject go, UIBasePanel? parent, object[]? initArgs)
    {
        base.OnBindItemElements(go, parent, initArgs);
        ViewText.Localise(go);
        rankLabel = go.FindThenScript<UILabel>("NumberLabel");
        numberSprite = go.FindThenScript<UISprite>("NumberSprite");
        playerName = go.FindThenScript<UILabel>("PlayerName");
        HitNum = go.FindThenScript<UILabel>("HitNum/Num");
        icon = go.FindThenScript<UITexture>("OtherIcon/PlayerIcon");
    }

    public override void UpdateItem(object? itemData)
    {
        miracleHurt = itemData as UIMiracleRecords.MiracleHurtList;
        if (miracleHurt == null) return;
        if (playerName != null) playerName.text = LabelTextUtil.Name(miracleHurt.playerName);
        if (HitNum != null) HitNum.text = miracleHurt.hurt.ToString(CultureInfo.InvariantCulture);
        ArenaPictures.Icon(icon, miracleHurt.icon, "a hunter's icon");
        var medal = Medal(miracleHurt.rank);
        rankLabel?.gameObject.SetActive(medal == null);
        numberSprite?.gameObject.SetActive(medal != null);
        if (medal == null)
        {
            if (rankLabel != null) rankLabel.text = miracleHurt.rank.ToString(CultureInfo.InvariantCulture);
        }
        else if (numberSprite != null)
        {
            numberSprite.spriteName = medal;
        }
    }

    /// <summary>The medal of ranks 1 to 3, by the rank itself so tied hunters share one; none for the rest.</summary>
    public static string? Medal(int rank) => rank is >= 1 and <= 3 ? UIArenaUtil.GetTop3Textrue(rank) : null;
}
