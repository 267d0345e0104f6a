using Raylib_cs;

namespace Parkway.Desktop.Ui;

internal sealed unsafe partial class HudCache
{
    /// <summary>
    /// Puts a slot's picture on the screen: its blended rects with premultiplied blending, its
    /// opaque ones with blending off (a premultiplied opaque pixel blends to itself, so the
    /// screen is the same, and the driver skips reading what is under it).
    /// </summary>
    public void Draw(int slot)
    {
        var p = _pictures[slot];
        if (p.Texture.Id == 0 || p.Cells.IsEmpty) return;
        if (p.Cells.Blended.Count > 0)
        {
            Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
            Put(p, p.Cells.Blended);
            Raylib.EndBlendMode();
        }
        if (p.Cells.Solid.Count > 0)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableColorBlend();
            Put(p, p.Cells.Solid);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
        }
    }

    private static void Put(Picture p, IReadOnlyList<CellRect> rects)
    {
        var tex = p.Texture;
        for (var i = 0; i < rects.Count; i++)
        {
            var r = rects[i];
            // Texture rows are stored bottom row first.
            var source = new Rectangle(r.X, tex.Height - r.Y - r.Height, r.Width, -r.Height);
            Raylib.DrawTexturePro(tex, source, new Rectangle(p.X + r.X, p.Y + r.Y, r.Width, r.Height), Vector2.Zero, 0f, Raylib_cs.Color.White);
        }
    }
}
