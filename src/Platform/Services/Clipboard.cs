namespace Parkway.Platform.Services;

/// <summary>Text for share buttons. The host fills <see cref="Handler"/>; headless runs only keep the text.</summary>
public static class Clipboard
{
    public static Action<string>? Handler { get; set; }
    public static string? LastText { get; private set; }

    public static void SetText(string text)
    {
        LastText = text ?? "";
        if (Handler == null) return;
        try { Handler(LastText); }
        catch (Exception e) { Debug.LogWarning($"Clipboard: could not set the text: {e.Message}"); }
    }
}
