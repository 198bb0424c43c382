/*
 * Checks how remote settings text becomes the record the game reads. Most tests put a
 * remote-config.json in the rig's folder before the services start, or give the rig an HTTP
 * address, and then compare rig.Remote with the expected values. Where the source is missing,
 * malformed or late, the starting values must survive: 3 hits, 4 seconds of ad loading and
 * switches at 0. The fuzz test skips the rig and feeds the text reader directly.
 */
using Lotwise.Engine.Core;
using Lotwise.Engine.Storage;
using Lotwise.Game.Services;
using Lotwise.Tests.Support;

namespace Lotwise.Tests.Behaviour.Services;

public sealed class RemoteSettingsTests
{
    /// <summary>
    /// Serves twice: as the property looked up in the config JSON and as the preference key the
    /// fetched text is stored under. The JSON literals below repeat it, so they must change with
    /// it.
    /// </summary>
    private const string Key = "OmnicoachV207";

    /// <summary>
    /// The last three values are the expected Pause_Int, NumOfHits and TimeOfIntAdLoading. Unusable
    /// numbers are dropped one by one: a loading time of 86400 falls back to 4 while Pause_Int 1
    /// beside it still applies, and NumOfHits 0 falls back to 3 in the same way. Text that cannot
    /// be parsed changes nothing.
    /// </summary>
    [Theory]
    [InlineData("the record as an object", "{\"OmnicoachV207\": {\"Pause_Int\": 1, \"ShowBanner\": 1, \"NumOfHits\": 5, \"Unknown\": 7}}", 1, 5, 4f)]
    [InlineData("the record as its text", "{\"OmnicoachV207\": \"{\\\"TimeOfIntAdLoading\\\": 2.5, \\\"NumOfHits\\\": 4}\"}", 0, 4, 2.5f)]
    [InlineData("a text that omits NumOfHits keeps the starting limit", "{\"OmnicoachV207\": {\"Pause_Int\": 1}}", 1, 3, 4f)]
    [InlineData("NumOfHits 0 keeps the starting limit", "{\"OmnicoachV207\": {\"NumOfHits\": 0, \"Pause_Int\": 1}}", 1, 3, 4f)]
    [InlineData("no value for the key keeps the record", "{\"SomethingElse\": {\"Pause_Int\": 1}}", 0, 3, 4f)]
    [InlineData("an empty value keeps the record", "{\"OmnicoachV207\": \"\"}", 0, 3, 4f)]
    [InlineData("a value that is not JSON keeps the record", "{\"OmnicoachV207\": \"{Pause_Int: 1\"}", 0, 3, 4f)]
    [InlineData("a mistyped switch keeps the record", "{\"OmnicoachV207\": {\"Pause_Int\": \"1\"}}", 0, 3, 4f)]
    [InlineData("an ad-loading time of a day keeps the starting time", "{\"OmnicoachV207\": {\"TimeOfIntAdLoading\": 86400, \"Pause_Int\": 1}}", 1, 3, 4f)]
    [InlineData("a file that is not JSON keeps the record", "not json at all", 0, 3, 4f)]
    public void The_record_comes_from_remote_config_json_and_stays_usable(string label, string file, int pause, int hits, float loading)
    {
        _ = label;
        using var rig = ServiceRig.Start(beforeStart: folder => File.WriteAllText(Path.Combine(folder, "remote-config.json"), file));

        Assert.Equal(pause, rig.Remote.Pause_Int);
        Assert.Equal(hits, rig.Remote.NumOfHits);
        Assert.Equal(loading, rig.Remote.TimeOfIntAdLoading);
        // The key must exist in every row, even where the file offered nothing usable.
        Assert.True(PlayerPrefs.HasKey(Key));
    }

    [Fact]
    public void The_fetched_text_is_stored_under_the_remote_key()
    {
        using var rig = ServiceRig.Start(beforeStart: folder =>
            File.WriteAllText(Path.Combine(folder, "remote-config.json"), "{\"OmnicoachV207\": \"{\\\"ShowBanner\\\":1}\"}"));
        // The config holds the record as a JSON string, so one level of escaping is removed and
        // the inner text is stored as it stands.
        Assert.Equal("{\"ShowBanner\":1}", PlayerPrefs.GetString(Key, ""));
        Assert.Equal(1, rig.Remote.ShowBanner);
    }

    [Fact]
    public void A_run_that_opens_a_level_at_once_has_the_fetched_record_before_its_first_frame()
    {
        using var rig = ServiceRig.Start(direct: true, settle: false, beforeStart: folder =>
            File.WriteAllText(Path.Combine(folder, "remote-config.json"), "{\"OmnicoachV207\": {\"NumOfHits\": 5}}"));
        // A frame count of 0 proves that no frame has run, so the 5 hits must have been applied
        // during the start itself.
        Assert.Equal(0, Time.FrameCount);
        Assert.Equal(5, rig.Remote.NumOfHits);
    }

    [Fact]
    public void A_thousand_fuzzed_texts_never_throw_and_never_leave_an_unusable_record()
    {
        var starting = new ServerGameData { NumOfHits = 3, TimeOfIntAdLoading = 4f };
        string valid = ServerGameDataText.Write(starting);
        // The fixed seed gives the same texts on each run, so a failure can be repeated.
        var random = new Random(11);
        const string alphabet = "{}[]\":,0123456789.-+eE truefalsnul\\_ABCNumOfHitsTimeOfIntAdLoadingPause_Int\u00e9\u0000";
        for (int i = 0; i < 1000; i++)
        {
            // The upper bound is exclusive, so noise is 0 to 79 characters long and the empty text
            // can occur.
            var text = new char[random.Next(0, 80)];
            if (i % 2 == 0)
            {
                // Half mutate a valid record, half are noise.
                text = valid.ToCharArray();
                // The bound is drawn again at each check: k = 0 always passes and k = 4 never
                // does, so one to four characters are overwritten.
                for (int k = 0; k < 1 + random.Next(4); k++)
                {
                    text[random.Next(text.Length)] = alphabet[random.Next(alphabet.Length)];
                }
            }
            else
            {
                for (int k = 0; k < text.Length; k++)
                {
                    text[k] = alphabet[random.Next(alphabet.Length)];
                }
            }

            var record = ServerGameDataText.Read(new string(text), starting, out _);
            // Null is an accepted answer for unreadable text; only a record that is returned has
            // to keep its values in range.
            if (record is not null)
            {
                Assert.True(record.NumOfHits >= 1, new string(text));
                Assert.InRange(record.TimeOfIntAdLoading, 0f, ServerGameDataText.MaxAdLoadingSeconds);
            }
        }
    }

    [Fact]
    public void A_record_served_over_http_is_applied()
    {
        using var server = new LocalHttpServer("{\"OmnicoachV207\": {\"HomeBtn_Int\": 1, \"NumOfHits\": 4}}");
        using var rig = ServiceRig.Start(ServiceRig.Settings(), address: server.Address);
        Assert.Equal(1, rig.Remote.HomeBtn_Int);
        Assert.Equal(4, rig.Remote.NumOfHits);
    }

    [Theory]
    [InlineData("an address that never answers", true)]
    [InlineData("an address where nothing listens", false)]
    public void A_slow_or_dead_address_never_holds_a_frame_and_keeps_the_record(string label, bool slow)
    {
        _ = label;
        using var server = new LocalHttpServer(null);
        string address = slow ? server.Address : LocalHttpServer.DeadAddress();
        // The one-second timeout lets the silent address end within the test, and settle: false
        // returns while the fetch may still be running.
        using var rig = ServiceRig.Start(ServiceRig.Settings(), address: address, timeoutSeconds: 1f, settle: false);

        // Frames run while the fetch is still out; each frame returns without waiting for it.
        rig.Host.Run(30);
        // Only the silent address is sure to be pending after 30 frames; a refused connection may
        // already have finished.
        if (slow)
        {
            Assert.False(VeyrantDataManager.Instance!.fetchTask!.IsCompleted);
        }

        // FetchDone must be reached after a failed fetch too, and the starting record must still
        // be in place then.
        Assert.True(rig.RunUntil(static () => VeyrantDataManager.Instance is { FetchDone: true }, 10));
        Assert.Equal(3, rig.Remote.NumOfHits);
        Assert.Equal(0, rig.Remote.HomeBtn_Int);
    }
}
