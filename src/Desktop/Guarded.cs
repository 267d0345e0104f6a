using Parkway.Desktop.Rendering;
using Parkway.Desktop.Ui;

namespace Parkway.Desktop;

/// <summary>Drawing that fails on odd data loses that frame's picture, not the game: logged once per kind.</summary>
internal static class Guarded
{
    /// <summary>The interface's draw list and its stale pictures, before the 3D passes.</summary>
    public static void Prepare(UiRenderer ui, int width, int height)
    {
        try
        {
            ui.Prepare(width, height);
        }
        catch (Exception e)
        {
            Debug.LogOnce("host:ui:" + e.GetType().Name, $"Drawing the interface failed: {e}");
        }
    }

    public static void Scene(SceneRenderer renderer, int width, int height)
    {
        try
        {
            renderer.Render(width, height);
        }
        catch (Exception e)
        {
            Debug.LogOnce("host:render:" + e.GetType().Name, $"Drawing the scene failed: {e}");
        }
    }

    public static void Interface(UiRenderer ui, int width, int height)
    {
        try
        {
            ui.Render(width, height);
        }
        catch (Exception e)
        {
            Debug.LogOnce("host:ui:" + e.GetType().Name, $"Drawing the interface failed: {e}");
        }
    }
}
