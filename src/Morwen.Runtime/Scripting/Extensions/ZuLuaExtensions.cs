using System.Diagnostics.CodeAnalysis;
using Morwen.Engine.Scene;
using Morwen.Engine.UI;

namespace Morwen.Runtime.Scripting.Extensions;

/// <summary>
/// Short operations on engine objects that scripts call as methods of the object they act on, and native code
/// calls directly. Unless a method says otherwise it acts on a component's scene object or UI rectangle, and a
/// guarded one does nothing when that object is missing or destroyed. Setters replace a NaN in the argument
/// their comment names; every other argument is passed on as it is.
/// </summary>
public static partial class ZuLuaExtensions
{
    /// <summary>Whether <paramref name="o"/> is missing, or an engine object that has been destroyed.</summary>
    public static bool IsNull(object? o) => o is null || (o is EngineObject engineObject && engineObject.IsDestroyed);

    /// <summary><paramref name="value"/> over <paramref name="floor"/> as floats, truncated toward zero.</summary>
    public static int FloorToInt(int value, float floor) => (int)(value / floor);

    /// <summary>
    /// <see cref="FloorToInt"/> of a script value: numbers are first rounded to the nearest 32-bit integer, halves
    /// to even.
    /// </summary>
    public static int ObjectFloorToInt(object value, float floor) =>
        FloorToInt(Convert.ToInt32(value, System.Globalization.CultureInfo.InvariantCulture), floor);

    private static float OrZero(float value) => float.IsNaN(value) ? 0 : value;

    private static float OrOne(float value) => float.IsNaN(value) ? 1 : value;

    private static bool IsLive([NotNullWhen(true)] EngineObject? obj) => EngineObject.IsAlive(obj);

    /// <summary>The live UI rectangle of a live component's object.</summary>
    private static bool TryRect([NotNullWhen(true)] Component? com, [NotNullWhen(true)] out UiRect? rect)
    {
        rect = IsLive(com) ? com.Transform as UiRect : null;
        return IsLive(rect);
    }

    /// <summary>The transform of a live component's object.</summary>
    private static bool TryTransform([NotNullWhen(true)] Component? com, [NotNullWhen(true)] out Transform? transform)
    {
        transform = IsLive(com) ? com.Transform : null;
        return transform is not null;
    }
}
