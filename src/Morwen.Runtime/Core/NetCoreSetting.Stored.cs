using Morwen.Engine.Storage;

namespace Morwen.Runtime.Core;

// Storing and reading preference values. Every store is saved at once, so a kill loses no setting.
public static partial class NetCoreSetting
{
    /// <summary>Float read for a key that holds none.</summary>
    public const float MissingFloat = 1f;

    public static void SetQualityLevelValue(int value)
    {
        QualityLevel = value;
        SetPlayerInt(QualityKey, value);
    }

    public static void SetQualityTagLevelValue(int value)
    {
        QualityTagLevel = value;
        SetPlayerInt(QualityTagKey, value);
    }

    public static void SetQualityModelLevelValue(int value)
    {
        QualityModelLevel = value;
        SetPlayerInt(QualityModelKey, value);
    }

    /// <summary>Stores, saves, then re-reads every setting and has the sound pool apply them at once.</summary>
    public static void SetCoreString(string key, string text)
    {
        SetPlayerString(key, text);
        OnActiveString(true);
    }

    /// <inheritdoc cref="SetCoreString"/>
    public static void SetCoreFloat(string key, float value)
    {
        SetPlayerFloat(key, value);
        OnActiveString(true);
    }

    /// <inheritdoc cref="SetCoreString"/>
    public static void SetCoreInt(string key, int value)
    {
        SetPlayerInt(key, value);
        OnActiveString(true);
    }

    /// <summary>Stores and saves; nothing is re-read.</summary>
    public static void SetPlayerString(string key, string text)
    {
        Preferences.Current.SetText(key, text);
        Preferences.Current.Save();
    }

    /// <inheritdoc cref="SetPlayerString"/>
    public static void SetPlayerFloat(string key, float value)
    {
        Preferences.Current.SetFloat(key, value);
        Preferences.Current.Save();
    }

    /// <inheritdoc cref="SetPlayerString"/>
    public static void SetPlayerInt(string key, int value)
    {
        Preferences.Current.SetInt(key, value);
        Preferences.Current.Save();
    }

    /// <summary>Deletes the key and saves.</summary>
    public static void OnDeleteValue(string key)
    {
        Preferences.Current.Delete(key);
        Preferences.Current.Save();
    }

    /// <summary>The stored text, or the empty text.</summary>
    public static string GetPlayerString(string key) => Preferences.Current.GetText(key);

    /// <summary>The stored float, or 1.</summary>
    public static float GetPlayerFloat(string key) => Preferences.Current.GetFloat(key, MissingFloat);

    /// <summary>The stored integer, or 0.</summary>
    public static int GetPlayerInt(string key) => Preferences.Current.GetInt(key);

    /// <summary>The stored integer, or <paramref name="defaultValue"/>.</summary>
    public static int GetPlayerInt(string key, int defaultValue) => Preferences.Current.GetInt(key, defaultValue);
}
