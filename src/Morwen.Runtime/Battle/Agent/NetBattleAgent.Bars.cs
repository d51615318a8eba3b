using Morwen.Engine.Scene;
using Morwen.Runtime.Core;
using Morwen.Runtime.Core.Managers;
using Morwen.Runtime.Presentation.Hud;

namespace Morwen.Runtime.Battle.Agent;

// Health bars: the boss panel of a window and the overhead bars of bosses and elites.
public sealed partial class NetBattleAgent
{
    /// <summary>The boss panel given by scripts; none until <see cref="OnInitBossBlood"/>.</summary>
    public NetBossBloodView? BloodView { get; private set; }

    /// <summary>Takes the boss panel on the node and hides it until a boss is bound.</summary>
    public void OnInitBossBlood(Transform? mTransform)
    {
        if (!EngineObject.IsAlive(mTransform))
            return;
        BloodView = mTransform.GetComponent<NetBossBloodView>();
        BloodView?.OnInit(mTransform);
    }

    /// <summary>Binds the boss panel to a registered unit, with a nickname when one is given.</summary>
    public void OnBindingBossBlood(long ownId, string? nickName)
    {
        if (GetUnit(ownId) is not { } unit || !EngineObject.IsAlive(BloodView))
            return;
        if (string.IsNullOrEmpty(nickName))
            BloodView.OnBindingOwn(unit);
        else
            BloodView.OnBindingOwn(unit, nickName);
    }

    /// <summary>
    /// Gives a registered unit an overhead bar in the boss style (type 1) or the elite style, only at the full
    /// tag quality. A unit that shows one already has it rebound.
    /// </summary>
    public void OnEnableBossBlood(long ownId, int type)
    {
        if (NetCoreSetting.QualityTagLevel != FullTagQuality || GetUnit(ownId) is not { } unit)
            return;
        unit.PushBloodView();
        NetSingle
            .GetSingle<NetBloodPool>()
            ?.Load(view =>
            {
                if (view is null || !EngineObject.IsAlive(view.mTrans) || !EngineObject.IsAlive(unit))
                    return;
                if (EngineObject.IsAlive(FlsnowRoot))
                    view.mTrans.SetParent(FlsnowRoot, keepWorld: false);
                view.OnInit(unit);
                view.ins = view.mTrans.GetComponent<NetBossHpBar>();
                view.ins?.OnBindingOwn(unit, type);
            });
    }
}
