/*
 * Builds an object from a JSON template and checks that its TweenPlayer components play tweens
 * with settings given as field values. One player moves the object and the other fades its
 * SpriteRenderer. The test starts no tween itself; it only steps the game and reads the results.
 */
using System.Text;
using Morwen.Engine.Assets;
using Morwen.Engine.Rendering;
using Morwen.Engine.Tweening;
using Morwen.Tests.Harness;

namespace Morwen.Tests.Engine.Tweening;

public sealed class TweenPlayerTests
{
    // Fields by name, enums by name, as the packer stores a template.
    private const string Json = """
        {
          "format": 1,
          "root": {
            "name": "Pulse",
            "components": [
              { "type": "SpriteRenderer", "fields": { "Color": "#ff0000ff" } },
              { "type": "TweenPlayer", "fields": {
                  "Kind": "LocalMove", "To": [0, 2, 0], "Duration": 0.5, "Ease": "Linear",
                  "Loops": 2, "LoopType": "Yoyo", "Relative": true } },
              { "type": "TweenPlayer", "fields": { "Kind": "Fade", "Alpha": 0, "Duration": 0.5, "Delay": 0.25 } }
            ]
          }
        }
        """;

    [Fact]
    public void A_tween_written_in_a_template_plays_when_its_object_starts()
    {
        using var game = TestGame.Start(step: 0.25f);
        var template = new Template("pulse", TemplateData.FromJson(Encoding.UTF8.GetBytes(Json)));
        var pulse = template.Instantiate();
        // Set after Instantiate but before the first step: the relative move must count from here,
        // so it goes from (1, 1, 0) to (1, 3, 0).
        pulse.Transform.LocalPosition = new Vector3(1, 1, 0);
        var sprite = pulse.GetComponent<SpriteRenderer>()!;

        game.StepFrames(2);
        Assert.Equal(new Vector3(1, 3, 0), pulse.Transform.LocalPosition);
        // Halfway through the fade, whose default ease has covered three quarters of the way.
        Assert.Equal(0.25f, sprite.Color.A, 1e-4f);
        // At 1 s the second yoyo loop has brought the object back, and the fade has been over
        // since 0.75 s.
        game.StepFrames(2);
        Assert.Equal(new Vector3(1, 1, 0), pulse.Transform.LocalPosition);
        Assert.Equal(0, sprite.Color.A);
        Assert.Equal(new Color(1, 0, 0, 0), sprite.Color);
    }
}
