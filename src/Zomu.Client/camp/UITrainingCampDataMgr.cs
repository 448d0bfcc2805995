namespace Zomu.Client.Pve;

/// <summary>The training camp's run and the team being edited for it; dropped at a forced logout.</summary>
public sealed class UITrainingCampDataMgr : PureSingletonForcible<UITrainingCampDataMgr>
{
    private readonly CardIdTeam _team = new();

    /// <summary>The run as last told; none before the first state or reset reply. Later replies patch it.</summary>
    public UITrainingCampRecords.GetTrainingInfoReply? trainingInfo;

    /// <summary>The ids of the team being edited.</summary>
    public List<long> tempcarIdList => _team.ids;

    public List<PlayerCardRecord> TempCardList => _team.Cards;

    /// <summary>The ids of the camp's fighters, in order.</summary>
    public List<long> cardIdList => trainingInfo?.onBattleCards.ConvertAll(c => c.cardId) ?? new List<long>();

    public bool ContainsBattleList(long cardId) => _team.Contains(cardId);

    public void AddBattleCard(long cardId) => _team.Add(cardId);

    public void RemoveBattleCard(long cardId)
    {
        if (trainingInfo == null) return;
        while (_team.Remove(cardId))
        {
        }
    }

    /// <summary>The edited team starts again from the camp's current fighters.</summary>
    public void ResetTempCards() => _team.Set(cardIdList);

    /// <summary>The run replaced whole; the camp opens on it.</summary>
    public void SetTrainingInfo(UITrainingCampRecords.GetTrainingInfoReply info)
    {
        trainingInfo = info;
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.TrainingCamp);
    }

    /// <summary>The team the server accepted: the team screen closes and the camp shows it.</summary>
    public void RefreshTrainingInfo(List<PlayerCardRecord> cards)
    {
        trainingInfo ??= new UITrainingCampRecords.GetTrainingInfoReply();
        trainingInfo.onBattleCards = cards;
        MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.CampPresetTeam);
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.TrainingCamp);
    }

    /// <summary>A wave fought: a pass moves the run on; passed or not, the team is as the fight left it.</summary>
    public void RefreshTrainingInfo(UITrainingCampRecords.PushPassReply push)
    {
        trainingInfo ??= new UITrainingCampRecords.GetTrainingInfoReply();
        if (push.isPass) trainingInfo.currIndex = push.index;
        trainingInfo.onBattleCards = push.onBattleCards;
        foreach (var card in push.onBattleCards) UICardDataMgr.instance.ChangeCard(card, true);
        MessageCenter.PostMessage(EMessage.TrainingCamp_Refresh);
    }

    /// <summary>The run starts again: the team stays, revived and full in HP and MP; its SP and rage are carried on.</summary>
    public void ResetTrainingInfo(UITrainingCampRecords.GetTrainingInfoReply info)
    {
        trainingInfo ??= info;
        trainingInfo.currIndex = info.currIndex;
        trainingInfo.currResetCount = info.currResetCount;
        trainingInfo.getedBox = info.getedBox;
        trainingInfo.currStartIndex = info.currStartIndex;
        UICardDataMgr.instance.OnResetTraining();
        foreach (var card in trainingInfo.onBattleCards)
        {
            card.isTrainDead = false;
            card.trainHp = 1;
            card.trainMp = 1;
        }
        MessageCenter.PostMessage(EMessage.TrainingCamp_Refresh);
    }

    /// <summary>The team's card of that id takes the treated card's place; a card outside the team changes nothing.</summary>
    public void ChangeCard(PlayerCardRecord card)
    {
        if (trainingInfo == null) return;
        var i = trainingInfo.onBattleCards.FindIndex(c => c.cardId == card.cardId);
        if (i >= 0) trainingInfo.onBattleCards[i] = card;
    }

    public void OnSweep(UITrainingCampRecords.SweepReply sweep)
    {
        if (trainingInfo == null) return;
        trainingInfo.currIndex = sweep.sweepIndex;
        MessageCenter.PostMessage(EMessage.TrainingCamp_Refresh);
    }
}
