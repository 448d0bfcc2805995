namespace Zomu.Client.Pve;

/// <summary>The camp screen's rules, apart from its widgets: what Fight and Reset do, which cards a potion can help, a chest's state, the zone to show.</summary>
public static class UITrainingCampUtil
{
    /// <summary>What the Fight button does on a run.</summary>
    public enum FightStep
    {
        NoTeam,
        CardDead,
        Battle,
        Sweep,
    }

    /// <summary>What the Reset button does.</summary>
    public enum ResetStep
    {
        LimitReached,
        DiamondsShort,
        Ask,
    }

    /// <summary>The camp's title for a zone; past the second, the second's.</summary>
    public static string GetCampTitle(int index) => Language.text("ui_training_title" + Math.Min(index, 2).ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>No team, a fallen card, then the next wave when it is not below the start wave, else the sweep.</summary>
    public static FightStep Fight(UITrainingCampRecords.GetTrainingInfoReply info)
    {
        if (info.onBattleCards.Count == 0) return FightStep.NoTeam;
        if (info.onBattleCards.Exists(c => c.isTrainDead)) return FightStep.CardDead;
        return info.currIndex + 1 >= info.currStartIndex ? FightStep.Battle : FightStep.Sweep;
    }

    /// <summary>The day's limit is looked at before the diamonds.</summary>
    public static ResetStep Reset(int used, int limit, long diamonds, int cost)
    {
        if (used >= limit) return ResetStep.LimitReached;
        return diamonds < cost ? ResetStep.DiamondsShort : ResetStep.Ask;
    }

    /// <summary>Whether a potion of that kind can help the card; a kind the camp does not know helps none (the caller keeps the highlight).</summary>
    public static bool? CanUse(EChildItemType kind, int itemId, PlayerCardRecord? card)
    {
        if (card == null) return false;
        var alive = !card.isTrainDead;
        return kind switch
        {
            EChildItemType.HPPotion => alive && card.trainHp < 1,
            EChildItemType.MPPotion => alive && card.trainMp < 1,
            EChildItemType.PowerPotion => alive && card.trainRate < (card.cfg?.rate ?? 0),
            EChildItemType.RevivePotion => card.isTrainDead,
            EChildItemType.BuffPotion => alive && !card.addedBuffItem.Contains(itemId),
            EChildItemType.SPPotion => alive && card.trainSp < 1,
            _ => null,
        };
    }

    /// <summary>The effect a potion of that kind plays on the card it treated; none for other kinds.</summary>
    public static string? EffectOf(EChildItemType kind) => kind switch
    {
        EChildItemType.RevivePotion => "FX_fuhuo",
        EChildItemType.BuffPotion => "FX_BUFF_+",
        EChildItemType.HPPotion or EChildItemType.MPPotion or EChildItemType.PowerPotion or EChildItemType.SPPotion => "FX_huifu",
        _ => null,
    };

    /// <summary>A zone's chest: open once opened, unopened once its wave is passed, locked before.</summary>
    public static TrainingCampBoxState BoxState(UITrainingCampRecords.GetTrainingInfoReply info, int chestWave)
    {
        if (info.getedBox.Contains(chestWave)) return TrainingCampBoxState.open;
        return info.currIndex >= chestWave ? TrainingCampBoxState.unopen : TrainingCampBoxState.locked;
    }

    /// <summary>The zone (from 0) of the next wave; after the last wave, the last wave's zone; 0 before the first or when the wave has no row.</summary>
    public static int ZoneToShow(int currIndex)
    {
        if (currIndex == 0) return 0;
        var waves = TrainCfgHelper.instance.CfgCount;
        var wave = currIndex >= waves ? waves : currIndex + 1;
        return TrainCfgHelper.instance.GetCfg(wave) is { } row ? Math.Max(0, row.round - 1) : 0;
    }

    /// <summary>The team's power: the whole-number sum of its cards' power.</summary>
    public static string TeamPower(IEnumerable<PlayerCardRecord> team) =>
        team.Sum(c => c.fighting).ToString(System.Globalization.CultureInfo.InvariantCulture);
}

/// <summary>A zone chest's state.</summary>
public enum TrainingCampBoxState
{
    locked = 0,
    unopen = 1,
    open = 2,
}
