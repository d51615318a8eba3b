using System.Text;
using System.Text.Json;
using Morwen.Packer.Yaml;

namespace Morwen.Packer.Texts;

/// <summary>Checks text assets before they go in as they are: UTF-8, and JSON, YAML and Lua that parse.</summary>
public static class TextChecker
{
    private static readonly UTF8Encoding StrictUtf8 = new(
        encoderShouldEmitUTF8Identifier: false,
        throwOnInvalidBytes: true
    );

    /// <summary>The text of the bytes, or a fault naming the line where the UTF-8 breaks.</summary>
    public static string Decode(byte[] bytes, string file)
    {
        try
        {
            return StrictUtf8.GetString(bytes);
        }
        catch (DecoderFallbackException e)
        {
            var line = 1;
            for (var i = 0; i < e.Index && i < bytes.Length; i++)
            {
                if (bytes[i] == (byte)'\n')
                    line++;
            }
            throw new PackError(file, line, "not UTF-8 text");
        }
    }

    public static void Check(byte[] bytes, string file, string extension)
    {
        var text = Decode(bytes, file);
        switch (extension)
        {
            case "json":
                CheckJson(bytes, file);
                break;
            case "yaml" or "yml":
                YamlReading.Check(text, file);
                break;
            case "lua":
                LuaSyntax.Check(bytes, file);
                break;
        }
    }

    private static void CheckJson(byte[] bytes, string file)
    {
        try
        {
            using var _ = JsonDocument.Parse(
                bytes,
                new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true }
            );
        }
        catch (JsonException e)
        {
            // The reader counts lines from 0.
            throw new PackError(file, (int)(e.LineNumber ?? -1) + 1, "not valid JSON: " + e.Message);
        }
    }
}
