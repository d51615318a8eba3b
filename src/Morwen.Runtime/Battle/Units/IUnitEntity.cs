using Morwen.Runtime.Core.Camps;

namespace Morwen.Runtime.Battle.Units;

/// <summary>What the unit reads and writes of its attribute component: mp, the maxima, selection and kind.</summary>
public interface IUnitEntity
{
    /// <summary>Current mp as stored; the unit's setters clamp before writing it.</summary>
    long Mp { get; set; }

    long MaxMp { get; set; }
    long InitMaxMp { get; set; }
    long MaxMpValue { get; set; }

    long RealityInitMaxHp { get; }
    long RealityInitMaxMp { get; }
    long RealityMaxMp { get; }

    /// <summary>The effective max hp, formed on each call.</summary>
    long OnRealityMaxHp();

    /// <summary>The ways in which the unit refuses to be picked.</summary>
    ZuUnitSelectMask selectMask { get; }

    /// <summary>The unit is a hero.</summary>
    bool IsRole { get; }
}
