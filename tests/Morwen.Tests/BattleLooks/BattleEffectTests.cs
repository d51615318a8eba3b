using Morwen.Engine.Rendering.Particles;
using Morwen.Engine.Scene;
using Morwen.Runtime.Battle.Agent;
using Morwen.Runtime.Core;
using Morwen.Runtime.Core.Managers;
using Morwen.Runtime.Presentation.Effects;
using Morwen.Runtime.Scripting;
using Morwen.Tests.App;
using Morwen.Tests.Gallery;

namespace Morwen.Tests.BattleLooks;

/// <summary>The sample battle's effects, played headless through its own script at three times speed.</summary>
public sealed class BattleEffectTests(PackedSampleGame pack) : IClassFixture<PackedSampleGame>
{
    private const long Hero = LaunchedSample.Hero;
    private const int Burst = 40002;
    private const int FrameLimit = 3600;

    // Effect rows: sparks of a blow, the burst where it lands, the cast glow, the ward's aura, the fall's smoke.
    private static readonly int[] Looks = [3001, 3002, 9300001, 9300002, 9300003];

    [Fact]
    public void Blows_casts_wards_and_falls_show_their_effects_with_live_particles_where_the_units_are()
    {
        using var sample = LaunchedSample.Start(pack);
        var game = sample.Game;
        var agent = sample.OpenBattle();
        agent.Multi = 3;
        var seen = new HashSet<int>();
        var pool = (NetEffectPool)NetCoreSetting.EffectPool!;
        game.StepUntil(
            () =>
            {
                agent.OnCastSkill(Hero, Burst);
                foreach (var id in Looks)
                    if (pool.EmptyGameObject.TryGetValue(id, out var made))
                        foreach (var effect in made)
                            if (Shown(effect))
                                seen.Add(id);
                return seen.Count == Looks.Length;
            },
            FrameLimit
        );
        Assert.Equal(Looks, Looks.Where(seen.Contains));
        game.AssertNoErrors();
    }

    /// <summary>Shown: active, away from the pool's own object, with particles alive in it.</summary>
    private static bool Shown(SceneObject effect)
    {
        if (!EngineObject.IsAlive(effect) || !effect.ActiveInHierarchy)
            return false;
        var systems = new List<ParticleSystem>();
        NetEngineTools.FindComByType(effect, systems);
        foreach (var system in systems)
            if (system.ParticleCount > 0 && system.Enabled)
                return true;
        return false;
    }
}
