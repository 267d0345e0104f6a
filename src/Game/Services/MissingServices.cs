using Parkway.Game.Hud;

namespace Parkway.Game.Services;

/// <summary>
/// What a button says when the service behind it is not in this build or could not start:
/// a toast instead of nothing. A link that no browser could open goes to the clipboard.
/// </summary>
public static class MissingServices
{
    public const string NotAvailableText = "Not available in this version";
    public const string LinkCopiedText = "Link copied to the clipboard";

    public static void SayNotAvailable() => ToastMessage.Say(NotAvailableText);

    /// <summary>Sharing without a share service: the share text (with its link) on the clipboard.</summary>
    public static void CopyShareText(string text)
    {
        if (string.IsNullOrEmpty(text))
        {
            SayNotAvailable();
            return;
        }
        Clipboard.SetText(text);
        ToastMessage.Say(LinkCopiedText);
    }

    /// <summary>Opens an address; when no browser starts, copies it instead. False when it was not opened.</summary>
    public static bool OpenOrCopy(string address)
    {
        if (ExternalLinks.Open(address)) return true;
        if (ExternalLinks.TryValidate(address, out var uri))
        {
            Clipboard.SetText(uri.AbsoluteUri);
            ToastMessage.Say(LinkCopiedText);
        }
        else
        {
            SayNotAvailable();
        }
        return false;
    }
}
