using System.Globalization;
using Lotwise.Engine.Storage;

// Test helper: writes k0, k1, ... to the store in a data folder and prints each index once its write has returned,
// so a test can kill it mid-burst and check that every printed write survived.
if (args.Length != 2 || !int.TryParse(args[1], CultureInfo.InvariantCulture, out int count))
{
    Console.Error.WriteLine("usage: Lotwise.StoreWriter DATA_DIR COUNT");
    return 2;
}

using var store = PrefsStore.Open(args[0]);
var output = Console.Out;
for (int i = 0; i < count; i++)
{
    store.Set("k" + i.ToString(CultureInfo.InvariantCulture), PrefValue.Of(i));
    output.WriteLine(i);
    output.Flush();
}

return 0;
