using Parkway.Content;
using Parkway.Content.Sounds;
using Parkway.Content.Sprites;
using Parkway.Game.Tests.Hud;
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

    /// <summary>Whatever a world's HUD draws is an image the worker paints ahead, so building it never stops to paint.</summary>
    [Fact]
    public void Every_picture_on_a_world_HUD_is_one_the_worker_makes()
    {
        var f = HudFixture.Open();
        var names = new HashSet<string>(HudImages.Names);
        var missing = new List<string>();
        foreach (var image in f.Hud.Root.GetComponentsInChildren<Image>(includeInactive: true))
            if (image.Sprite is { } sprite && (!names.Contains(sprite.Name) || !ReferenceEquals(sprite.Texture, HudImages.Get(sprite.Name))))
                missing.Add(image.GameObject.Name + ": " + sprite.Name);
        Assert.True(missing.Count == 0, string.Join("\n", missing));
    }
}
