namespace Zomu.Client.Session;

/// <summary>
/// The fixed texts of a view: its layouts write language keys into their labels, and a panel shows them in
/// the player's language once its view is bound. Labels the panel fills itself start empty.
/// </summary>
public static class ViewText
{
    public static void Localise(GameObject? root)
    {
        if (root == null) return;
        foreach (var label in root.GetComponentsInChildren<UILabel>(true))
        {
            if (!string.IsNullOrEmpty(label.text)) label.text = Language.text(label.text);
        }
    }
}
