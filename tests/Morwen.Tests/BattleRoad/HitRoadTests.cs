using Morwen.Runtime.Combat.Skills;
using Morwen.Runtime.Core.Managers;
using Morwen.Runtime.Scripting;
using Morwen.Tests.App;
using Morwen.Tests.Gallery;

namespace Morwen.Tests.BattleRoad;

/// <summary>
/// One hit's whole road in the sample battle, cast from a script: the hero's jade burst at one ghoul standing
/// close by, with no waves. The script writes each skill and damage notice it hears, in order, to <c>road</c>.
/// </summary>
public sealed class HitRoadTests(PackedSampleGame pack) : IClassFixture<PackedSampleGame>
{
    private const int BattleView = 6001;
    private const long Hero = 1;
    private const int Burst = 40002;
    private const long Ghoul = 500;

    // The burst's bound cost and cooldown, its release delay (the skill row), and the lowered cost.
    private const long BurstCost = 30;
    private const int BurstCooldownMs = 6000;
    private const float ReleaseSeconds = 0.5f;
    private const int CostCut = -10;

    private const string Probe = """
        local Battle = require 'views.battle'
        road, ghoulReady = {}, false
        local function Note(text) road[#road + 1] = text end
        Battle.StartWaves = function(self)
          probeView = self
          local agent = self.agent
          NetLuaUtils.AddListener(1013, function(d) if d.SkillId == 40002 then Note('cast') end end)
          NetLuaUtils.AddListener(1014, function(d) if d.SkillId == 40002 then Note('cooling ' .. d.Cooling) end end)
          NetLuaUtils.AddListener(1018, function(d) if d.SkillId == 40002 then Note('cost ' .. d.Consume) end end)
          NetLuaUtils.AddListener(1021, function(s)
            if s.SkillId == 40002 and s.Damage > 0 then Note('hit ' .. s.Guid) end
          end)
          -- A ghoul of the other side three units above the hero, with less hp than one burst takes.
          agent:OnGenerateEntity(500, 2001, 2, '', function()
            agent:OnAdjustPosition(500, 0, -3)
            agent:OnInitAttribute(500, { [11005001] = 120, [11010005] = 0 })
            ghoulReady = true
          end)
        end
        """;

    [Fact]
    public void A_scripted_burst_pays_cools_releases_a_bullet_that_strikes_and_kills_with_its_notices_in_order()
    {
        using var sample = LaunchedSample.Start(pack);
        var game = sample.Game;
        var lua = NetLuaMgr.Instance.LuaEnv!;
        lua.DoString(Probe, "=probe");
        lua.DoString($"NetViewMgr.Instance:ShowEx({BattleView}, nil, nil)", "=probe");
        Assert.True(game.StepUntil(() => lua.GetGlobal("ghoulReady") is true), "the ghoul never stood up");
        game.StepFrames(2);

        var agent = NetSingle
            .root!.Transform.Find("BattleRoot/Field")!
            .SceneObject.GetComponent<Runtime.Battle.Agent.NetBattleAgent>()!;
        var hero = agent.GetUnit(Hero)!;
        var ghoul = agent.GetUnit(Ghoul)!;
        var skills = hero.GetCustomComponent<NetSkillMgr>()!;
        var mpBefore = hero.Mp;
        lua.DoString($"probeView.agent:OnCastSkill({Hero}, {Burst})", "=probe");

        // Paid and cooling at once; the cast checks turn a second cast away while the cooldown runs.
        Assert.Equal(mpBefore - BurstCost, hero.Mp);
        Assert.True(skills.GetSkill(Burst)!.cd > 0);
        lua.DoString($"probeView.agent:OnCastSkill({Hero}, {Burst})", "=probe");
        Assert.Equal(mpBefore - BurstCost, hero.Mp);

        // An effect lowers the cost before the release; nothing has struck yet.
        skills.AlterSkillConsume(Burst, CostCut);
        game.Step(ReleaseSeconds * 0.8f);
        Assert.Equal(["cast", $"cooling {BurstCooldownMs}", $"cost {BurstCost + CostCut}"], Road(lua));

        Assert.True(ghoul.IsAlive);

        // The released bullet strikes the ghoul, whose hp the hit takes whole: it dies of it.
        Assert.True(game.StepUntil(() => Road(lua).Count >= 4, 120), string.Join(", ", Road(lua)));
        Assert.Equal(["cast", $"cooling {BurstCooldownMs}", $"cost {BurstCost + CostCut}", $"hit {Ghoul}"], Road(lua));
        Assert.False(ghoul.IsAlive);
        Assert.Equal(0, ghoul.Hp);
        game.AssertNoErrors();
    }

    private static List<string> Road(Morwen.Lua.LuaState lua)
    {
        var road = (Morwen.Lua.LuaTable)lua.GetGlobal("road")!;
        var list = new List<string>();
        for (long i = 1; road.Get(i) is string entry; i++)
            list.Add(entry);
        return list;
    }
}
