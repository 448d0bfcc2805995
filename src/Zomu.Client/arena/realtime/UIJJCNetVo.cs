namespace Zomu.Client.Arena;

/// <summary>Wire records of the matched arena module; field names are the JSON keys.</summary>
public static class UIJJCNetVo
{
    /// <summary>The player's own arena standing.</summary>
    public sealed class JJCInfoVo
    {
        /// <summary>The player's rank band.</summary>
        public int myDan;

        /// <summary>The arena team's places.</summary>
        public List<CardPosVo> cardPoslist = new();

        /// <summary>The owned cards of the places, in order; cards no longer owned are left out.</summary>
        public List<CardVo> cardList => cardPoslist.Select(p => UICardDataMgr.instance.GetCard(p.cardId)).OfType<CardVo>().ToList();

        public List<long> cardIdList => cardList.ConvertAll(c => c.cardId);
    }

    /// <summary>One card's place in a formation.</summary>
    public sealed class CardPosVo
    {
        public long cardId;

        /// <summary>The cell or slot.</summary>
        public int index;

        /// <summary>The owner; a friend's id for a borrowed card.</summary>
        public long playerId;
    }

    /// <summary>A formation upload: the cards' places of the next battle.</summary>
    public sealed class SetBuCardPosCVo
    {
        public List<CardPosVo> cardPoslist = new();
    }
}
