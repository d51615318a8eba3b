using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;
using Morwen.Runtime.Battle.Events;
using Morwen.Runtime.Combat.Bullets;
using Morwen.Runtime.Core.Managers;
using Morwen.Runtime.Presentation.Expressions;
using Morwen.Runtime.Scripting.Tables;
using Morwen.Runtime.UI.Views;

namespace Morwen.Runtime.Battle.Agent;

/// <summary>
/// The one battle controller of the process, on the root object: it holds the bound battles and relays the root
/// object's per-frame, late and teardown calls to them. Scripts bind and unbind battles through it.
/// </summary>
public sealed class NetBattleController : Component
{
    /// <summary>Child of the persistent root that parents every battle unit.</summary>
    public const string BattleRootName = "BattleRoot";

    /// <summary>Set by <see cref="OnInit"/>; until then the per-frame calls and the release do nothing.</summary>
    public bool IsInit { get; private set; }

    /// <summary>The window manager's view camera, taken at <see cref="OnInit"/>.</summary>
    public Camera? DuelCamera { get; private set; }

    /// <summary>Child "BattleRoot" of the persistent root: parent of every battle unit.</summary>
    public Transform? BattleRoot { get; private set; }

    private readonly HashSet<NetBattleAgent> mAgents = [];

    /// <summary>Bound battles, walked in binding order.</summary>
    private readonly List<NetBattleAgent> order = [];

    public void OnInit()
    {
        IsInit = true;
        NetUnitDispatcher.OnInit();
        DuelCamera = NetViewMgr.Instance.ViewCamera;
        BattleRoot = EngineObject.IsAlive(NetSingle.root) ? NetSingle.root.Transform.Find(BattleRootName) : null;
    }

    public void OnUpdate()
    {
        if (!IsInit)
            return;
        // By index: a battle's own callback may unbind a battle during the walk.
        for (var i = 0; i < order.Count; i++)
            order[i].OnUpdate();
    }

    public void OnLateUpdate()
    {
        if (!IsInit)
            return;
        for (var i = 0; i < order.Count; i++)
            order[i].OnLateUpdate();
    }

    /// <summary>
    /// The hot update's teardown: every bound battle releases its assets and is unbound. The bullet replacement
    /// table goes in every case, so the next binding rebuilds it from the tables then loaded.
    /// </summary>
    public void OnUnAsset()
    {
        if (IsInit)
        {
            for (var i = 0; i < order.Count; i++)
                order[i].OnUnAsset();
            mAgents.Clear();
            order.Clear();
        }
        Extend_Config_Bullet.ReplaceBallistic = null;
    }

    public void OnBindingAgent(NetBattleAgent? agent)
    {
        if (agent is null || !mAgents.Add(agent))
            return;
        order.Add(agent);
        // The units of battles before are gone by now; the expression managers they leave must not keep them.
        NetExpressionPool.ForgetGone();
        agent.OnInit(this);
        Extend_Config_Bullet.OnCalculateBasicBallisticId();
    }

    public void OnDeleteAgent(NetBattleAgent? agent)
    {
        if (agent is null || !mAgents.Contains(agent))
            return;
        agent.OnUnAsset();
        mAgents.Remove(agent);
        order.Remove(agent);
    }

    /// <summary>
    /// The skill row for a unit's model: row <paramref name="skillId"/> when it serves every model (model id 0) or
    /// this one, else the first row in table order that varies it for <paramref name="resId"/>; none otherwise.
    /// </summary>
    public Config_UnitsSkill? OnBindingSkillDeploy(int skillId, int resId) => FindSkillDeploy(skillId, resId);

    /// <summary>As <see cref="OnBindingSkillDeploy"/>; it reads only the tables, so skills need no controller.</summary>
    public static Config_UnitsSkill? FindSkillDeploy(int skillId, int resId)
    {
        var row = Config_UnitsSkill.GetData(skillId);
        if (row is null)
            return null;
        if (row.ResId == resId || row.ResId == 0)
            return row;
        foreach (var entry in Config_UnitsSkill.Datas)
        {
            var candidate = entry.Value;
            if (candidate.ResId == resId && candidate.BasicId == row.UID)
                return candidate;
        }
        return null;
    }
}
