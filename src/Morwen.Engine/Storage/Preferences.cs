namespace Morwen.Engine.Storage;

/// <summary>
/// The player's stored preferences: text, integers and floats by key. Changes live in memory until
/// <see cref="Save"/>, which replaces the file atomically, so a kill during a save loses nothing saved before.
/// A damaged file is set aside under another name, reported in the log, and the preferences start empty.
/// </summary>
public sealed partial class Preferences
{
    /// <summary>The file's name in the player folder.</summary>
    public const string FileName = "preferences.json";

    private static Preferences? current;

    private readonly Dictionary<string, PreferenceValue> values = new(StringComparer.Ordinal);

    /// <summary>Opens the preferences stored at <paramref name="filePath"/>; a missing file gives none.</summary>
    public Preferences(string filePath)
    {
        FilePath = System.IO.Path.GetFullPath(filePath);
        Load();
    }

    /// <summary>The game's preferences, in the player folder unless set otherwise.</summary>
    public static Preferences Current
    {
        get => current ??= new Preferences(System.IO.Path.Join(PlayerFolder.Path, FileName));
        set => current = value;
    }

    /// <summary>Forgets the current preferences, so the next use opens the file again; part of the reset.</summary>
    public static void ResetCurrent() => current = null;

    public string FilePath { get; }

    /// <summary>True when something changed since the last load or save.</summary>
    public bool IsDirty { get; private set; }

    public int Count => values.Count;

    public bool Contains(string key) => values.ContainsKey(key);

    /// <summary>The type a key was stored with, or null when it is missing.</summary>
    public PreferenceKind? KindOf(string key) => values.TryGetValue(key, out var v) ? v.Kind : null;

    public string GetText(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Text ? v.Text : defaultValue;

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Int ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Float ? v.Float : defaultValue;

    public void SetText(string key, string value) => Set(key, PreferenceValue.OfText(value ?? ""));

    public void SetInt(string key, int value) => Set(key, PreferenceValue.OfInt(value));

    public void SetFloat(string key, float value) => Set(key, PreferenceValue.OfFloat(value));

    public bool Delete(string key)
    {
        if (!values.Remove(key))
            return false;
        IsDirty = true;
        return true;
    }

    public void DeleteAll()
    {
        if (values.Count == 0)
            return;
        values.Clear();
        IsDirty = true;
    }

    private void Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        values[key] = value;
        IsDirty = true;
    }
}
