namespace Zomu.Client.Giant;

/// <summary>
/// The pilot screens' logic: a library tap adds a card while the side has room and the card pilots no giant (refused
/// without a word), greying its cell; a bar tap takes the card out and frees it, and the library is coloured again by
/// which cards pilot a giant.
/// </summary>
public abstract class UIGiantPilotTeamLogic<T> : UIPresetTeamChoiceLogic<T> where T : UIGiantPilotTeamPanel
{
    protected override bool Refuses(PlayerCardRecord card) => card.isGiant;

    protected override void Joined(T panel, PartCardItem item) => panel.libraryListView?.GiantSetMark(item);

    protected override void Left(T panel, PlayerCardRecord card)
    {
        card.isGiant = false;
        panel.libraryListView?.GiantMark();
    }
}
