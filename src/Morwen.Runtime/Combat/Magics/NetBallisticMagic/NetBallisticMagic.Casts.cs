using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Combat.Skills;
using ExtraType = Morwen.Runtime.Combat.Buffs.NetBuffTools.ExtraType;
using Kind = Morwen.Runtime.Scripting.Tables.ZuMagicAttributeType;

namespace Morwen.Runtime.Combat.Magics;

// Kinds that act on the owner's casts: a stopped cast still fires, a cast fires another bullet or more bullets.
public sealed partial class NetBallisticMagic
{
    /// <summary>Use count of a modifier read by the very next cast.</summary>
    private const int OneUse = 1;

    /// <summary>Listener of the stop and the start of one of the owner's casts.</summary>
    public void OnCheckSkillRelease(NetUnit unit, NetSkillEmpty skill)
    {
        if (!Matches(skill.id))
            return;
        switch (attributeType)
        {
            case Kind.OnlyCastSkillBallistic:
                OnlyCastSkillBallistic(skill);
                break;
            case Kind.ReplaceSkillBullet:
                CastModifier(skill, ExtraType.ExtraBallistic);
                break;
            case Kind.AddSkillBallistic:
                CastModifier(skill, ExtraType.ExtraBallisticNum);
                break;
        }
    }

    /// <summary>Kind 160: the interrupted skill still fires its bullets at its target.</summary>
    private void OnlyCastSkillBallistic(NetSkillEmpty skill)
    {
        var gid = BuffGid;
        skill.CreateFreeBullet();
        StrikeIfServing(gid);
    }

    /// <summary>
    /// Kinds 162 and 166: a one-use entry under the skill id, bullet M instead of the skill's own or M extra
    /// bullets; the cast that raised the event reads it right after.
    /// </summary>
    private void CastModifier(NetSkillEmpty skill, ExtraType type)
    {
        BuffMgr?.Tools.OnStorageExtraParam(skill.id, M, OneUse, type);
        OnStrikeClean();
    }
}
