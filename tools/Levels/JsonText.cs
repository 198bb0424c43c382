/*
 * Turns a tree of JsonObject, lists, Num, bool and string into JSON text. Write starts the
 * recursion at depth 0, and Value calls itself one level deeper for each child, appending to one
 * shared StringBuilder. Keys and string values both go through String for escaping. Fields come
 * out in the order JsonObject holds them, so equal trees give identical text.
 */
using System.Globalization;
using System.Text;

namespace Lotwise.Levels;

/// <summary>Writes level data as the level files are laid out: two-space indents, one value a line, ASCII only.</summary>
internal static class JsonText
{
    /// <summary>
    /// Ends the text with a single newline; an object with one field therefore takes three lines.
    /// </summary>
    public static string Write(object value)
    {
        var text = new StringBuilder();
        Value(text, value, 0);
        return text.Append('\n').ToString();
    }

    /// <summary>
    /// The caller has already written the indent and key, so a value starts at the current position
    /// and adds no newline after itself. Depth only sets the indent of children and of the closing
    /// bracket.
    /// </summary>
    private static void Value(StringBuilder text, object value, int depth)
    {
        switch (value)
        {
            case JsonObject obj:
                if (obj.Fields.Count == 0)
                {
                    text.Append("{}");
                    return;
                }

                text.Append('{');
                for (int i = 0; i < obj.Fields.Count; i++)
                {
                    // The comma is written before each later item, never after one, so the last
                    // item has no trailing comma. At depth 0 items are indented by 2 spaces, at
                    // depth 1 by 4.
                    text.Append(i == 0 ? "\n" : ",\n").Append(' ', (depth + 1) * 2);
                    String(text, obj.Fields[i].Key);
                    text.Append(": ");
                    Value(text, obj.Fields[i].Value, depth + 1);
                }

                text.Append('\n').Append(' ', depth * 2).Append('}');
                return;
            // The interface is covariant, so a list of strings or of JsonObject matches too, but a
            // list of a value type such as int does not.
            case IReadOnlyList<object> list:
                if (list.Count == 0)
                {
                    text.Append("[]");
                    return;
                }

                text.Append('[');
                for (int i = 0; i < list.Count; i++)
                {
                    text.Append(i == 0 ? "\n" : ",\n").Append(' ', (depth + 1) * 2);
                    Value(text, list[i], depth + 1);
                }

                text.Append('\n').Append(' ', depth * 2).Append(']');
                return;
            // Numbers must arrive as Num; a bare int or double falls through to the exception.
            case Num number:
                text.Append(number.ToJson());
                return;
            case bool flag:
                text.Append(flag ? "true" : "false");
                return;
            case string s:
                String(text, s);
                return;
            default:
                throw new InvalidOperationException($"no JSON form for {value.GetType().Name}");
        }
    }

    private static void String(StringBuilder text, string s)
    {
        text.Append('"');
        foreach (char c in s)
        {
            switch (c)
            {
                case '"':
                    text.Append("\\\"");
                    break;
                case '\\':
                    text.Append("\\\\");
                    break;
                case '\n':
                    text.Append("\\n");
                    break;
                case '\r':
                    text.Append("\\r");
                    break;
                case '\t':
                    text.Append("\\t");
                    break;
                case '\b':
                    text.Append("\\b");
                    break;
                case '\f':
                    text.Append("\\f");
                    break;
                default:
                    if (c < 0x20 || c > 0x7e)
                    {
                        text.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    }
                    else
                    {
                        text.Append(c);
                    }

                    break;
            }
        }

        text.Append('"');
    }
}
