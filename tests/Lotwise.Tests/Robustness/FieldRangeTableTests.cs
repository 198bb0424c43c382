/*
 * Walks the JSON type metadata of each content format beside its FieldRanges table and collects
 * the numbers and lists that have no entry. Walk builds the pattern to look up as it descends,
 * adding a dot and a name for a property and "[]" for a list element. The gaps go into one shared
 * list, so a failure names them together.
 */
using System.Text.Json.Serialization.Metadata;
using Lotwise.Game.Content;
using Lotwise.Game.Content.Options;

namespace Lotwise.Tests.Robustness;

/// <summary>Every number and every list a content file can hold has its range, so a field added without one is caught here.</summary>
public sealed class FieldRangeTableTests
{
    public static TheoryData<string> Kinds => ["level", "vehicle", "rules", "options"];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void EveryNumberAndListOfTheFormatHasARange(string kind)
    {
        // The kind "rules" is served by the default arm, so a kind added to Kinds needs an arm of
        // its own or it would be checked against the rules.
        var (info, table) = kind switch
        {
            "level" => ((JsonTypeInfo)LevelJsonContext.Default.LevelDefinition, LevelFieldRanges.Table),
            "vehicle" => (VehicleJsonContext.Default.VehicleTemplate, VehicleFieldRanges.Table),
            "options" => (OptionsJsonContext.Default.PlayerOptions, OptionsFieldRanges.Table),
            _ => (RulesJsonContext.Default.GameRules, RulesFieldRanges.Table),
        };
        var missing = new List<string>();

        Walk(info, "", table, missing, depth: 0);

        Assert.True(missing.Count == 0, $"no range in the {kind} table for: {string.Join(", ", missing)}");
    }

    private static void Walk(JsonTypeInfo info, string pattern, FieldRanges table, List<string> missing, int depth)
    {
        // A type that contains itself would make the walk endless; the limit turns that into a
        // failed assertion.
        Assert.True(depth < 12, $"the format nests deeper than expected at {pattern}");
        // Unwraps a nullable number, so an int? needs a range just as an int does.
        var type = Nullable.GetUnderlyingType(info.Type) ?? info.Type;
        switch (info.Kind)
        {
            case JsonTypeInfoKind.Object:
                foreach (var property in info.Properties.Where(JsonShapeChecker.IsRead))
                {
                    Walk(info.Options.GetTypeInfo(property.PropertyType), pattern.Length == 0 ? property.Name : $"{pattern}.{property.Name}", table, missing, depth + 1);
                }

                break;
            case JsonTypeInfoKind.Enumerable:
                // A list needs an entry for itself and its elements are then walked as well:
                // "checkpointBonuses" is looked up first, then "checkpointBonuses[]".
                if (table.Find(pattern) is null)
                {
                    missing.Add(pattern);
                }

                Walk(info.Options.GetTypeInfo(info.ElementType!), pattern + "[]", table, missing, depth + 1);
                break;
            default:
                if ((type == typeof(int) || type == typeof(float) || type == typeof(double)) && table.Find(pattern) is null)
                {
                    missing.Add(pattern);
                }

                break;
        }
    }
}
