/*
 * Parses real layout files, instantiates them under a headless host and compares where the widgets
 * land. WithView owns the host and hands the view to the test body; Widget finds a widget by path,
 * Rect turns it into bounds, and Inside compares two bounds. The calendar test also fills a grid
 * with cells, and the camp card test binds a card to the view and reads its bars and labels.
 */
using System.Numerics;
using Zomu.Client.Cards;
using Zomu.Client.Core.Util;
using Zomu.Client.Pve;
using Zomu.Client.Tests.Config;
using Zomu.Client.UI.Framework;
using Zomu.Platform;
using Zomu.Platform.Layouts;
using Zomu.Platform.Objects;
using Zomu.Platform.Timing;
using Zomu.Platform.UI;

namespace Zomu.Client.Tests.UI;

/// <summary>
/// Where the widgets of a few layouts land once laid out, in the layout's own units: a label that must stay inside its
/// card or strip, a badge that must leave the name it marks readable, a calendar whose whole month must fit its view.
/// </summary>
[Collection("EngineLog")]
public sealed class ViewPlacementTests
{
    private static string UiFolder => ViewCheckTests.UiFolder;

    /// <summary>Runs <paramref name="body"/> over the view of <paramref name="layout"/> (a path under content/ui, no extension).</summary>
    private static void WithView(string layout, Action<GameObject> body)
    {
        var host = new EngineHost(new HeadlessClock());
        // The body runs inside the try, so a failed assertion still quits the host before the next
        // test makes its own.
        try
        {
            // Layouts name their components as strings, so the client's component types have to be
            // registered before Parse meets them.
            ComponentTypes.RegisterAssembly(typeof(ClientBoot).Assembly);
            UIPalette.Install();
            var template = ViewLayout.Parse(File.ReadAllText(Path.Combine(UiFolder, layout + ".json")), layout);
            Assert.NotNull(template);
            body(EngineObject.Instantiate(template));
        }
        finally
        {
            host.Quit();
        }
    }

    private static UIWidget Widget(GameObject view, string path)
    {
        var found = view.FindThenScript<UIWidget>(path);
        // Fails with the path here, so a renamed widget does not surface as a null reference
        // further on.
        Assert.True(found != null, $"no widget \"{path}\"");
        return found;
    }

    /// <summary>
    /// Takes the smallest and largest X and Y over all the corners, so the result does not depend
    /// on corner order and is the enclosing box if the widget is rotated.
    /// </summary>
    private static (float left, float bottom, float right, float top) Rect(UIWidget widget)
    {
        var c = widget.worldCorners;
        return (c.Min(p => p.X), c.Min(p => p.Y), c.Max(p => p.X), c.Max(p => p.Y));
    }

    /// <summary>
    /// Each edge may stick out by half a unit, which absorbs rounding: against an outer left of
    /// 100, an inner left of 99.6 passes and 99.4 fails.
    /// </summary>
    private static bool Inside((float left, float bottom, float right, float top) inner, (float left, float bottom, float right, float top) outer) =>
        inner.left >= outer.left - 0.5f && inner.right <= outer.right + 0.5f && inner.bottom >= outer.bottom - 0.5f && inner.top <= outer.top + 0.5f;

    [Theory]
    [InlineData("UI_CopyActivity/PART_ActCopy", "OpenTime/OPLabel/TimeLabel", "Frame")]
    [InlineData("UI_CopyActivity/PART_ActCopy", "OpenTime/EDLabel (1)/TimeLabel", "Frame")]
    [InlineData("UI_TeamCopy/UI_TeamCopy", "Stones/Title", "Stones")]
    [InlineData("UI_TeamCopy/UI_TeamCopy", "Stones/Stone4/Num", "Stones")]
    [InlineData("UI_TeamCopy/UI_TeamCopy", "Stones", "Frame")]
    [InlineData("UI_TeamCopy/UI_Qifu", "Stones/Title", "Stones")]
    [InlineData("UI_TeamCopy/UI_Qifu", "Stones/Stone4/Num", "Stones")]
    [InlineData("UI_TopupAndShop/PART_Goods", "Rebate/Bg", "Bg")]
    public void A_widget_stays_inside_the_frame_it_belongs_to(string layout, string inner, string outer) =>
        WithView(layout, view =>
        {
            var (i, o) = (Rect(Widget(view, inner)), Rect(Widget(view, outer)));
            Assert.True(Inside(i, o), $"{layout}: \"{inner}\" spans {i}, outside \"{outer}\" at {o}");
        });

    [Theory]
    [InlineData("UI_TopupAndShop/PART_Goods", "Rebate/Bg", "Name/Label")]
    [InlineData("UI_Activity/UI_DiscountActivity", "BJ/Texture", "Title/Label")]
    [InlineData("UI_Activity/UI_DiscountActivity", "BJ/Texture", "BuyBtn")]
    public void A_badge_or_backdrop_leaves_the_text_beside_it_clear(string layout, string over, string text) =>
        WithView(layout, view =>
        {
            var (a, b) = (Rect(Widget(view, over)), Rect(Widget(view, text)));
            // Two boxes are apart when one lies wholly to the left, right, below or above the
            // other. Edges that only touch count as apart (a.right 120, b.left 120), and there is
            // no half-unit allowance here: an overlap of 0.1 on both axes fails.
            var apart = a.right <= b.left || a.left >= b.right || a.top <= b.bottom || a.bottom >= b.top;
            Assert.True(apart, $"{layout}: \"{over}\" at {a} covers \"{text}\" at {b}");
        });

    [Fact]
    public void A_month_of_31_days_fits_the_sign_in_calendar_without_a_row_cut() =>
        WithView("UI_Operate/UI_NewSignIn", view =>
        {
            var days = view.FindThenScript<UIPanel>("Days")!;
            var grid = view.FindThenScript<UIGrid>("Days/Grid")!;
            var cell = ViewLayout.Parse(File.ReadAllText(Path.Combine(UiFolder, "UI_Operate/PART_SginItem.json")), "PART_SginItem")!;
            // 31 cells is the longest month, so shorter months need no test of their own.
            var cells = Enumerable.Range(0, 31).Select(_ => GameObjectUtil.AddChild(grid.gameObject, cell)).ToList();
            // The cells take their grid places here; bounds read before this call would not show
            // the finished calendar.
            grid.Reposition();

            // X and Y are the centre of the clip region and Z and W its full width and height,
            // hence the halves below. A region of (0, -20, 600, 400) runs from -300 to 300 across
            // and from -220 to 180 upwards.
            var clip = days.baseClipRegion;
            var m = days.transform.localToWorldMatrix;
            // The clip region is local to the panel while Rect works from world corners, so both
            // clip corners go through the panel's matrix before they are compared.
            var low = Vector3.Transform(new Vector3(clip.X - clip.Z / 2, clip.Y - clip.W / 2, 0), m);
            var high = Vector3.Transform(new Vector3(clip.X + clip.Z / 2, clip.Y + clip.W / 2, 0), m);
            var calendar = (low.X, low.Y, high.X, high.Y);
            for (var i = 0; i < cells.Count; i++)
            {
                var day = Rect(cells[i].GetComponent<UIWidget>()!);
                Assert.True(Inside(day, calendar), $"day {i + 1} spans {day}, outside the calendar's view {calendar}");
            }
        });

    [Theory]
    [InlineData(1.0, 1000, 1.0, "1000")]
    [InlineData(0.25, 1000, 0.25, "250")]
    [InlineData(0.0, 1000, 0.0, "0")]
    public void A_camp_card_fills_its_hp_and_mp_bars_by_the_share_it_carries_in_their_own_hues(double share, int stat, float fill, string shown) =>
        WithView("UI_TrainingCamp/UI_TrainingCamp", view =>
        {
            // The search includes inactive objects, so the card is found even if the layout keeps
            // it hidden.
            var root = view.GetComponentsInChildren<Transform>(true).First(t => t.name == "PART_CampCard0").gameObject;
            using var tables = new TableScope();
            tables.SampleTables();
            var card = new UITrainingCampCard(root);
            // Hp and mp get the same share and stat, so one set of expectations serves both bars.
            // The label shows share times stat: 0.25 of 1000 reads "250" while the bar fills to
            // 0.25.
            card.UpdateData(new PlayerCardRecord { trainHp = share, hp = stat, trainMp = share, mp = stat });

            foreach (var (bar, label) in new[] { (card.HP, card.HPLabel), (card.MP, card.MPLabel) })
            {
                Assert.NotNull(bar);
                Assert.Equal(UIBasicSprite.Type.Filled, bar.type);
                Assert.Equal(UIBasicSprite.FillDirection.Horizontal, bar.fillDirection);
                Assert.Equal(fill, bar.fillAmount, 3);
                Assert.Equal(shown, label?.text);
            }
            // each bar keeps its stat's hue from the layout, so the four read apart
            Assert.NotEqual(card.HP!.color, card.MP!.color);
        });
}
