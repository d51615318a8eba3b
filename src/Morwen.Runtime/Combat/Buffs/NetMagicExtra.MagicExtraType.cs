namespace Morwen.Runtime.Combat.Buffs;

public static partial class NetMagicExtra
{
    /// <summary>Kinds of attached id list.</summary>
    public enum MagicExtraType : ushort
    {
        None = 0,

        /// <summary>Buff id: magics created for the buff again.</summary>
        BuffExtraMagic = 1,

        /// <summary>Buff id: buffs added when the buff's stack is full.</summary>
        BuffAttachSuperpositionTrigger = 2,

        /// <summary>Gain class: magics created for every buff of that class.</summary>
        BuffTypeExtraMagic = 3,
    }
}
