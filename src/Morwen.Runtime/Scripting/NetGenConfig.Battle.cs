using Morwen.Lua.Binding;
using Morwen.Runtime.Battle.Attributes;

namespace Morwen.Runtime.Scripting;

// Battle records that scripts read and fill.
[LuaExpose(
    typeof(ZuBattleStatistical),
    ReadWrite = "Cure, Damage, Guid, SkillId, OriginSkillId, BearingDamage, BearingCure"
)]
public static partial class NetGenConfig;
