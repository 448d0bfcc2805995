using System.Globalization;

namespace Zomu.Client.Diystage;

/// <summary>
/// A project card's labels, shared by the browser's cells and the maker's home: what other players typed (names,
/// maker) is shown literally, never as markup.
/// </summary>
public static class ProjectCard
{
    /// <summary>The built-in cover of a project without one.</summary>
    public const string DefaultCover = "Chapter1";

    public static void Draw(GameObject root, string prefix, DIYStageProjectModel model)
    {
        SetLabel(root, prefix + "Version", Language.text("UI_Building_version", "[ff0000]" + model.version.ToString(CultureInfo.InvariantCulture) + "[-]"));
        SetLabel(root, prefix + "CopyName", LabelTextUtil.Escape(model.projectName));
        SetLabel(root, prefix + "BuilderName", LabelTextUtil.Name(model.makerName));
        SetLabel(root, prefix + "BuilderID", LabelTextUtil.Escape(model.makerPlayerId));
        if (root.FindThenScript<UISprite>(prefix + "LanguageSign") is { } sign) sign.spriteName = model.language;
    }

    public static void SetLabel(GameObject root, string path, string text)
    {
        if (root.FindThenScript<UILabel>(path) is { } label) label.text = text;
    }
}
