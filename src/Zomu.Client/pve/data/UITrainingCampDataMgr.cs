namespace Zomu.Client.Pve;

/// <summary>The training camp's state and the team being edited for it; dropped at a forced logout.</summary>
public sealed class UITrainingCampDataMgr : PureSingletonForcible<UITrainingCampDataMgr>
{
    private readonly CardIdTeam _team = new();

    /// <summary>The camp's state as last told; its fighters are the team the screen starts from.</summary>
    public UITrainingCampNetVo.TrainingInfoSVo trainingInfo = new();

    /// <summary>The ids of the team being edited.</summary>
    public List<long> tempcarIdList => _team.ids;

    public List<CardVo> TempCardList => _team.Cards;

    public bool ContainsBattleList(long cardId) => _team.Contains(cardId);

    public void AddBattleCard(long cardId) => _team.Add(cardId);

    public void RemoveBattleCard(long cardId) => _team.Remove(cardId);

    /// <summary>The edited team starts again from the camp's current fighters.</summary>
    public void ResetTempCards() => _team.Set(trainingInfo.onBattleCards.Select(c => c.cardId));
}
