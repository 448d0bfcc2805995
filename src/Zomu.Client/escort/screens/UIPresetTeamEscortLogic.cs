namespace Zomu.Client.Arena;

/// <summary>The escort's team screen: a card on a convoy is refused without a word; no camp check.</summary>
public sealed class UIPresetTeamEscortLogic : UIPresetTeamChoiceLogic<UIPresetTeamEscortPanel>
{
    protected override bool Refuses(PlayerCardRecord card) => card.isEscort;
}
