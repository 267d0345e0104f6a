namespace Parkway.Platform.Services;

/// <summary>The context's ad service state; the answers it owes go out at the end of the frame (<see cref="AdSdk"/>).</summary>
public sealed class AdSystem : EngineSystem
{
    internal AdSystem() : base("ads") { }

    internal bool IsInitialized;
    internal readonly List<BannerView> Banners = new();
    internal readonly List<Action> Pending = new();

    internal override void EndFrame()
    {
        if (Pending.Count == 0) return;
        var count = Pending.Count;
        for (var i = 0; i < count; i++)
        {
            try { Pending[i](); }
            catch (Exception e) { Engine.Report("ad service", "callback", e); }
        }
        Pending.RemoveRange(0, count);
    }
}
