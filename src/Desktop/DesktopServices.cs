using Parkway.Content;
using Raylib_cs;

namespace Parkway.Desktop;

/// <summary>What only a real window can do for the game: the clipboard and opening addresses.</summary>
internal static class DesktopServices
{
    public static void Install(GameOptions options)
    {
        Clipboard.Handler = static text => Raylib.SetClipboardText(text);
        // A player's window opens store pages; scripted runs (autoplay, benches, timed
        // screenshots) never start a browser.
        ExternalLinks.RecordOnly = options.Autoplay || options.Bench || options.Frames > 0;
    }
}
