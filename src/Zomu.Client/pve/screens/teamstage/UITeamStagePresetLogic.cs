namespace Zomu.Client.Pve;

/// <summary>
/// The card choice's taps: a library card joins while fewer than two are chosen, a chosen one leaves. The choice
/// starts from the cards the room says the player brings; the fight bar sends it.
/// </summary>
public sealed class UITeamStagePresetLogic : UIPresetTeamChoiceLogic<UITeamStagePresetPanel>;
