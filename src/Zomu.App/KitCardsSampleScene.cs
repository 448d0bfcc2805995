using System.Numerics;
using Zomu.Client.Cards;
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;
using Zomu.Client.Items;
using Zomu.Client.UI;
using Zomu.Platform;
using Zomu.Platform.Diagnostics;
using Zomu.Platform.Objects;
using Zomu.Platform.UI;

namespace Zomu.App;

/// <summary>
/// The card kit at work on the installed content: a row of owned cards with 1 to 9 stars and rising grades (lighting
/// from grade 5), red marks where the sample bag pays for an up-star, a card on an escort greyed and a friend's card
/// with its name; below, the collection as a card list at its collection stars, greyed where the player owns no card of
/// the row (three of them).
/// </summary>
public static class KitCardsSampleScene
{
    public const string Name = "KitCards";
    public const string RootName = "KitCards";
    public const string ReadyLine = "sample KitCards: cells shown";

    /// <summary>The card rows the sample player owns one card of each, in order.</summary>
    public static readonly int[] OwnedRows = [4, 5, 6, 7, 7, 8, 8, 10, 10];

    /// <summary>The stars of the card on an escort, and of the friend's card.</summary>
    public const int EscortCard = 6;

    public const int FriendCard = 9;

    public static void Register(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Scenes.Register(Name, Build);
    }

    /// <summary>The sample player's cards: card n has n stars and grade 1 + (n - 1) / 2.</summary>
    public static List<PlayerCardRecord> SampleCards()
    {
        var cards = new List<PlayerCardRecord>();
        for (var i = 0; i < OwnedRows.Length; i++)
        {
            var row = CardCfgHelper.instance.GetCfg(OwnedRows[i]);
            if (row == null) continue;
            cards.Add(new PlayerCardRecord
            {
                cardId = 1000 + i,
                baseId = row.id,
                name = row._name,
                level = 10 + (i * 5),
                star = i + 1,
                gradeAdd = Math.Max(0, 1 + (i / 2) - row.cardMinType),
                career = row.career,
                element = row.element,
                isEscort = i == EscortCard - 1,
                FriendId = i == FriendCard - 1 ? 99 : 0,
                FriendName = i == FriendCard - 1 ? "Ivy" : null,
            });
        }
        return cards;
    }

    private static void Build()
    {
        var root = SampleSupport.KitScreen(RootName, "kit_cards_title", "kit_cards_hint");
        if (root is null) return;
        // gold and pieces enough for the first up-stars, so their cards carry a red mark
        var goods = new List<GoodsRecord> { new() { baseId = (int)MoneyType.Gold, goodsNum = 50000 }, new() { baseId = 10000, goodsNum = 200 } };
        // several rows share one kind's piece; the bag holds each item once
        var pieces = OwnedRows.Select(id => CardCfgHelper.instance.GetCfg(id)).OfType<CardCfg>().Where(c => c.pcs.Count > 0).Select(c => c.pcs[0]).Distinct();
        goods.AddRange(pieces.Select(own => new GoodsRecord { baseId = own, goodsNum = 60 }));
        UIBagDataMgr.instance.SetGoodsData(goods);
        UICardDataMgr.instance.SetCardData(SampleCards());

        var owned = SampleSupport.Child(root.transform, "Owned", new Vector2(-560, 120));
        var options = new CardItemOptions(null, true, true, true, false, false, true, 1f, false, true, false, false);
        var x = 0f;
        foreach (var card in UICardDataMgr.instance.cardAllList.OrderBy(c => c.star))
        {
            var cell = CardItemUtil.GetCardItem(owned, options);
            if (cell?.gameObject is not { } go) continue;
            go.name = "Card_" + card.star;
            go.transform.localPosition = new Vector3(x, 0, 0);
            cell.UpdateItem(card);
            x += 140;
        }

        var list = SampleSupport.Child(root.transform, "Pokedex", new Vector2(0, -130));
        var panel = list.AddComponent<UIPanel>();
        panel.depth = 31;
        panel.clipping = UIDrawCall.Clipping.SoftClip;
        panel.baseClipRegion = new Vector4(0, 0, 1200, 200);
        list.AddComponent<UIScrollView>().movement = UIScrollView.Movement.Horizontal;
        var grid = SampleSupport.Child(list.transform, "Grid", new Vector2(-530, 0)).AddComponent<UIGrid>();
        grid.cellWidth = 132;
        grid.cellHeight = 160;
        // one list view for both: the owned cards first, the collection's rows after the button
        var library = new CardLibraryView(list, new CardItemOptions(null, true, true, true, false, false, true, 1f, true, true, false, false));
        library.UpdateList(UICardDataMgr.instance.cardAllList);
        SampleSupport.Button(root.transform, "CollectionBtn", new Vector2(0, -290), new Vector2(280, 56), "kit_cards_collection", new Color(0.32f, 0.45f, 0.62f, 1f),
            _ => library.UpdateList(CardCfgHelper.instance.GetAllCfg().Where(r => r.pokedex != 0).ToList()));
        EngineLog.Info(ReadyLine);
    }
}
