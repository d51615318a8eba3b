namespace Morwen.Runtime.Combat.Magics;

// Kind 9: the cost of the owner's skills; cooldown changes act through the skill manager at once.
public sealed partial class NetFunctionMagic
{
    /// <summary>Kind 9: skill V (all for 0 or less) costs M more; the exit restores the total it added.</summary>
    private void ReducedSkillConsume()
    {
        // The skill manager ignores a dead owner, so a rebirth-marked dead owner has nothing to take back.
        if (SkillMgr is not { } skills || Master is not { IsAlive: true })
            return;
        var key = (int)V;
        var amount = (int)M;
        skills.AlterSkillConsume(key, amount);
        MagicSteps.Accumulate(Applied, ConsumeSlot, key, amount);
    }
}
