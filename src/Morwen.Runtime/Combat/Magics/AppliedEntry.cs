namespace Morwen.Runtime.Combat.Magics;

/// <summary>
/// One thing an activation put on the unit, as the kind recorded it: <see cref="Slot"/> is the kind's own
/// tag for what was changed (attribute, ban, store entry, shield...), <see cref="Key"/> where and
/// <see cref="Amount"/> how much. The exit takes back exactly the recorded entries.
/// </summary>
public record struct AppliedEntry(int Slot, long Key, long Amount);
