/*
 * Saves and loads the preference dictionary as JSON, one small object per key whose single
 * property name records the value's type. Loading runs from the constructor: it removes any
 * leftover temporary file, reads the bytes, then parses them into the shared `values`. Content
 * that cannot be parsed empties `values` and moves the file aside, while a file that cannot be
 * read is only logged and stays in place. Saving goes through a temporary file beside the target,
 * and `IsDirty` is cleared only once the rename has succeeded.
 */
using System.Globalization;
using System.Text.Json;
using Morwen.Engine.Diagnostics;

namespace Morwen.Engine.Storage;

// The file: a JSON object of typed values, written to a temporary file, flushed to disk and renamed over the old.
public sealed partial class Preferences
{
    private const string ValuesProperty = "values";
    /// <summary>
    /// These names double as type tags: an integer 3 under key "lives" is stored as "lives": {
    /// "int": 3 }. Renaming one makes existing files fail to load.
    /// </summary>
    private const string TextProperty = "text";
    private const string IntProperty = "int";
    private const string FloatProperty = "float";
    private const string TemporarySuffix = ".tmp";
    private const string DamagedSuffix = ".damaged";

    /// <summary>Writes every value; false (and an error logged) when the file could not be replaced.</summary>
    public bool Save()
    {
        var temporary = FilePath + TemporarySuffix;
        try
        {
            // Reading the preferences never creates the folder, so the first save may have to.
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(FilePath)!);
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                // Disposing the writer pushes its buffered JSON into the stream but leaves the
                // stream open, so this must end before the flush below.
                using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
                    Write(writer);
                stream.Flush(flushToDisk: true);
            }
            // The stream is closed by now; it was opened with no sharing, which would block the
            // rename on Windows.
            File.Move(temporary, FilePath, overwrite: true);
            IsDirty = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"saving preferences to {FilePath} failed", e);
            TryDelete(temporary);
            return false;
        }
    }

    private void Write(Utf8JsonWriter writer)
    {
        // Sorted, so the same preferences always give the same file.
        var keys = new List<string>(values.Keys);
        keys.Sort(StringComparer.Ordinal);
        writer.WriteStartObject();
        writer.WriteStartObject(ValuesProperty);
        foreach (var key in keys)
        {
            var value = values[key];
            writer.WriteStartObject(key);
            switch (value.Kind)
            {
                case PreferenceKind.Text:
                    writer.WriteString(TextProperty, value.Text);
                    break;
                case PreferenceKind.Int:
                    writer.WriteNumber(IntProperty, value.Int);
                    break;
                // The finite case must come first: WriteNumber throws an ArgumentException for NaN
                // and infinities, which Save does not catch.
                case PreferenceKind.Float when float.IsFinite(value.Float):
                    writer.WriteNumber(FloatProperty, value.Float);
                    break;
                case PreferenceKind.Float:
                    // JSON has no numbers for these; they are kept as text in the float slot.
                    writer.WriteString(FloatProperty, value.Float.ToString(CultureInfo.InvariantCulture));
                    break;
            }
            writer.WriteEndObject();
        }
        writer.WriteEndObject();
        writer.WriteEndObject();
    }

    private void Load()
    {
        // A temporary file left by a save that was cut short is never the saved state.
        TryDelete(FilePath + TemporarySuffix);
        byte[] bytes;
        try
        {
            if (!File.Exists(FilePath))
                return;
            bytes = File.ReadAllBytes(FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"reading preferences from {FilePath} failed", e);
            return;
        }
        try
        {
            Read(bytes);
        }
        catch (Exception e)
            when (e is JsonException or FormatException or InvalidOperationException or KeyNotFoundException)
        {
            // Read fills the dictionary entry by entry, so a failure at the third entry would
            // otherwise leave the first two behind.
            values.Clear();
            SetAside(e.Message);
        }
        IsDirty = false;
    }

    private void Read(byte[] bytes)
    {
        using var document = JsonDocument.Parse(bytes);
        var all = document.RootElement.GetProperty(ValuesProperty);
        // Assigning through the indexer lets the last of two equal keys win instead of throwing.
        foreach (var entry in all.EnumerateObject())
            values[entry.Name] = ReadValue(entry.Value);
    }

    /// <summary>
    /// The first recognised property decides the type and unknown ones before it are skipped. An
    /// int of 3000000000 or 1.5 makes GetInt32 throw a FormatException, which rejects the whole
    /// file.
    /// </summary>
    private static PreferenceValue ReadValue(JsonElement element)
    {
        foreach (var property in element.EnumerateObject())
        {
            switch (property.Name)
            {
                case TextProperty:
                    return PreferenceValue.OfText(
                        property.Value.GetString() ?? throw new FormatException("a text value is null")
                    );
                case IntProperty:
                    return PreferenceValue.OfInt(property.Value.GetInt32());
                case FloatProperty:
                    return PreferenceValue.OfFloat(
                        property.Value.ValueKind == JsonValueKind.String
                            ? float.Parse(property.Value.GetString()!, CultureInfo.InvariantCulture)
                            : property.Value.GetSingle()
                    );
            }
        }
        throw new FormatException("a value has no known type");
    }

    private void SetAside(string reason)
    {
        var aside = FilePath + DamagedSuffix;
        // Earlier damaged files are kept: the names tried are preferences.json.damaged, then
        // preferences.json.damaged.1, then .2.
        for (var n = 1; File.Exists(aside); n++)
            aside = $"{FilePath}{DamagedSuffix}.{n}";
        try
        {
            File.Move(FilePath, aside);
            Log.Warning($"preferences in {FilePath} are damaged ({reason}); set aside as {aside}, starting empty");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"preferences in {FilePath} are damaged ({reason}) and could not be set aside", e);
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            // Deleting a missing file does nothing, and a missing folder raises an IOException
            // that is swallowed below.
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left for the next save to overwrite.
        }
    }
}
