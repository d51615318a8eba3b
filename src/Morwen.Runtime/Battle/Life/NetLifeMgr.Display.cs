using Morwen.Engine.Diagnostics;
using Morwen.Engine.Scene;
using Morwen.Runtime.Battle.Damage;
using Morwen.Runtime.Battle.Entities;
using Morwen.Runtime.Battle.Events;
using Morwen.Runtime.Battle.Units;

namespace Morwen.Runtime.Battle.Life;

// Floating texts and numbers, statistics samples and the white flash of a hit.
public partial class NetLifeMgr
{
    public const string BlockText = "格挡";
    public const string ImmuneText = "免疫";
    public const string MissText = "闪避";
    public const string TextColor = "#6adfea";
    public const string TextOutlineColor = "#235362";
    public const string DamageFormat = "-{0}";
    public const string HealFormat = "+{0}";

    /// <summary>Material property that whitens the hit renderer, 0..1.</summary>
    public const string FillPhaseProperty = "_FillPhase";

    /// <summary>Whiteness while flashing.</summary>
    public const float FlashFillPhase = 0.85f;

    /// <summary>Length of the flash in milliseconds.</summary>
    public const long FlashDurationMs = 120;

    /// <summary>The flash's end, made once so that a hit allocates nothing for it.</summary>
    private Func<bool>? blackColor;

    /// <summary>The text of a hit that dealt nothing; nothing without an attacker. A block also tells the defender.</summary>
    public void ShowDamageNumber(NetUnit? attacker, ZuTextType type)
    {
        if (attacker is null || Own is not { } unit)
            return;
        string text;
        switch (type)
        {
            case ZuTextType.Block:
                NetUnitDispatcher.Dispatch(ZuUnitEventType.CheckAttackDmgIsBlock, unit, attacker);
                text = BlockText;
                break;
            case ZuTextType.Immune:
                text = ImmuneText;
                break;
            default:
                text = MissText;
                break;
        }
        QueueText(unit, text, ZuHitDisplayKind.Text, TextColor, TextOutlineColor);
    }

    /// <summary>The statistics sample and the damage number of a hit that dealt damage.</summary>
    public void ShowDamageNumber(ZuDamageCalculateData data)
    {
        if (!generalAttack || Own is not { } unit)
            return;
        NetBattleDamage.UpBattleData(
            unit.NetId,
            data.SkillId,
            data.OriginSkillId,
            ZuStatisticalType.Damage,
            data.Damage
        );
        var kind = data.IsCritical ? ZuHitDisplayKind.CriticalDamage : ZuHitDisplayKind.Damage;
        QueueText(unit, string.Format(DamageFormat, data.Damage), kind, "", "");
    }

    private void ShowHealNumber(long amount)
    {
        if (Own is { } unit)
            QueueText(unit, string.Format(HealFormat, amount), ZuHitDisplayKind.Heal, "", "");
    }

    private static void QueueText(NetUnit unit, string text, ZuHitDisplayKind kind, string color, string outline) =>
        (unit.BattleAgent as IBattleHitDisplay)?.ShowHitResult(unit, text, kind, color, outline);

    /// <summary>Whitens the hit renderer for a short time; a flash already on is not restarted.</summary>
    private void TurnOnFlash()
    {
        if (flash || Own is not { } unit)
            return;
        flash = true;
        SetFillPhase(unit, FlashFillPhase);
        blackColor ??= SetBlackColor;
        NetEntity.TimerMgrOf(unit)?.AddOnceIntsTimer(blackColor, FlashDurationMs, TimeGid);
    }

    /// <summary>Ends the flash; the timer's callback.</summary>
    private bool SetBlackColor()
    {
        if (Own is { } unit)
            SetFillPhase(unit, 0f);
        flash = false;
        return false;
    }

    private static void SetFillPhase(NetUnit unit, float value)
    {
        try
        {
            if (unit.BeHitRenderer is { } renderer && EngineObject.IsAlive(renderer))
                renderer.Overrides.SetFloat(FillPhaseProperty, value);
        }
        catch (Exception failure)
        {
            Log.Error($"the hit flash could not be set: {failure.Message}");
        }
    }

    public override void Destroy()
    {
        if (flash)
            SetBlackColor();
        NetEntity.TimerMgrOf(Own)?.RemoveTimer(TimeGid);
    }
}
