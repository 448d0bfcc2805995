using System.IO.Compression;
using StbImageSharp;
using Zomu.Client.Config;
using Zomu.ContentBuild;
using Zomu.Platform.Animation;
using Zomu.Platform.Layouts;
using Zomu.Platform.Rendering;
using Zomu.Platform.Tests.Support;

namespace Zomu.Platform.Tests.ContentBuild;

[Collection("EngineLog")]
public sealed class CardPlaceholdersTests : IDisposable
{
    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    /// <summary>
    /// Takes the bytes of a bundle's only entry. Single throws when a bundle holds none or several,
    /// so each call also checks that the bundle carries one asset.
    /// </summary>
    private static byte[] Entry(byte[] bundle)
    {
        using var archive = new ZipArchive(new MemoryStream(bundle), ZipArchiveMode.Read);
        using var stream = archive.Entries.Single().Open();
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return copy.ToArray();
    }

    private static SortedDictionary<string, byte[]> Built(string content)
    {
        var bundles = new SortedDictionary<string, byte[]>(StringComparer.Ordinal);
        CardPlaceholders.Add(bundles, content);
        return bundles;
    }

    [Fact]
    public void Every_card_row_gets_a_model_with_its_resting_state_and_an_opening_per_battle_skill_kind()
    {
        // Add takes the set and changes it in place; the ordinal comparer makes key order and
        // lookup independent of the machine's culture.
        var bundles = Built(RepositoryContent.Folder);
        // The first line is the column header, and blank lines are no cards. Each remaining row
        // must have one model, so the counts are equal only if no card is skipped.
        var rows = File.ReadAllLines(Path.Combine(RepositoryContent.Folder, "config", "CardCfg.txt")).Skip(1).Where(l => l.Length > 0).ToList();
        Assert.Equal(rows.Count, bundles.Keys.Count(k => k.StartsWith(CardPlaceholders.ModelPrefix, StringComparison.Ordinal)));

        // card 7 fights with an attack, an active, a merge and a super skill, each of its own kind
        var model = ViewLayout.Parse(System.Text.Encoding.UTF8.GetString(Entry(bundles["prefabs/cards/update/card_7.prefab.ab"])), "card_7")!;
        var animator = model.GetComponent<Animator>()!;
        Assert.Equal("idle", animator.defaultState);
        // The order counts here: the resting state first, then the openings. A skill kind yields
        // one state, and the single battle skill of card 10 yields only "attack".
        Assert.Equal(["idle", "attack", "skill", "merge", "ultimate"], animator.states.ConvertAll(s => s.name));
        Assert.NotNull(model.GetComponent<BoxRenderer>());
        Assert.NotNull(model.transform.Find("Top")?.GetComponent<BoxRenderer>());
        // card 10 has one battle skill
        var lone = ViewLayout.Parse(System.Text.Encoding.UTF8.GetString(Entry(bundles["prefabs/cards/update/card_10.prefab.ab"])), "card_10")!;
        Assert.Equal(["idle", "attack"], lone.GetComponent<Animator>()!.states.ConvertAll(s => s.name));
    }

    [Fact]
    public void A_model_the_content_holds_keeps_its_shapes_and_gains_the_cards_states()
    {
        // The set already holds a model for card 7 when Add runs, as it would after the content's
        // own models were packed.
        var bundles = new SortedDictionary<string, byte[]>(StringComparer.Ordinal)
        {
            ["prefabs/cards/update/card_7.prefab.ab"] = BundleWriter.Write([new BundleEntry("views/card_7.json", File.ReadAllBytes(Path.Combine(RepositoryContent.Folder, "models", "card_7.json")), "card_7.json")]),
        };
        CardPlaceholders.Add(bundles, RepositoryContent.Folder);
        var model = ViewLayout.Parse(System.Text.Encoding.UTF8.GetString(Entry(bundles["prefabs/cards/update/card_7.prefab.ab"])), "card_7")!;
        // "Face" comes from the content's model, while a box on the root would mean the
        // placeholder had replaced it. The states are still added, so a hand-made model needs no
        // animation data of its own.
        Assert.NotNull(model.transform.Find("Face"));
        Assert.Null(model.GetComponent<BoxRenderer>());
        Assert.Equal(["idle", "attack", "skill", "merge", "ultimate"], model.GetComponent<Animator>()!.states.ConvertAll(s => s.name));
    }

    [Theory]
    [InlineData("card_4_head", 128, 128)]
    [InlineData("card_4_half", 192, 288)]
    [InlineData("card_4_qiyue", 256, 256)]
    public void The_pictures_decode_at_their_size_in_the_cards_element_hue(string name, int width, int height)
    {
        var png = Entry(Built(RepositoryContent.Folder)["prefabs/icons/update/" + name + ".png.ab"]);
        var image = ImageResult.FromMemory(png, ColorComponents.RedGreenBlueAlpha);
        Assert.Equal((width, height), (image.Width, image.Height));
        // card 4 is of fire: red leads wherever its hue shows
        var reds = 0;
        var blues = 0;
        // The decoded data has four bytes per pixel: red, green, blue, alpha. Pixels with alpha
        // under 250 are passed over, since soft edges would blur the count. A pixel counts only
        // when red and blue differ by more than 40, so greys count for neither side: (200, 90, 60)
        // is reddish, (120, 110, 100) is not.
        for (var i = 0; i < image.Data.Length; i += 4)
        {
            if (image.Data[i + 3] < 250) continue;
            if (image.Data[i] > image.Data[i + 2] + 40) reds++;
            else if (image.Data[i + 2] > image.Data[i] + 40) blues++;
        }
        // Asking for four times as many reddish pixels leaves room for some bluish detail without
        // letting a blue picture pass.
        Assert.True(reds > blues * 4, $"{reds} reddish pixels against {blues} bluish");
    }

    [Fact]
    public void A_picture_the_content_holds_is_left_to_it_and_a_skill_without_rows_opens_nothing()
    {
        var content = _temp.File("content");
        Directory.CreateDirectory(Path.Combine(content, "config"));
        Directory.CreateDirectory(Path.Combine(content, "icons"));
        var header = File.ReadLines(Path.Combine(RepositoryContent.Folder, "config", "CardCfg.txt")).First();
        // The tab in the prefix keeps ids such as 40 from matching. The line is copied whole, with
        // its header, so the small table has the same columns as the real one.
        var card4 = File.ReadLines(Path.Combine(RepositoryContent.Folder, "config", "CardCfg.txt")).First(l => l.StartsWith("4\t", StringComparison.Ordinal));
        File.WriteAllText(Path.Combine(content, "config", "CardCfg.txt"), header + "\n" + card4 + "\n");
        // Only the head picture exists. Its size of 2 by 2 doesn't matter, as the check is that no
        // placeholder is made for that name while the half picture still gets one.
        File.WriteAllBytes(Path.Combine(content, "icons", "card_4_head.png"), TestMedia.Png(2, 2));

        var bundles = Built(content);
        Assert.DoesNotContain("prefabs/icons/update/card_4_head.png.ab", bundles.Keys);
        Assert.Contains("prefabs/icons/update/card_4_half.png.ab", bundles.Keys);
        // no skill table: the model rests and has no opening
        var model = ViewLayout.Parse(System.Text.Encoding.UTF8.GetString(Entry(bundles["prefabs/cards/update/card_4.prefab.ab"])), "card_4")!;
        Assert.Equal(["idle"], model.GetComponent<Animator>()!.states.ConvertAll(s => s.name));
    }

    /// <summary>
    /// baseId is used first, so "aria" gives 'A' even though a name is set. When it is empty, _name
    /// is used, and when both are empty the answer is '?'. The letter is put in upper case.
    /// </summary>
    [Theory]
    [InlineData("aria", "card_4", 'A')]
    [InlineData("", "card_4", 'C')]
    [InlineData("", "", '?')]
    public void The_initial_is_the_first_letter_of_the_shared_name(string baseId, string nameKey, char initial) =>
        Assert.Equal(initial, CardPlaceholders.InitialOf(new CardCfg { baseId = baseId, _name = nameKey }));
}
