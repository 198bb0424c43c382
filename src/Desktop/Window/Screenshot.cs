using Lotwise.Engine.Core;
using Raylib_cs;

namespace Lotwise.Desktop.Window;

/// <summary>Writes what is drawn on the window to a PNG file.</summary>
internal static class Screenshot
{
    /// <summary>Saves the frame being drawn (call before it is presented); false with a logged reason on failure.</summary>
    public static bool Save(string path)
    {
        try
        {
            string full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            // Whatever is still queued in raylib's batch must reach the frame before it is read back.
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            bool written = Raylib.ExportImage(image, full);
            Raylib.UnloadImage(image);
            if (written)
            {
                Log.Info($"screenshot saved to {full}");
            }
            else
            {
                Log.Error($"the screenshot could not be written to {full}");
            }

            return written;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"the screenshot could not be written to {path}: {e.Message}");
            return false;
        }
    }
}
