using Lotwise.Engine.Core;
using Lotwise.Engine.Rendering;

namespace Lotwise.Engine.Platform;

/// <summary>The operating system as the game sees it: web addresses, quitting, notification permission, picture files.</summary>
public static class Application
{
    private static int notificationRequests;

    /// <summary>Opens web addresses; replace it in tests to record instead of opening.</summary>
    public static IUrlLauncher UrlLauncher { get; set; } = new SystemUrlLauncher();

    /// <summary>Decodes picture files; the desktop installs one, and without it pictures are skipped.</summary>
    public static IImageDecoder? ImageDecoder { get; set; }

    /// <summary>The data folder the game's own files (logs of events, ad reports, remote settings, plate pictures) live in; null keeps them from disk.</summary>
    public static string? PersistentDataPath { get; set; }

    /// <summary>The frame rate the game asks for; -1 leaves it to the host.</summary>
    public static int TargetFrameRate { get; set; } = -1;

    /// <summary>Whether developer conveniences are on; off unless the run asks for them.</summary>
    public static bool DeveloperMode { get; set; }

    /// <summary>The operating system.</summary>
    public static RuntimePlatform Platform =>
        OperatingSystem.IsWindows() ? RuntimePlatform.WindowsPlayer : OperatingSystem.IsMacOS() ? RuntimePlatform.OSXPlayer : RuntimePlatform.LinuxPlayer;

    /// <summary>Always false: the game runs on a desktop.</summary>
    public static bool IsMobilePlatform => false;

    /// <summary>Whether the game may post notifications: granted once asked, since the desktop has no such permission.</summary>
    public static bool HasNotificationPermission => notificationRequests > 0;

    /// <summary>How many times the game asked for the notification permission.</summary>
    public static int NotificationPermissionRequests => notificationRequests;

    /// <summary>Opens an http or https address in the browser; anything else is refused with a log line. Returns whether it was handed on.</summary>
    public static bool OpenURL(string? url)
    {
        if (!UrlPolicy.TryValidate(url, out var address, out string reason))
        {
            Log.Warning($"Application.OpenURL: refused \"{Printable(url)}\": {reason}");
            return false;
        }

        return UrlLauncher.Launch(address);
    }

    /// <summary>Asks the running host to quit after this frame.</summary>
    public static void Quit()
    {
        if (GameHost.Current is { } host)
        {
            host.Quit();
        }
        else
        {
            Log.Warning("Application.Quit: no host is running");
        }
    }

    /// <summary>Records a request for the notification permission, which the desktop treats as granted.</summary>
    public static void RequestNotificationPermission()
    {
        notificationRequests++;
        Log.Info("notification permission requested; the desktop grants it");
    }

    /// <summary>Reads a PNG or JPEG file of at most 4 MiB; one that fails any check or does not decode is skipped with a log line (null).</summary>
    public static Texture2D? ReadImageFile(string path) => ImageFile.Read(path, ImageDecoder);

    private static string Printable(string? text)
    {
        if (text is null)
        {
            return string.Empty;
        }

        var chars = text.Length > 200 ? text.AsSpan(0, 200) : text.AsSpan();
        return string.Create(chars.Length, text, static (span, source) =>
        {
            for (int i = 0; i < span.Length; i++)
            {
                span[i] = char.IsControl(source[i]) ? '?' : source[i];
            }
        });
    }

    [ResetOnHostStart]
    private static void Reset()
    {
        UrlLauncher = new SystemUrlLauncher();
        ImageDecoder = null;
        TargetFrameRate = -1;
        PersistentDataPath = null;
        DeveloperMode = false;
        notificationRequests = 0;
    }
}
