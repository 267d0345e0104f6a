namespace Parkway.Platform.Services;

/// <summary>What every ad handle shares: its unit id and a destroy that logs once. Nothing is ever loaded in this build.</summary>
public abstract class AdHandle
{
    private readonly string _kind;

    /// <param name="kind">How the log names this kind of ad.</param>
    protected AdHandle(string adUnitId, string kind)
    {
        AdUnitId = adUnitId;
        _kind = kind;
    }

    public string AdUnitId { get; }
    public bool IsDestroyed { get; private set; }
    public bool IsLoaded => false;

    public void Destroy()
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        Debug.Log($"Ads: {_kind} '{AdUnitId}' destroyed.");
    }
}
