namespace Zomu.Client.Giant;

/// <summary>
/// The team screen choosing a giant's pilots: the library greys a card that pilots a giant, yet still takes its tap,
/// and has no long press; the bar shows plain cells. The battle type the hub set says which side is chosen.
/// </summary>
public class UIGiantPilotTeamPanel : UIPresetTeamPanel
{
    public override void CreateView()
    {
        var library = new CardItemOptions(CardItemCall, true, true, true, true, false, false, 1f, false, false, false, true);
        if (gameObject.FindCom("CardLibrary/Scroll View") is { } list) libraryListView = new CardLibraryView(list, library);
        if (gameObject.FindCom("PART_Buttom") is { } bar) bottomView = new UITeamStartBarView(bar, new CardItemOptions(BattleCardItemCall, false, false, false, false, false, false, 1f, false, false, false, false));
    }
}
