namespace Lotwise.Engine.Platform;

/// <summary>Decides which web addresses may be opened: absolute http or https with a host, no user part, and no characters a command line could misread.</summary>
public static class UrlPolicy
{
    /// <summary>Whether <paramref name="text"/> may be opened; <paramref name="reason"/> says why not.</summary>
    public static bool TryValidate(string? text, out Uri address, out string reason)
    {
        address = null!;
        if (string.IsNullOrWhiteSpace(text))
        {
            reason = "the address is empty";
            return false;
        }

        foreach (char c in text)
        {
            if (c <= ' ' || c == '\u007f' || c is '"' or '\'' or '`' or ';' or '<' or '>' or '\\' or '|' || char.IsWhiteSpace(c))
            {
                reason = $"the address contains a character that is not allowed ({Describe(c)})";
                return false;
            }
        }

        // A bare path would otherwise be read as a local file address on Unix.
        if (!char.IsAsciiLetter(text[0]) || !text.Contains(':') || !Uri.TryCreate(text, UriKind.Absolute, out var parsed))
        {
            reason = "the address is not absolute";
            return false;
        }

        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps)
        {
            reason = $"the scheme '{parsed.Scheme}' is not http or https";
            return false;
        }

        if (string.IsNullOrEmpty(parsed.Host))
        {
            reason = "the address has no host";
            return false;
        }

        if (!string.IsNullOrEmpty(parsed.UserInfo))
        {
            reason = "the address carries a user name";
            return false;
        }

        address = parsed;
        reason = string.Empty;
        return true;
    }

    private static string Describe(char c) => c <= ' ' || c == '\u007f' || char.IsWhiteSpace(c) ? $"U+{(int)c:X4}" : $"'{c}'";
}
