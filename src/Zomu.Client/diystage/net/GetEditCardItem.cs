using System.Text.Json.Serialization;

namespace Zomu.Client.Diystage;

/// <summary>One entry of the character picker: a template row, or a character the player saved.</summary>
public class GetEditCardItem
{
    public EditDiyTabType TapType = EditDiyTabType.None;
    [JsonPropertyName("DiyCharaModel")]
    public DIYCharacterModel? DiyCharacterModel;
    public MonsterCfg? Monstercfg;

    /// <summary>The row the entry shows: a character's template (its draft's when a level is being tried), else the row.</summary>
    public MonsterCfg? Template() => TapType == EditDiyTabType.My ? DiyCharacterModel?.GetMonSter() : Monstercfg;
}
