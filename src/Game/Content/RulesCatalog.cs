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
        var rules = ContentDocument.Read(Path.Combine(contentRoot, FileName), FileName, RulesJsonContext.Default.GameRules, RulesFieldRanges.Table, "rules");
        RulesValidator.Validate(rules, FileName);
        return rules;
    }

    /// <summary>Parses and checks rules text; <paramref name="file"/> names it in messages.</summary>
    public static GameRules Parse(string text, string file)
    {
        var rules = ContentDocument.Parse(text, file, RulesJsonContext.Default.GameRules, RulesFieldRanges.Table, "rules");
        RulesValidator.Validate(rules, file);
        return rules;
    }
}
