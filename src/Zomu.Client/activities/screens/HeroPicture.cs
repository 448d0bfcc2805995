namespace Zomu.Client.Activities;

/// <summary>The hero picture an activity shows beside its rewards, one view of "SpriteHero/" named after the picture.</summary>
public static class HeroPicture
{
    public const string Folder = "SpriteHero/";

    /// <summary>
    /// The picture to show under <paramref name="point"/>: the one shown stays when it is the same picture, else it
    /// is destroyed and the new one made; none when there is no point, no name, or no such view.
    /// </summary>
    public static GameObject? Swap(GameObject? shown, GameObject? point, string picture)
    {
        ArgumentNullException.ThrowIfNull(picture);
        if (shown != null && shown.name == picture) return shown;
        if (shown != null) EngineObject.Destroy(shown);
        if (point == null || picture.Length == 0) return null;
        if (AssetMgr.LoadUIPrefab(Folder + picture) is not { } template)
        {
            OutLog.LogError("the hero picture " + Folder + picture + " is missing; none is shown", Environment.StackTrace);
            return null;
        }
        var made = GameObjectUtil.AddChild(point, template);
        made.name = picture;
        ViewText.Localise(made);
        return made;
    }
}
