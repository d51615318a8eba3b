using Morwen.Engine.Scene;
using Morwen.Runtime.Combat.Skills;
using Morwen.Runtime.Scripting.Tables;

namespace Morwen.Runtime.Battle.Units;

/// <summary>
/// Placed under a unit's model so that model-side hooks can reach the unit's skills. Both lookups are kept,
/// and made again once the unit's life that they came from has ended.
/// </summary>
public sealed class NetBattleMgr : Component
{
    private NetSkillMgr? skillMgr;
    private NetSkillEmpty? empty;

    /// <summary>The skill manager of the unit above this object; null when there is none.</summary>
    public NetSkillMgr? SkillMgr
    {
        get
        {
            if (skillMgr is { IsActive: true } && ReferenceEquals(skillMgr.Own, Unit))
                return skillMgr;
            empty = null;
            skillMgr = Unit?.GetCustomComponent<NetSkillMgr>();
            return skillMgr;
        }
    }

    /// <summary>The unit's normal skill.</summary>
    public NetSkillEmpty? Empty
    {
        get
        {
            var manager = SkillMgr;
            if (empty is null || !ReferenceEquals(empty.Own, manager?.Own))
                empty = manager?.GetSkillEmpty(ZuSkillSlotType.Normal);
            return empty;
        }
    }

    private NetUnit? Unit => SceneObject.GetComponentInParent<NetUnit>();
}
