namespace Zomu.Client.Battle.Presentation;

/// <summary>A tab of the battle menu on its view object; a tab whose view the layout lacks shows nothing and does no harm.</summary>
public class TabBase
{
    public Transform? transform;

    public TabBase(GameObject? view) => transform = view?.transform;

    public virtual void Show() => transform?.gameObject.SetActive(true);

    public virtual void Hide() => transform?.gameObject.SetActive(false);
}
