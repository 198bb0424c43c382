using System.Text.Json;

namespace Lotwise.Game.Content;

/// <summary>Reads and validates content/rules.json; the shipped rules are read once and shared.</summary>
public static class RulesCatalog
{
    /// <summary>The rules file's name under the content folder.</summary>
    public const string FileName = "rules.json";

    private static readonly Lazy<GameRules> shipped = new(static () => Load(Path.Combine(AppContext.BaseDirectory, "content")));

    /// <summary>The rules shipped beside the executable, read and checked on first use; a bad file throws a <see cref="ContentException"/>.</summary>
    public static GameRules Shipped => shipped.Value;

    /// <summary>Reads the rules under <paramref name="contentRoot"/>.</summary>
    public static GameRules Load(string contentRoot)
    {
        string path = Path.Combine(contentRoot, FileName);
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new ContentException(FileName, "", $"expected a readable rules file at {path} ({ex.Message})");
        }

        return Parse(text, FileName);
    }

    /// <summary>Parses and checks rules text; <paramref name="file"/> names it in messages.</summary>
    public static GameRules Parse(string text, string file)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip });
        }
        catch (JsonException ex)
        {
            throw new ContentException(file, "", $"expected well-formed JSON; it breaks at line {ex.LineNumber + 1}, byte {ex.BytePositionInLine + 1}");
        }

        using (document)
        {
            var info = RulesJsonContext.Default.GameRules;
            JsonShapeChecker.Check(document.RootElement, info, file);
            var rules = document.RootElement.Deserialize(info) ?? throw new ContentException(file, "", "expected a rules object");
            RulesValidator.Validate(rules, file);
            return rules;
        }
    }
}
