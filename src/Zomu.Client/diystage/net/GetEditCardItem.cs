namespace Zomu.Client.Diystage;

/// <summary>One entry of a character list: a template row, or a character the player saved.</summary>
public class GetEditCardItem
{
    public EditBuildTapType TapType;
    public DIYCharaModel? DiyCharaModel;
    public MonsterCfg? Monstercfg;
}
