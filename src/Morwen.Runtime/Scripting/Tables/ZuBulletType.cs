namespace Morwen.Runtime.Scripting.Tables;

/// <summary>Targeting kind of a bullet.</summary>
public enum ZuBulletType
{
    TargetSingle = 0,
    NoTargetSingle = 1,
    Aoe = 2,
}
