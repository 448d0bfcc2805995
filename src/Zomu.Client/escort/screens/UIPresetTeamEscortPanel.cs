namespace Zomu.Client.Arena;

/// <summary>The escort's team screen: the team panel whose cells grey a card already on a convoy.</summary>
public sealed class UIPresetTeamEscortPanel : UIPresetTeamPanel
{
    public override void CreateView()
    {
        var library = new CardItemOptions(CardItemCall, true, true, true, true, false, false, 1f, false, true, false, false);
        if (gameObject.FindCom("CardLibrary/Scroll View") is { } list) libraryListView = new CardLibraryView(list, library);
        if (gameObject.FindCom("PART_Buttom") is { } bar) bottomView = new UITeamStartBarView(bar, new CardItemOptions(BattleCardItemCall, false, false, false, false, false, false, 1f, false, false, false, false));
    }
}
