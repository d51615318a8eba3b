/*
 * Builds UI screens from JSON templates and drives them like a player would, to show that controls
 * authored as data behave as ones built in code. Each test parses its JSON to template data,
 * instantiates it under a running game, finds the controls by path from the root and checks the
 * results. A rename in the JSON must therefore be matched in its "$ref" paths and in the Find
 * calls.
 */
using System.Text;
using Morwen.Engine.Assets;
using Morwen.Engine.Text;
using Morwen.Engine.UI;
using Morwen.Engine.UI.Controls;

namespace Morwen.Tests.Engine.UI.Controls;

public class ControlTemplateTests
{
    // A canvas holding a vertical slider (20 x 200 at the screen's centre) and an integer field; enums by
    // name, and references to the objects below.
    private const string Screen = """
        {"format":1,"root":{"name":"Screen","components":[{"type":"UiRect"},{"type":"Canvas"}],
          "children":[
            {"name":"Slider","components":[
              {"type":"UiRect","fields":{"SizeDelta":[20,200]}},
              {"type":"Image"},
              {"type":"Slider","fields":{"Direction":"TopToBottom","MaxValue":4,"WholeNumbers":true,
                "FillRect":{"$ref":"Slider/Fill","component":"UiRect"},"Transition":"None"}}],
             "children":[{"name":"Fill","components":[{"type":"UiRect"},{"type":"Image"}]}]},
            {"name":"Field","position":[300,0],"components":[
              {"type":"UiRect","fields":{"SizeDelta":[200,40]}},
              {"type":"Image"},
              {"type":"InputField","fields":{"ContentType":"Pin","CharacterLimit":3,"MaskCharacter":"#",
                "TextComponent":{"$ref":"Field/Text","component":"UiText"}}}],
             "children":[{"name":"Text","components":[{"type":"UiRect"},{"type":"UiText"}]}]}]}}
        """;

    [Fact]
    public void Controls_authored_in_a_template_take_their_fields_and_work()
    {
        using var game = UiScene.Start();
        var template = new Template("screen", TemplateData.FromJson(Encoding.UTF8.GetBytes(Screen)));
        // Instantiating needs the game from UiScene.Start to be running already, so the order of
        // these lines matters.
        var root = template.Instantiate();
        var slider = root.Transform.Find("Slider")!.SceneObject.GetComponent<Slider>()!;
        var field = root.Transform.Find("Field")!.SceneObject.GetComponent<InputField>()!;
        game.Step();

        // A quarter of the way down the track, which runs from the top: 1 of 4.
        game.Click(new Vector2(500, 300));
        game.Step();
        Assert.Equal(1, slider.Value);
        // The fill grows from the top: at 1 of 4 it covers the top quarter, so its lower anchor
        // sits at 1 - 1/4 = 0.75.
        Assert.Equal(new Vector2(0, 0.75f), slider.FillRect!.AnchorMin);

        game.Click(new Vector2(800, 250));
        game.Step();
        // Pin drops the "a" and the limit of 3 drops "45", which leaves "123". The text component
        // then shows one "#" for each character kept.
        game.Type("12a345");
        game.Step();
        Assert.Equal("123", field.Text);
        Assert.Equal("###", field.TextComponent!.Text);
        game.AssertNoErrors();
    }

    [Fact]
    public void A_dropdown_authored_in_a_template_shows_its_first_option()
    {
        const string json = """
            {"format":1,"root":{"name":"Screen","components":[{"type":"UiRect"},{"type":"Canvas"}],
              "children":[{"name":"Choice","components":[{"type":"UiRect"},{"type":"Image"},
                {"type":"Dropdown","fields":{"CaptionText":{"$ref":"Choice/Caption","component":"UiText"},
                  "OptionTexts":["Calm 平静","Brisk 轻快"]}}],
                "children":[{"name":"Caption","components":[{"type":"UiRect"},{"type":"UiText"}]}]}]}}
            """;
        using var game = UiScene.Start();
        var root = new Template("screen", TemplateData.FromJson(Encoding.UTF8.GetBytes(json))).Instantiate();
        var dropdown = root.Transform.Find("Choice")!.SceneObject.GetComponent<Dropdown>()!;

        Assert.Equal(["Calm 平静", "Brisk 轻快"], dropdown.OptionTexts);
        // No frame has been stepped yet, so the caption must be filled in by instantiation itself.
        // Setting Value below must likewise update it at once.
        Assert.Equal("Calm 平静", root.Transform.Find("Choice/Caption")!.SceneObject.GetComponent<UiText>()!.Text);
        dropdown.Value = 1;
        Assert.Equal("Brisk 轻快", dropdown.CaptionText!.Text);
    }
}
