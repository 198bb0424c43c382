using System.Globalization;

namespace Lotwise.Game.State;

/// <summary>Key names with a number inside (prefix + n + suffix); small numbers are built once, so repeated look-ups allocate nothing.</summary>
internal sealed class NumberedKey(string prefix, string suffix = "")
{
    private const int Cached = 64;
    private readonly string?[] names = new string?[Cached];

    public string this[int n] => n is >= 0 and < Cached ? names[n] ??= Build(n) : Build(n);

    private string Build(int n) => string.Concat(prefix, n.ToString(CultureInfo.InvariantCulture), suffix);
}
