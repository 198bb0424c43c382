using System.Text.Json;
using Lotwise.Engine.Core;

namespace Lotwise.Game.Services;

/// <summary>
/// The remote-configuration service of the desktop: the values come from remote-config.json in the data folder, or from
/// an http(s) address, read on a worker with a time-out. The document is an object of remote keys; a key's value is the
/// text of its setting (a JSON string, or an object taken as its text).
/// </summary>
public static class RemoteConfigFetch
{
    /// <summary>The file's name in the data folder.</summary>
    public const string FileName = "remote-config.json";

    /// <summary>Largest document read, in bytes; a remote settings text is a few hundred.</summary>
    public const int MaxBytes = 64 * 1024;

    /// <summary>Starts reading the value of <paramref name="key"/>; the task yields null when there is no value or the fetch failed (logged).</summary>
    public static Task<string?> Start(string key, string? address, string? folder, TimeSpan timeout) =>
        Task.Run(() => string.IsNullOrEmpty(address) ? FromFile(key, folder) : FromAddress(key, address, timeout));

    /// <summary>The value of <paramref name="key"/> in <paramref name="document"/>, or null (with <paramref name="problem"/>) when it has none.</summary>
    public static string? ValueOf(string key, string document, out string? problem)
    {
        problem = null;
        try
        {
            using var json = JsonDocument.Parse(document, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            if (json.RootElement.ValueKind != JsonValueKind.Object)
            {
                problem = "expected an object of remote keys";
                return null;
            }

            if (!json.RootElement.TryGetProperty(key, out var value))
            {
                return null;
            }

            switch (value.ValueKind)
            {
                case JsonValueKind.String:
                    return value.GetString();
                case JsonValueKind.Object:
                    return value.GetRawText();
                default:
                    problem = $"expected {key} to be the settings text or object";
                    return null;
            }
        }
        catch (JsonException e)
        {
            problem = "expected well-formed JSON (" + e.Message + ")";
            return null;
        }
    }

    private static string? FromFile(string key, string? folder)
    {
        if (folder is null)
        {
            return null;
        }

        string path = Path.Combine(folder, FileName);
        try
        {
            var file = new FileInfo(path);
            if (!file.Exists)
            {
                return null;
            }

            if (file.Length > MaxBytes)
            {
                Log.Warning($"remote settings: {path} is larger than {MaxBytes} bytes; it is not read");
                return null;
            }

            return Parse(key, File.ReadAllText(path), path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"remote settings: cannot read {path}: {e.Message}");
            return null;
        }
    }

    private static string? FromAddress(string key, string address, TimeSpan timeout)
    {
        try
        {
            using var client = new HttpClient { Timeout = timeout, MaxResponseContentBufferSize = MaxBytes };
            using var response = client.GetAsync(address, HttpCompletionOption.ResponseContentRead).GetAwaiter().GetResult();
            if (!response.IsSuccessStatusCode)
            {
                Log.Warning($"remote settings: {address} answered {(int)response.StatusCode}; the current settings stay");
                return null;
            }

            return Parse(key, response.Content.ReadAsStringAsync().GetAwaiter().GetResult(), address);
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or InvalidOperationException)
        {
            string why = e is TaskCanceledException ? $"no answer within {timeout.TotalSeconds:0.#} s" : e.Message;
            Log.Warning($"remote settings: cannot fetch {address}: {why}; the current settings stay");
            return null;
        }
    }

    private static string? Parse(string key, string document, string source)
    {
        string? value = ValueOf(key, document, out string? problem);
        if (problem is not null)
        {
            Log.Warning($"remote settings: {source}: {problem}; the current settings stay");
        }

        return value;
    }
}
