/*
 * Turns one valid JSON text into a series of texts that each have a single spoilt field. Collect
 * and Visit call each other to walk the tree and record the path to each distinct field as a list
 * of steps, where a string is a member name and an int a list position. For each path and kind, Of
 * parses the text afresh, lets Apply damage it, and yields the result with a readable path from
 * Show. The work is lazy, so a text is built only when the caller asks for it.
 */
using System.Text.Json.Nodes;

namespace Lotwise.Tests.Support;

/// <summary>Every field of a content file, spoilt in each of the ways a careless edit or a hostile file could spoil it.</summary>
internal static class ContentMutations
{
    /// <summary>The ways a field is spoilt.</summary>
    public static readonly string[] Kinds = ["deleted", "null", "wrong type", "0", "negative", "1e39", "NaN as text", "huge string"];

    /// <summary>
    /// Built once and shared, since it is needed for each field.
    /// </summary>
    private static readonly string Huge = new('x', 100_000);

    /// <summary>
    /// Each field of <paramref name="json"/> (every object member and list item, the first of each list item's fields
    /// standing for the rest) with each spoilt version of the whole text.
    /// </summary>
    public static IEnumerable<(string Field, string Kind, string Text)> Of(string json)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var fields = new List<List<object>>();
        Collect(JsonNode.Parse(json)!, [], "", seen, fields);
        foreach (var steps in fields)
        {
            foreach (string kind in Kinds)
            {
                // Apply changes the tree in place, so a fresh parse keeps one fault from carrying
                // over into the next text.
                var root = JsonNode.Parse(json)!;
                Apply(root, steps, kind);
                yield return (Show(steps), kind, root.ToJsonString());
            }
        }
    }

    /// <summary>
    /// Carries two forms of the same place: steps with real positions, used to reach the node, and
    /// a pattern with "[]" for positions, used to spot repeats. A plain value or null has nothing
    /// below it and ends the walk.
    /// </summary>
    private static void Collect(JsonNode node, List<object> steps, string pattern, HashSet<string> seen, List<List<object>> fields)
    {
        switch (node)
        {
            case JsonObject obj:
                foreach (var (name, child) in obj)
                {
                    Visit(child, [.. steps, name], pattern.Length == 0 ? name : $"{pattern}.{name}", seen, fields);
                }

                break;
            case JsonArray list:
                for (int i = 0; i < list.Count; i++)
                {
                    // Items share one pattern, so body[0].color and body[1].color both become
                    // "body[].color" and only the first is recorded.
                    Visit(list[i], [.. steps, i], pattern + "[]", seen, fields);
                }

                break;
        }
    }

    private static void Visit(JsonNode? child, List<object> steps, string pattern, HashSet<string> seen, List<List<object>> fields)
    {
        // A repeated pattern is not recorded again, but its children are still visited below, so a
        // member that appears only in a later item is found too.
        if (seen.Add(pattern))
        {
            fields.Add(steps);
        }

        if (child is not null)
        {
            Collect(child, steps, pattern, seen, fields);
        }
    }

    private static void Apply(JsonNode root, List<object> steps, string kind)
    {
        var parent = root;
        // Stops one step short of the end, because removing or replacing a node is done through
        // its parent. The root itself has no path and is not spoilt.
        for (int i = 0; i < steps.Count - 1; i++)
        {
            parent = steps[i] is string name ? parent[name]! : parent[(int)steps[i]]!;
        }

        var last = steps[^1];
        var old = last is string key ? parent[key] : parent[(int)last];
        if (kind == "deleted")
        {
            if (last is string field)
            {
                parent.AsObject().Remove(field);
            }
            else
            {
                // Later items move down by one, so deleting shortens the list and leaves no gap.
                parent.AsArray().RemoveAt((int)last);
            }

            return;
        }

        // "negative" flips a non-zero number, so 2.5 gives -2.5, while 0 and values that are not
        // numbers give -1; a number already below zero keeps its value. 1e39 fits a double but
        // exceeds the largest float, about 3.4e38.
        JsonNode? value = kind switch
        {
            "null" => null,
            "wrong type" => WrongType(old),
            "0" => JsonValue.Create(0),
            "negative" => JsonValue.Create(old is JsonValue v && v.TryGetValue(out double d) && d != 0 ? -Math.Abs(d) : -1),
            "1e39" => JsonValue.Create(1e39),
            "NaN as text" => JsonValue.Create("NaN"),
            _ => JsonValue.Create(Huge),
        };
        if (last is string member)
        {
            parent[member] = value;
        }
        else
        {
            parent[(int)last] = value;
        }
    }

    /// <summary>
    /// Picks a JSON type other than the old one: object and list swap, a number becomes true, and a
    /// boolean becomes text. What is left, text or null, becomes the number 12.
    /// </summary>
    private static JsonNode WrongType(JsonNode? old) => old switch
    {
        JsonObject => new JsonArray(1),
        JsonArray => new JsonObject { ["x"] = 1 },
        JsonValue v when v.TryGetValue(out double _) => JsonValue.Create(true),
        JsonValue v when v.TryGetValue(out bool _) => JsonValue.Create("yes"),
        _ => JsonValue.Create(12),
    };

    private static string Show(List<object> steps)
    {
        var text = new System.Text.StringBuilder();
        foreach (var step in steps)
        {
            // The steps "body", 0, "color" give "body[0].color"; the dot is left out before the
            // first name.
            _ = step is string name ? text.Append(text.Length == 0 ? "" : ".").Append(name) : text.Append('[').Append(step).Append(']');
        }

        return text.ToString();
    }
}
