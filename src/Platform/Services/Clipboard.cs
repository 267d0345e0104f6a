namespace Parkway.Platform.Services;

/// <summary>Text for share buttons. The host fills <see cref="Handler"/>; headless runs only keep the text.</summary>
public static class Clipboard
{
    private static LinkSystem S => EngineContext.Current.Links;

    public static Action<string>? Handler { get => S.ClipboardHandler; set => S.ClipboardHandler = value; }
    public static string? LastText => S.ClipboardText;

    public static void SetText(string text)
    {
        var links = S;
        links.ClipboardText = text ?? "";
        if (links.ClipboardHandler == null) return;
        try { links.ClipboardHandler(links.ClipboardText); }
        catch (Exception e) { Debug.LogWarning($"Clipboard: could not set the text: {e.Message}"); }
    }
}
