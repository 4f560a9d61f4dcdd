using System.Text;
using Engine.Drawing;

namespace Strivo.Bench.Window;

/// <summary>
/// A painted frame written out for the bare reference program: every texture it draws (its pixels)
/// and every quad and clip in order, for a program that knows only raylib to draw the same frame.
/// </summary>
public static class SceneFile
{
    public const string Magic = "STRIVO-SCENE-1";

    public static void Write(string path, DrawList list)
    {
        var textures = new List<Texture>();
        var index = new Dictionary<Texture, int>(ReferenceEqualityComparer.Instance);
        foreach (ref readonly var c in list.Items)
            if (c.Texture != null && !index.ContainsKey(c.Texture))
            {
                index[c.Texture] = textures.Count;
                textures.Add(c.Texture);
            }
        using var w = new BinaryWriter(File.Create(path), Encoding.UTF8);
        w.Write(Magic);
        WriteColor(w, list.ClearColor);
        w.Write(textures.Count);
        foreach (var t in textures)
        {
            w.Write(t.Width);
            w.Write(t.Height);
            w.Write(t.Pixels);
        }
        w.Write(list.Count);
        foreach (ref readonly var c in list.Items)
        {
            w.Write((byte)c.Kind);
            w.Write(c.Texture == null ? -1 : index[c.Texture]);
            foreach (var f in new[] { c.SrcX, c.SrcY, c.SrcW, c.SrcH, c.X, c.Y, c.Width, c.Height, c.OriginX, c.OriginY, c.Rotation,
                         c.Clip.X, c.Clip.Y, c.Clip.Width, c.Clip.Height })
                w.Write(f);
            WriteColor(w, c.Tint);
        }
    }

    private static void WriteColor(BinaryWriter w, Color c)
    {
        w.Write(c.R);
        w.Write(c.G);
        w.Write(c.B);
        w.Write(c.A);
    }
}
