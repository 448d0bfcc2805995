/*
 * Keeps a dictionary from actor to head mark, which the create, destroy, show and hide handlers
 * all work through. Creating a mark clones the template under this panel and lets the item's Init
 * pick the sprite and place it; from then on the item follows the actor in its own Update.
 * Showing, hiding or destroying does nothing for an actor without an entry.
 */
namespace Zomu.Client.Battle.Presentation;

/// <summary>The overlay that keeps one head mark over each actor the map's win condition names.</summary>
public sealed class UIActorTopFlagPanel : UIBasePanel
{
    public const string FlagPath = "UI_Battle/Sceen_Element/WinTopFlag";

    public readonly Dictionary<BattleActor, UIActorTopFlagItem> _dictionary = new();

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.Fixed, UIPanelBgMode.None);

    public override void OnBindPanelElements() => gameObject.name = "UIBattleWinFlagPanel";

    public void CreateActorTopFlag(BattleActor actor, EActorTopFlag topFlag)
    {
        if (actor == null) return;
        // a second flag for the actor restyles its one mark
        if (_dictionary.TryGetValue(actor, out var shown) && shown != null)
        {
            shown.Init(actor, topFlag);
            return;
        }
        // A failed load stores no entry, so a later flag for the same actor tries the load again.
        if (BattleResCache.LoadUIPrefab(FlagPath) is not { } template)
        {
            OutLog.LogError("the head mark template " + FlagPath + " is missing; card " + actor.actorInfo?.cardId + " shows no mark", Environment.StackTrace);
            return;
        }
        var mark = GameObjectUtil.AddChild2(gameObject, template);
        // The mark starts out as visible as its actor, because a hide message that came before the
        // mark existed found no entry to act on.
        mark.SetActive(actor.gameObject.activeInHierarchy);
        _dictionary[actor] = mark.AddComponent<UIActorTopFlagItem>().Init(actor, topFlag);
    }

    public void DestroyActorTopFlag(BattleActor actor)
    {
        // The entry goes before the object, so a repeated removal stops here.
        if (actor == null || !_dictionary.Remove(actor, out var item)) return;
        if (item != null) EngineObject.Destroy(item.gameObject);
    }

    public void ShowActorTopFlag(BattleActor actor)
    {
        if (actor != null && _dictionary.TryGetValue(actor, out var item) && item != null) item.gameObject.SetActive(true);
    }

    public void HideActorTopFlag(BattleActor actor)
    {
        if (actor != null && _dictionary.TryGetValue(actor, out var item) && item != null) item.gameObject.SetActive(false);
    }
}
