namespace Zomu.Client.Diystage;

/// <summary>One entry of the character picker: a template row, or a character the player saved.</summary>
public class GetEditCardItem
{
    public EditBuildTabType TapType = EditBuildTabType.None;
    public DIYCharaModel? DiyCharaModel;
    public MonsterCfg? Monstercfg;

    /// <summary>The row the entry shows: a character's template (its draft's when a level is being tried), else the row.</summary>
    public MonsterCfg? Template() => TapType == EditBuildTabType.My ? DiyCharaModel?.GetMonSter() : Monstercfg;
}
