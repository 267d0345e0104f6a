using Parkway.Content;
using Parkway.Content.Sounds;
using Parkway.Content.Sprites;
using Xunit;

namespace Parkway.Game.Tests.Content;

public sealed class ArtWarmupTests
{
    /// <summary>The worker and the main thread asking at once share one painting of each image and one clip of each sound.</summary>
    [Fact]
    public void Worker_and_main_thread_share_one_copy_of_everything()
    {
        ArtWarmup.Begin();
        var seen = new Dictionary<string, object>();
        foreach (var name in HudImages.Names) seen[name] = HudImages.Get(name);
        foreach (var name in SoundLibrary.Names) seen[name] = SoundLibrary.Get(name);
        ArtWarmup.Finish();

        foreach (var name in HudImages.Names) Assert.Same(seen[name], HudImages.Get(name));
        foreach (var name in SoundLibrary.Names) Assert.Same(seen[name], SoundLibrary.Get(name));
        Assert.Throws<ArgumentException>(() => HudImages.Get("no such image"));
    }
}
