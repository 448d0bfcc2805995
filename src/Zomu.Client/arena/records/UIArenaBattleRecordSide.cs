/*
 * Fills one player's half of a battle record row. The constructor looks up the elements and
 * gathers the card cells once; the two UpdateItem overloads then differ only in the dan, which
 * ranked records hide, and pass the rest to Draw. A null part is drawn as an empty side, so
 * nothing of the previous record stays on a reused row.
 */
namespace Zomu.Client.Arena;

/// <summary>
/// One side of a battle record: dan (real-time arena only), name, head, frame and the cards the side fought with.
/// Names are shown as written; heads and frames are looked up only as bare icon names.
/// </summary>
public sealed class UIArenaBattleRecordSide
{
    public readonly GameObject go;
    private readonly UISprite? _dan;
    private readonly UILabel? _danName;
    private readonly UILabel? _name;
    private readonly UITexture? _head;
    private readonly UITexture? _frame;
    public readonly List<UIArenaBattleRecordCard> cards = new();

    public UIArenaBattleRecordSide(GameObject block)
    {
        go = block;
        _dan = block.FindThenScript<UISprite>("Duanwei");
        _danName = block.FindThenScript<UILabel>("Duanwei/Label");
        _name = block.FindThenScript<UILabel>("Name");
        _head = block.FindThenScript<UITexture>("kuangdi/PlayerIcon");
        _frame = block.FindThenScript<UITexture>("kuangdi/kuangIcon");
        if (block.FindCom("TeamGrid") is not { } grid) return;
        // Cells are named from 0, and a number without a cell is skipped, so later cells move up
        // in the list: with PART_SetCard1 absent, cards[1] is PART_SetCard2.
        for (var i = 0; i < grid.transform.childCount; i++)
            if (grid.FindCom("PART_SetCard" + i) is { } cell) cards.Add(new UIArenaBattleRecordCard(cell));
    }

    public void UpdateItem(UIArenaRecords.ArenaPartRecord? part)
    {
        // Switched on each time because a ranked record may have hidden it before.
        if (_dan != null) _dan.gameObject.SetActive(true);
        // A missing side takes dan 0 for both its sprite and its name.
        var dan = part?.dan ?? 0;
        if (_dan != null) _dan.spriteName = UIArenaUtil.GetRankTexture(dan);
        if (_danName != null) _danName.text = UIArenaUtil.GetRankName(dan);
        Draw(part?.name, part?.icon, part?.title, part?.oftenCardList, part != null);
    }

    public void UpdateItem(UIRankArenaRecords.RankArenaPartRecord? part)
    {
        if (_dan != null) _dan.gameObject.SetActive(false);
        Draw(part?.name, part?.icon, part?.title, part?.oftenCardList, part != null);
    }

    private void Draw(string? name, string? icon, string? title, List<int>? cardIds, bool present)
    {
        if (!present) OutLog.LogError("arena: a battle record lacks one of its sides; the side is drawn empty");
        if (_name != null) _name.text = present ? LabelTextUtil.Escape(name) : string.Empty;
        if (present) ArenaPictures.Icon(_head, icon, "a record's head");
        else if (_head != null) _head.mainTexture = null;
        if (present) ArenaPictures.Frame(_frame, title, "a record's frame");
        else if (_frame != null) _frame.mainTexture = null;
        // Ids fill the cells in order: three ids in five cells hide the last two, and ids beyond
        // the last cell are not shown. An absent side or a null list hides them all.
        var ids = present ? cardIds ?? new List<int>() : new List<int>();
        for (var i = 0; i < cards.Count; i++)
        {
            if (i < ids.Count) cards[i].UpdateItem(ids[i]);
            else cards[i].Hide();
        }
    }

    public void Clear()
    {
        // The card cells keep their pictures; only the head and frame are emptied.
        if (_head != null) _head.mainTexture = null;
        if (_frame != null) _frame.mainTexture = null;
    }
}
