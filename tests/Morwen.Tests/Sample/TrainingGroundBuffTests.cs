using Morwen.Runtime.Core.Managers;
using Morwen.Runtime.Scripting;
using Morwen.Tests.App;
using Morwen.Tests.Gallery;

namespace Morwen.Tests.Sample;

/// <summary>
/// The training ground driven from scripts: buffs go on its sparring ghoul through the battle's buff commands,
/// and their effect is read back through the battle's queries.
/// </summary>
public sealed class TrainingGroundBuffTests(PackedSampleGame pack) : IClassFixture<PackedSampleGame>
{
    private const int TrainingView = 9100001;
    private const int FrameLimit = 600;

    // The ghoul, a straw post, and the rows: ward (150 shield), daze (a stun), clear daze (its cleansing).
    private const long Ghoul = 1;
    private const long Post = 2;
    private const long Ward = 9100201;
    private const long Daze = 9100202;
    private const long ClearDaze = 9100205;
    private const long WardShield = 150;

    // Reads what the ghoul shows into probe globals: shield, hp, whether it is stunned, whether each buff lives.
    private static readonly string Read = $$"""
        local agent = NetSingle.root.Transform:Find('BattleRoot/Yard').SceneObject:GetComponent(NetBattleAgent)
        probeShield, probeHp = agent:GetShieldHp({{Ghoul}}), agent:GetHp({{Ghoul}})
        probeStunned = agent:GetBeBanType({{Ghoul}}, ZuEBanType.All)
        probeWard, probeDaze = agent:ContainBuff({{Ghoul}}, {{Ward}}), agent:ContainBuff({{Ghoul}}, {{Daze}})
        """;

    private static string Agent(string call) =>
        $"NetSingle.root.Transform:Find('BattleRoot/Yard').SceneObject:GetComponent(NetBattleAgent):{call}";

    [Fact]
    public void A_ward_shields_the_ghoul_a_daze_stuns_it_and_its_cleansing_ends_the_daze_whoever_cast_it()
    {
        using var sample = LaunchedSample.Start(pack);
        var game = sample.Game;
        var lua = NetLuaMgr.Instance.LuaEnv!;
        lua.DoString($"NetViewMgr.Instance:ShowEx({TrainingView}, nil, nil)", "=probe");
        Assert.True(
            game.StepUntil(() => NetSingle.root!.Transform.Find("BattleRoot/Yard") is not null, FrameLimit),
            "the yard never reached the battle root"
        );
        Assert.True(game.StepUntil(() => ReadProbe(lua).Hp > 0, FrameLimit), "the ghoul never came");
        var start = ReadProbe(lua);
        Assert.Equal((0L, false, false, false), (start.Shield, start.Stunned, start.Ward, start.Daze));

        lua.DoString(Agent($"OnBindingBuff({Ghoul}, {Ward}, 0)"), "=probe");
        lua.DoString(Agent($"OnBindingBuff({Ghoul}, {Daze}, 0)"), "=probe");
        game.StepFrames(2);
        var struck = ReadProbe(lua);
        Assert.Equal((WardShield, true, true, true), (struck.Shield, struck.Stunned, struck.Ward, struck.Daze));

        // The cleansing takes the daze and its ban, and leaves the ward, which is no debuff.
        lua.DoString(Agent($"OnBindingBuff({Ghoul}, {ClearDaze}, 0)"), "=probe");
        game.StepFrames(2);
        var cleansed = ReadProbe(lua);
        Assert.Equal(
            (WardShield, false, true, false),
            (cleansed.Shield, cleansed.Stunned, cleansed.Ward, cleansed.Daze)
        );

        // A daze cast by the post is cleansed too: its row shares the stack among casters.
        lua.DoString(Agent($"OnBindingAttendBuff({Post}, {Ghoul}, {Daze})"), "=probe");
        game.StepFrames(2);
        Assert.True(ReadProbe(lua).Stunned);
        lua.DoString(Agent($"OnDeleteBuff({Ghoul}, {ClearDaze})"), "=probe");
        lua.DoString(Agent($"OnBindingBuff({Ghoul}, {ClearDaze}, 0)"), "=probe");
        game.StepFrames(2);
        var again = ReadProbe(lua);
        Assert.Equal((false, false), (again.Stunned, again.Daze));
        game.AssertNoErrors();
    }

    private readonly record struct Probe(long Shield, long Hp, bool Stunned, bool Ward, bool Daze);

    private static Probe ReadProbe(Morwen.Lua.LuaState lua)
    {
        lua.DoString(Read, "=probe");
        return new Probe(
            (long)lua.GetGlobal("probeShield")!,
            (long)lua.GetGlobal("probeHp")!,
            (bool)lua.GetGlobal("probeStunned")!,
            (bool)lua.GetGlobal("probeWard")!,
            (bool)lua.GetGlobal("probeDaze")!
        );
    }
}
