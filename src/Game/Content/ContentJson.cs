using System.Text.Json;

namespace Lotwise.Game.Content;

/// <summary>Reading a content file as JSON, with the one clear message for a file that is missing or not well-formed.</summary>
public static class ContentJson
{
    /// <summary>The text at <paramref name="path"/>; an unreadable file throws a <see cref="ContentException"/> naming <paramref name="file"/> as <paramref name="what"/>.</summary>
    public static string ReadText(string path, string file, string what)
    {
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new ContentException(file, "", $"expected a readable {what} at {path} ({ex.Message})");
        }
    }

    /// <summary>Parses <paramref name="text"/> (comments allowed); text that is not well-formed JSON throws a <see cref="ContentException"/> saying where it breaks.</summary>
    public static JsonDocument Parse(string text, string file)
    {
        try
        {
            return JsonDocument.Parse(text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip });
        }
        catch (JsonException ex)
        {
            throw new ContentException(file, "", $"expected well-formed JSON; it breaks at line {ex.LineNumber + 1}, byte {ex.BytePositionInLine + 1}");
        }
    }
}
