/*
 * Drives input fields, buttons, bars and popup lists through a simulated screen. Each test builds
 * widgets on a UIScreen, feeds pointer, key or text input to its host, lets it tick, then reads
 * the control's value, its callbacks and sometimes the draw list. Positions given to ui.Screen are
 * offsets from the screen centre with y upwards, matching the local positions of widgets placed
 * under the root.
 */
using System.Numerics;
using Zomu.Platform.Controls;
using Zomu.Platform.UI;

namespace Zomu.Platform.Tests.UI;

public class ControlTests
{
    /// <summary>A text field with its label at the screen's centre.</summary>
    private static UIInput Field(UIScreen ui, string name)
    {
        var field = ui.Box(name, ui.Root.transform, Vector3.Zero, 200);
        var input = field.gameObject.AddComponent<UIInput>();
        input.label = ui.Widget<UILabel>("Label", field.transform, Vector3.Zero, 200, 40);
        return input;
    }

    [Fact]
    public void An_input_field_takes_typed_text_and_keys_while_selected_up_to_its_limit()
    {
        var ui = new UIScreen();
        var input = Field(ui, "Input");
        input.characterLimit = 5;
        input.defaultText = "name";
        var changes = 0;
        var submitted = new List<string>();
        EventDelegate.Add(input.onChange, () => changes++);
        // UIInput.current names the sending field while the callback runs, which is how a handler
        // without parameters reads the value.
        EventDelegate.Add(input.onSubmit, () => submitted.Add(UIInput.current!.value));
        ui.Host.Tick();
        Assert.Equal("name", input.label!.text);

        // The field is not selected yet, so this text is dropped; the value also stays empty while
        // the label shows the default text.
        ui.Host.Input.FeedText("ignored");
        ui.Host.Tick();
        Assert.Equal("", input.value);

        ui.Click(ui.Screen(0, 0));
        Assert.True(input.isSelected);
        // Seven characters against a limit of five: the first five are kept and the rest cut off.
        ui.Host.Input.FeedText("abcdefg");
        ui.Host.Tick();
        Assert.Equal("abcde", input.value);
        // Backspace turns "abcde" into "abcd", Home moves the caret to 0, and the bracket goes in
        // there, giving "[abcd" with the caret at 1.
        ui.Host.Input.PressKey(KeyCode.Backspace);
        ui.Host.Run(2);
        ui.Host.Input.PressKey(KeyCode.Home);
        ui.Host.Run(2);
        ui.Host.Input.FeedText("[");
        ui.Host.Tick();
        Assert.Equal("[abcd", input.value);
        Assert.Equal(1, input.cursorPosition);
        Assert.False(input.label.supportEncoding);
        ui.Host.Input.PressKey(KeyCode.Return);
        ui.Host.Run(2);
        Assert.Equal(["[abcd"], submitted);
        // The three changes are the typed text, the backspace and the bracket; Home, Return and
        // the text fed before selection do not count.
        Assert.Equal(3, changes);
        Assert.Contains(ui.Draw().AsSpan().ToArray(), c => c.op == Drawing.DrawOp.Rect);   // the caret
    }

    [Fact]
    public void A_password_field_shows_one_star_a_character_and_keeps_the_typed_value()
    {
        var ui = new UIScreen();
        var input = Field(ui, "Password");
        input.inputType = UIInput.InputType.Password;
        input.value = "abc";
        Assert.Equal("***", input.label!.text);
        ui.Click(ui.Screen(0, 0));
        ui.Host.Input.FeedText("[d]");
        ui.Host.Tick();
        // Brackets count as ordinary characters: 3 + 3 gives six stars, with the caret after the
        // last one.
        Assert.Equal("abc[d]", input.value);
        Assert.Equal("******", input.label.text);
        Assert.Equal(6, input.label.caretIndex);
        ui.Host.Input.PressKey(KeyCode.Backspace);
        ui.Host.Run(2);
        Assert.Equal("abc[d", input.value);
        Assert.Equal("*****", input.label.text);
    }

    [Fact]
    public void A_button_shows_hover_pressed_and_disabled_colours_and_a_disabled_one_takes_no_hits()
    {
        var ui = new UIScreen();
        var sprite = ui.Widget<UISprite>("Btn", ui.Root.transform, Vector3.Zero, 100, 40, collider: true);
        sprite.spriteName = "btn";
        var button = sprite.gameObject.AddComponent<UIButton>();
        // With no fade time the new colour is complete on the tick that changes the state, so it
        // can be compared exactly.
        button.duration = 0f;
        button.hover = Color.red;
        button.pressed = Color.blue;
        var clicks = 0;
        EventDelegate.Add(button.onClick, () => clicks++);
        ui.Host.Input.FeedPointer(ui.Screen(0, 0));
        ui.Host.Tick();
        Assert.Equal(Color.red, sprite.color);
        ui.Host.Input.FeedButtonDown(0);
        ui.Host.Tick();
        Assert.Equal(Color.blue, sprite.color);
        ui.Host.Input.FeedButtonUp(0);
        ui.Host.Tick();
        // Releasing over the button counts the click and returns it to the hover colour, because
        // the pointer is still on it.
        Assert.Equal((Color.red, 1), (sprite.color, clicks));

        button.isEnabled = false;
        // The disabled colour is applied by the setter itself, before any tick.
        Assert.Equal(button.disabledColor, sprite.color);
        ui.Click(ui.Screen(0, 0));
        Assert.Equal(1, clicks);
        Assert.Null(UICamera.hoveredObject);

        button.isEnabled = true;
        // Magenta is one of the flag colours the draw list turns into grey; it shows once the
        // pointer has left and the button is back in its normal state.
        button.defaultColor = new Color(1, 0, 1);
        ui.Host.Input.FeedPointer(ui.Screen(500, 0));
        ui.Host.Run(2);
        Assert.True(ui.Draw()[0].grey);
    }

    [Fact]
    public void A_progress_bar_set_without_notify_stays_quiet_and_a_slider_follows_the_pointer()
    {
        var ui = new UIScreen();
        var back = ui.Widget<UISprite>("Back", ui.Root.transform, Vector3.Zero, 200, 20, collider: true);
        back.spriteName = "bar_bg";
        var fore = ui.Widget<UISprite>("Fore", back.transform, Vector3.Zero, 200, 20, depth: 1);
        fore.spriteName = "bar_fg";
        var slider = back.gameObject.AddComponent<UISlider>();
        slider.foregroundWidget = fore;
        slider.backgroundWidget = back;
        var changes = 0;
        EventDelegate.Add(slider.onChange, () => changes++);
        ui.Host.Tick();
        slider.Set(0.3f, false);
        Assert.Equal((0.3f, 0), (slider.value, changes));
        // The region holds left, bottom, right and top as shares of the sprite, so a value of 0.3
        // moves just the right edge.
        Assert.Equal(new Vector4(0, 0, 0.3f, 1), fore.drawRegion);

        ui.Click(ui.Screen(50, 0));   // three quarters along
        // The bar runs from -100 to 100, so a click at 50 gives (50 + 100) / 200 = 0.75.
        Assert.Equal(0.75f, slider.value, 2);
        Assert.Equal(1, changes);
        slider.numberOfSteps = 5;
        slider.value = 0.6f;
        // Five steps give the stops 0, 0.25, 0.5, 0.75 and 1, and 0.6 snaps to the nearest, 0.5.
        Assert.Equal(0.5f, slider.value, 3);
    }

    [Fact]
    public void A_popup_list_opens_on_click_and_a_click_on_an_item_chooses_it()
    {
        var ui = new UIScreen();
        var box = ui.Box("Popup", ui.Root.transform, new Vector3(0, 100, 0), 160);
        box.height = 32;
        var popup = box.gameObject.AddComponent<UIPopupList>();
        popup.items = ["Easy", "Normal", "Hard"];
        popup.itemHeight = 30;
        var chosen = new List<string>();
        EventDelegate.Add(popup.onChange, () => chosen.Add(UIPopupList.current!.value));
        ui.Host.Tick();
        // The first item becomes the value without a click and without onChange, since "chosen"
        // later holds "Normal" alone.
        Assert.Equal("Easy", popup.value);
        ui.Click(ui.Screen(0, 100));
        Assert.True(popup.isOpen);
        ui.Host.Tick();
        // rows hang below the popup: the second row's centre is 4 + 30 * 1.5 under its bottom edge
        ui.Click(ui.Screen(0, 100 - 16 - 4 - 45));
        Assert.Equal(["Normal"], chosen);
        ui.Host.Tick();
        Assert.False(popup.isOpen);
    }
}
