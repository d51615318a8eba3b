using Morwen.Engine.Scene;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Core;
using Morwen.Runtime.Core.Managers;
using Morwen.Runtime.Presentation.Hud;

namespace Morwen.Runtime.Battle.Agent;

// Floating numbers drawn from the damage-number pool: queued hit results, and value and node results at once.
public sealed partial class NetBattleAgent
{
    /// <summary>Scale handed to value results; the number's look does not depend on it.</summary>
    public const float ValueResultScale = 1.25f;

    private const int AttackNumber = 1;
    private const int HealNumber = 2;
    private const int DamageNumber = 3;
    private const int CriticalNumber = 4;

    /// <summary>The default display of a queued hit result: a number over the unit's attack point, by kind.</summary>
    private void OnShowHitResult(NetUnit unit, HitResultMsg data)
    {
        var direction = unit.Location == 1 ? -1 : 1;
        NetSingle
            .GetSingle<NetDamagePool>()
            ?.Load(
                unit.AttackPosition,
                number =>
                {
                    if (number is null || !EngineObject.IsAlive(unit))
                        return;
                    NetUITools.AddChildNoInstantiate(FlsnowRoot, number.mRectTransform);
                    number.OwnPosition = unit.AttackPosition;
                    number.GameCamera = BattleCamera;
                    switch (data.type)
                    {
                        case AttackNumber:
                            number.GeneralAttack(data.value, FontSize, direction, data.hitml, data.outline);
                            break;
                        case HealNumber:
                            number.GeneralHp(data.value, FontSize, direction);
                            break;
                        case DamageNumber:
                            number.GeneralDamage(data.value, FontSize, direction);
                            break;
                        case CriticalNumber:
                            number.GeneralCritical(data.value, FontSize, direction);
                            break;
                        default:
                            // An unknown kind shows nothing and must not stay on screen.
                            NetSingle.GetSingle<NetDamagePool>()?.Push(number);
                            break;
                    }
                }
            );
    }

    /// <summary>
    /// A number at once (not queued, not gated by display or quality) over the node <paramref name="path"/> of a
    /// registered unit's model, under <paramref name="flsnow"/>. A unit without that node shows nothing.
    /// </summary>
    public void OnToDisplayValueResult(
        long ownId,
        string value,
        string path,
        Transform? flsnow,
        string hitml,
        string outline
    )
    {
        if (GetUnit(ownId) is not { } unit || !EngineObject.IsAlive(unit.RendererTransform))
            return;
        var anchor = string.IsNullOrEmpty(path) ? unit.RendererTransform : unit.RendererTransform.Find(path);
        if (anchor is null)
            return;
        var position = anchor.Position;
        NetSingle
            .GetSingle<NetDamagePool>()
            ?.Load(
                position,
                number =>
                {
                    if (number is null)
                        return;
                    NetUITools.AddChildNoInstantiate(flsnow, number.mRectTransform);
                    number.OwnPosition = position;
                    number.GameCamera = BattleCamera;
                    number.GeneralAttack(value, ValueResultScale, 1, hitml, outline);
                }
            );
    }

    /// <summary>A new number at once under <paramref name="flsnow"/>, at the local position of <paramref name="nodeTransform"/>; no unit involved.</summary>
    public void OnToDisplayNodeResult(
        string value,
        Transform? nodeTransform,
        Transform? flsnow,
        string hitml,
        string outline
    )
    {
        if (!EngineObject.IsAlive(nodeTransform))
            return;
        var local = nodeTransform.LocalPosition;
        NetSingle
            .GetSingle<NetDamagePool>()
            ?.Load(number =>
            {
                if (number is null || !EngineObject.IsAlive(number.mRectTransform))
                    return;
                NetUITools.AddChildNoInstantiate(flsnow, number.mRectTransform);
                number.mRectTransform.LocalPosition = local;
                number.GeneralAttack(value, hitml, outline);
            });
    }
}
