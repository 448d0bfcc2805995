using System.Numerics;
using Zomu.Platform.UI;

namespace Zomu.Platform.Tests.UI;

/// <summary>Link markup in labels: what the text shows, where each link lies, and the link under a touch point.</summary>
public class LabelLinkTests
{
    /// <summary>A text, its plain text and its links as start:length:url.</summary>
    [Theory]
    [InlineData("Watch [url=<v1>]the replay[/url] now", "Watch the replay now", "6:10:<v1>")]
    [InlineData("[url=<a>]x[/url][url=<b>]yz[/url]", "xyz", "0:1:<a>|1:2:<b>")]
    [InlineData("[url=<a>][00ff00]green[-][/url]", "green", "0:5:<a>")]
    [InlineData("open [url=<a>]to the end", "open to the end", "5:10:<a>")]
    [InlineData("[[]url=<a>]typed[[]/url]", "[url=<a>]typed[/url]", "")]
    [InlineData("[url=no closing bracket", "[url=no closing bracket", "")]
    public void Link_markup_is_taken_out_of_the_text_and_each_link_keeps_its_span(string text, string plain, string links)
    {
        var found = new List<TextLink>();
        Assert.Equal(plain, TextMarkup.Parse(text, new List<TextRun>(), found));
        Assert.Equal(links, string.Join('|', found.Select(l => $"{l.start}:{l.length}:{l.url}")));
    }

    [Fact]
    public void A_touch_on_the_link_gives_its_url_and_a_touch_beside_it_none()
    {
        var ui = new UIScreen();
        var panel = ui.Panel("Panel", 1);
        var label = ui.Widget<UILabel>("Text", panel.transform, Vector3.Zero, 600, 40, 2);
        label.fontSize = 20;
        label.text = "[url=<first>]AAAAAAAAAA[/url] and [url=<second>]BBBBBBBBBB[/url]";
        ui.Host.Run(1);
        var left = label.worldCorners[0].X;
        var printed = label.printedSize.X;
        // the text is centred in the label: its start is half the spare width in from the left
        var start = left + ((label.width - printed) / 2f);
        Assert.Equal("<first>", label.GetUrlAtPosition(ui.Screen(start + 5, 0)));
        Assert.Equal("<second>", label.GetUrlAtPosition(ui.Screen(start + printed - 5, 0)));
        Assert.Null(label.GetUrlAtPosition(ui.Screen(start + (printed / 2f), 0)));
        Assert.Null(label.GetUrlAtPosition(ui.Screen(start + 5, 100)));
    }
}
