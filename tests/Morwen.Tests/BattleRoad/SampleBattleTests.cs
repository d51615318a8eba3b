/*
 * Plays the packed sample's battle from its own Lua view and waits for three signs of progress:
 * damage by the hero's strike, damage by the towers' bolt, and a fourth announced wave. Damage
 * arrives through a listener on the injury notice, while the wave number comes from a Lua probe
 * wrapped around the view's functions. The probe must be loaded before the view is shown, since
 * the view then starts its waves through the wrapped functions.
 */
using Morwen.Runtime.Battle.Attributes;
using Morwen.Runtime.Core.Events;
using Morwen.Runtime.Scripting;
using Morwen.Tests.App;
using Morwen.Tests.Gallery;

namespace Morwen.Tests.BattleRoad;

/// <summary>The sample's battle view played headless through its own script, at three times speed.</summary>
public sealed class SampleBattleTests(PackedSampleGame pack) : IClassFixture<PackedSampleGame>
{
    private const int BattleView = 6001;
    private const int HeroStrike = 40001;
    private const int TowerBolt = 9620001;

    // Sixty seconds of frames; the battle's clock runs three times as fast.
    private const int FrameLimit = 3600;

    // The probe keeps the last wave the view announced and puts the battle at three times speed as it starts.
    private const string Probe = """
        local Battle = require 'views.battle'
        local say, start = Battle.Say, Battle.StartWaves
        probeWave = 0
        Battle.Say = function(self, text)
          local wave = text:match('Wave (%d+)')
          if wave then probeWave = tonumber(wave) end
          return say(self, text)
        end
        Battle.StartWaves = function(self)
          start(self)
          self:Fast()
        end
        """;

    [Fact]
    public void The_hero_and_the_towers_deal_damage_and_all_four_waves_come_within_a_minute_at_three_times_speed()
    {
        using var sample = LaunchedSample.Start(pack);
        var game = sample.Game;
        var lua = NetLuaMgr.Instance.LuaEnv!;
        var dealt = new Dictionary<int, long>();
        // Sums damage by skill id; a skill that has not hit yet has no entry, which is why the
        // reads below use GetValueOrDefault.
        Action<ZuBattleStatistical> onInjury = s => dealt[s.SkillId] = dealt.GetValueOrDefault(s.SkillId) + s.Damage;
        NetEventDispatcher.AddListener(NetEventType.BattleInjuryNotice, onInjury);
        try
        {
            lua.DoString(Probe, "=probe");
            lua.DoString($"NetViewMgr.Instance:ShowEx({BattleView}, nil, nil)", "=probe");

            // The probe sets probeWave to 0 on loading, so the cast to long has a value before the
            // first wave. The message is built after the stepping ends and therefore shows the
            // final numbers.
            Assert.True(
                game.StepUntil(
                    () =>
                        dealt.GetValueOrDefault(HeroStrike) > 0
                        && dealt.GetValueOrDefault(TowerBolt) > 0
                        && (long)lua.GetGlobal("probeWave")! >= 4,
                    FrameLimit
                ),
                $"strike {dealt.GetValueOrDefault(HeroStrike)}, bolts {dealt.GetValueOrDefault(TowerBolt)}, "
                    + $"last wave {lua.GetGlobal("probeWave")}"
            );
            game.AssertNoErrors();
        }
        finally
        {
            // The dispatcher is static, so a listener left behind would go on counting in later
            // tests.
            NetEventDispatcher.RemoveListener(NetEventType.BattleInjuryNotice, onInjury);
        }
    }
}
