/*
 * Runs the camera's shock wave and shake passes against the game clock and checks the values they
 * hand to their materials and when they switch themselves off. Pass builds one on an object of its
 * own, each test steps time, and RenderMaterial is asked for the material with a small picture as
 * the source.
 */
using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;
using Morwen.Runtime.Presentation.Camera;
using Morwen.Tests.Harness;

namespace Morwen.Tests.Presentation;

public sealed class ScreenEffectPassTests : IDisposable
{
    private readonly TestGame game = TestGame.Start();
    /// <summary>
    /// Sides of 8 and 4 differ, so swapped width and height would show in the resolution.
    /// </summary>
    private readonly Texture picture = new(8, 4);

    public void Dispose()
    {
        picture.MarkDestroyed();
        game.Dispose();
    }

    /// <summary>
    /// Enabled is set while the object is inactive, so a pass meant to start off is not switched on
    /// by the activation.
    /// </summary>
    private T Pass<T>(bool enabled)
        where T : ScreenEffectPass, new()
    {
        var obj = game.Create("Camera");
        obj.SetActive(false);
        var pass = obj.AddComponent<T>();
        pass.Enabled = enabled;
        obj.SetActive(true);
        return pass;
    }

    private static float Value(Material material, string name) => material.GetFloat(name);

    [Fact]
    public void The_shock_wave_spreads_over_three_seconds_then_turns_itself_off_and_drops_its_material()
    {
        var wave = Pass<WaveController>(enabled: false);
        Assert.Equal((0f, 0f, 3f), (wave.m_value, wave.m_timer, wave.m_duration));

        wave.m_posX = 0.3f;
        wave.Enabled = true;
        // 1.5 s of a 3 s duration puts the wave at 0.5.
        game.Step(1.5f);

        Assert.Equal(0.5f, wave.m_value, 2);
        var material = wave.RenderMaterial(picture)!;
        Assert.Equal(
            (0.3f, 0.5f, wave.m_value, 1f),
            (
                Value(material, "_Value"),
                Value(material, "_Value2"),
                Value(material, "_Value3"),
                Value(material, "_Value4")
            )
        );
        Assert.True(material.TryGetValue("_ScreenResolution", out var resolution));
        Assert.Equal(new Vector4(8, 4, 0, 0), resolution.Vector);

        // Off once its clock passes 1.1, that is after 3.3 s.
        game.Step(1.7f);
        Assert.True(wave.Enabled);
        game.Step(0.2f);
        Assert.False(wave.Enabled);
        Assert.Null(wave.m_material);
        Assert.False(EngineObject.IsAlive(material));
    }

    [Fact]
    public void A_shake_runs_for_a_tenth_more_than_its_length_and_a_second_call_while_it_runs_keeps_its_clock()
    {
        var shake = Pass<ShakeController>(enabled: false);
        Assert.Equal((30f, 1f, 0.5f), (shake.m_speed, shake.m_size, shake.m_duration));

        shake.EnableShake(2, 10, 1);
        game.Step(0.6f);
        var material = shake.RenderMaterial(picture)!;
        Assert.Equal(
            (10f, 0.056f, 0.056f),
            (Value(material, "_Value"), Value(material, "_Value2"), Value(material, "_Value3"))
        );

        // Called 0.6 s into a shake of 1 s. The clock goes on to 1.05 s, still under 1.1, and then
        // to 1.15 s, which ends it; a restarted clock would stand at 0.55 s and the pass would
        // still be on.
        shake.EnableShake(3, 10, 1);
        game.Step(0.45f);
        Assert.True(shake.Enabled);
        game.Step(0.1f);
        Assert.False(shake.Enabled);
        Assert.Null(shake.m_material);
    }
}
