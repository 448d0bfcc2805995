namespace Zomu.Client.Diystage;

/// <summary>Puts a character's pictures on the parts of a template's model, wherever the model stands.</summary>
public static class ModelDress
{
    /// <summary>
    /// A pixel template's parts take the picture of their state by name (a state without a picture clears its part);
    /// a 3D template's parts named by its mesh list all take the first picture. Other kinds, or no pictures, change nothing.
    /// </summary>
    public static void Apply(GameObject? model, MonsterType kind, string? meshNames, IReadOnlyList<AnimTexture>? pictures)
    {
        if (model == null || pictures == null || pictures.Count == 0) return;
        switch (kind)
        {
            case MonsterType.PixelTemplate:
                foreach (var picture in pictures) Dress(model.transform.Find(picture.Name), picture.texture);
                break;
            case MonsterType.ThreeDTemplate:
                foreach (var part in (meshNames ?? string.Empty).Split('|', StringSplitOptions.RemoveEmptyEntries))
                    Dress(model.transform.Find(part), pictures[0].texture);
                break;
        }
    }

    /// <summary>The pictures of a character's states that a lookup holds, in state order, each named like its state.</summary>
    public static List<AnimTexture> Pictures(DIYCharacterModel chara, Func<string, Texture2D?> find)
    {
        var list = new List<AnimTexture>();
        var kind = chara.Monstertype();
        foreach (var state in Enum.GetValues<ModelState>())
        {
            // a 3D character wears only its texture, a pixel one only its sheets
            if ((state == ModelState.ThreeDTexture) != (kind == MonsterType.ThreeDTemplate)) continue;
            var url = chara.ReturnUrl(state);
            if (!string.IsNullOrEmpty(url) && find(url) is { } picture) list.Add(new AnimTexture(state.ToString(), picture));
        }
        return list;
    }

    private static void Dress(Transform? part, Texture2D? picture)
    {
        if (part?.gameObject.GetComponent<Renderer>() is { } renderer) renderer.material.mainTexture = picture;
    }
}
