namespace Morwen.Runtime.Core.Camps;

/// <summary>A combatant as the camp, target and distance rules see it.</summary>
public interface ICampUnit
{
    ZuCamp Camp { get; }

    /// <summary>The selection mask of the unit's attribute component.</summary>
    ZuUnitSelectMask SelectMask { get; }

    bool IsPlayer { get; }

    /// <summary>World position of the unit's position transform.</summary>
    Vector3 NetPosition { get; }

    /// <summary>True once the unit's engine object has been destroyed.</summary>
    bool IsDestroyed { get; }
}
