namespace Zomu.Client.Session;

/// <summary>
/// The fixed texts of a view: its layouts write language keys into their labels, and a panel shows them in
/// the player's language once its view is bound. Labels the panel fills itself start empty. A label with a
/// <see cref="LanguageText"/> takes the text of that component's key: it may have shown it already, and reading that
/// text as a key again would turn a text that is also a key ("Weak", "Hit") into that key's text.
/// </summary>
public static class ViewText
{
    public static void Localise(GameObject? root)
    {
        if (root == null) return;
        foreach (var label in root.GetComponentsInChildren<UILabel>(true))
        {
            if (label.gameObject.GetComponent<LanguageText>() is { } own) label.text = Language.text(own.id);
            else if (!string.IsNullOrEmpty(label.text)) label.text = Language.text(label.text);
        }
    }
}
