namespace Morwen.Engine.Storage;

/// <summary>One stored preference: its type and its value in that type.</summary>
public readonly record struct PreferenceValue(PreferenceKind Kind, string Text, int Int, float Float)
{
    public static PreferenceValue OfText(string text) => new(PreferenceKind.Text, text, 0, 0);

    public static PreferenceValue OfInt(int value) => new(PreferenceKind.Int, "", value, 0);

    public static PreferenceValue OfFloat(float value) => new(PreferenceKind.Float, "", 0, value);
}
