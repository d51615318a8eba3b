using Morwen.App.Hosting;
using Morwen.Benchmarks;
using Morwen.Engine.Rendering;
using Morwen.Runtime.Battle.Agent;
using Morwen.Runtime.Core.Managers;
using Morwen.Runtime.Scripting;

namespace Morwen.App.Cli;

/// <summary>
/// A headless session of the sample game with its battle shown and filled with foes: the wall does not fall, and
/// the hero casts his jade burst whenever it is ready, so the field has effects, bars and numbers throughout.
/// </summary>
public sealed class BattleBenchRun : IBattleRun
{
    private const int BattleView = 6001;
    private const long Hero = 1;
    private const int Burst = 40002;
    private const int FirstViewFrames = 600;

    // The battle's script, extended: once its waves start, foes of the three kinds come every twentieth of a
    // second until the field holds enough, and the wall is given stones enough not to fall meanwhile.
    private const string Filler = """
        local Battle = require 'views.battle'
        local start = Battle.StartWaves
        local kinds = { 'ghoul', 'ash', 'blood' }
        Battle.StartWaves = function(self)
          start(self)
          self.stones = 1000000
          local sent = 0
          self.agent:AddLoopTimer(function()
            sent = sent + 1
            self:SpawnFoe(kinds[sent % #kinds + 1])
            return sent < {0}
          end, 0, 0.05, 0, self.owner)
        end
        """;

    private readonly GameSession session;
    private NetBattleAgent? agent;

    public BattleBenchRun(GameSession session)
    {
        this.session = session;
        if (!session.FrameUntilFirstView(FirstViewFrames))
            throw new InvalidOperationException($"the first view was not shown in {FirstViewFrames} frames");
        var lua = NetLuaMgr.Instance.LuaEnv!;
        lua.DoString(
            Filler.Replace("{0}", DrawFigures.BattleUnits.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            "=bench"
        );
        lua.DoString($"NetViewMgr.Instance:ShowEx({BattleView}, nil, nil)", "=bench");
    }

    public int Units => Agent?.Entities.Count ?? 0;

    public DrawList LastFrame => session.Loop.DrawList;

    private NetBattleAgent? Agent =>
        agent ??= NetSingle.root?.Transform.Find("BattleRoot/Field")?.SceneObject.GetComponent<NetBattleAgent>();

    public void Frame()
    {
        if (Agent is { } battle && battle.GetHp(Hero) > 0)
            battle.OnCastSkill(Hero, Burst);
        session.Frame();
    }

    public void Dispose() => session.Dispose();
}
