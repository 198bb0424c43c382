using System.Globalization;

namespace Lotwise.Engine.Platform;

/// <summary>Names for a file moved aside rather than lost: <c>FILE.WORD-&lt;UTC time&gt;</c>, numbered when that name is taken.</summary>
public static class AsideName
{
    /// <summary>A free name beside <paramref name="path"/>, such as <c>prefs.db.corrupt-20261222T211500Z</c>.</summary>
    public static string Free(string path, string word)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string aside = $"{path}.{word}-{stamp}";
        for (int n = 2; File.Exists(aside) || Directory.Exists(aside); n++)
        {
            aside = $"{path}.{word}-{stamp}-{n}";
        }

        return aside;
    }
}
