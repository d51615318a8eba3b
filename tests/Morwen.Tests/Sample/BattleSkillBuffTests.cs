using Morwen.Runtime.Battle.Agent;
using Morwen.Runtime.Core.Managers;
using Morwen.Runtime.Scripting;
using Morwen.Tests.App;
using Morwen.Tests.Gallery;

namespace Morwen.Tests.Sample;

/// <summary>The sample battle's skills through their buffs, played headless at three times speed.</summary>
public sealed class BattleSkillBuffTests(PackedSampleGame pack) : IClassFixture<PackedSampleGame>
{
    private const int BattleView = 6001;
    private const long Hero = 1;
    private const int Burst = 40002;
    private const long FirstFoe = 99;
    private const long LastFoe = 140;

    // The strike's thirst (life steal) and resolve, the burst's ward, dash and daze, the embers' daze and the
    // resolve's cleansing of it.
    private const long Thirst = 9100304;
    private const long Resolve = 9100305;
    private const long BurstDash = 9100303;
    private const long JadeDaze = 9100301;
    private const long EmberDaze = 9100306;
    private const long ShakeOff = 9100307;

    private const int FrameLimit = 3600;

    [Fact]
    public void The_strike_drains_the_burst_wards_dashes_and_stuns_and_an_embers_daze_on_the_hero_is_shaken_off()
    {
        using var sample = LaunchedSample.Start(pack);
        var game = sample.Game;
        var lua = NetLuaMgr.Instance.LuaEnv!;
        lua.DoString($"NetViewMgr.Instance:ShowEx({BattleView}, nil, nil)", "=probe");
        NetBattleAgent? agent = null;
        Assert.True(
            game.StepUntil(
                () =>
                    (
                        agent = NetSingle
                            .root!.Transform.Find("BattleRoot/Field")
                            ?.SceneObject.GetComponent<NetBattleAgent>()
                    )
                        is not null
                    && agent.GetHp(Hero) > 0,
                FrameLimit
            )
        );
        agent!.Multi = 3;

        Assert.True(
            game.StepUntil(() => agent.ContainBuff(Hero, Thirst) && agent.ContainBuff(Hero, Resolve), FrameLimit),
            "the strike never gave the hero its thirst and resolve"
        );

        // Once the burst is ready and foes are near, it wards and dashes the hero and dazes a foe it hits.
        bool warded = false,
            dashed = false,
            dazedFoe = false;
        Assert.True(
            game.StepUntil(
                () =>
                {
                    agent.OnCastSkill(Hero, Burst);
                    warded |= agent.GetShieldHp(Hero) > 0;
                    dashed |= agent.ContainBuff(Hero, BurstDash);
                    dazedFoe |= AnyFoeHas(agent, JadeDaze);
                    return warded && dashed && dazedFoe;
                },
                FrameLimit
            ),
            $"ward {warded}, dash {dashed}, a foe dazed {dazedFoe}"
        );

        // The blood ghouls' embers daze the hero; a hit while dazed brings the cleansing, which ends the daze.
        bool emberDazed = false,
            shaken = false;
        Assert.True(
            game.StepUntil(
                () =>
                {
                    emberDazed |= agent.ContainBuff(Hero, EmberDaze);
                    shaken |= emberDazed && agent.ContainBuff(Hero, ShakeOff) && !agent.ContainBuff(Hero, EmberDaze);
                    return shaken;
                },
                FrameLimit
            ),
            $"ember daze {emberDazed}, shaken off {shaken}"
        );
        game.AssertNoErrors();
    }

    private static bool AnyFoeHas(NetBattleAgent agent, long buffId)
    {
        for (var id = FirstFoe; id <= LastFoe; id++)
            if (agent.ContainBuff(id, buffId))
                return true;
        return false;
    }
}
