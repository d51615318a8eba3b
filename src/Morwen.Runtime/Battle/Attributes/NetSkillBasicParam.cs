namespace Morwen.Runtime.Battle.Attributes;

/// <summary>Damage parameters of a skill.</summary>
public struct NetSkillBasicParam
{
    /// <summary>Ten-thousandths of the attack damage that the hit deals.</summary>
    public int AlterDamage;
    public NetSkillBasicAttribute ExtraBasicAttribute;
    public NetSkillBasicAttribute ExtraRealAttribute;

    public static NetSkillBasicParam operator +(NetSkillBasicParam a, NetSkillBasicParam b) =>
        new()
        {
            AlterDamage = a.AlterDamage + b.AlterDamage,
            ExtraBasicAttribute = a.ExtraBasicAttribute + b.ExtraBasicAttribute,
            ExtraRealAttribute = a.ExtraRealAttribute + b.ExtraRealAttribute,
        };
}
