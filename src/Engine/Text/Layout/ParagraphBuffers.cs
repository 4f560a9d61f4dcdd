using Engine.Text.Fonts;

namespace Engine.Text.Layout;

/// <summary>Per-character scratch arrays for one paragraph, grown when needed and reused.</summary>
internal sealed class ParagraphBuffers
{
    public BidiClass[] Types { get; private set; } = new BidiClass[64];
    public byte[] Levels { get; private set; } = new byte[64];
    public FontFace?[] Faces { get; private set; } = new FontFace?[64];

    /// <summary>Advance of the cluster that starts at each character, 0 inside a cluster.</summary>
    public float[] Advance { get; private set; } = new float[65];

    /// <summary>Sum of advances before each character; one longer than the paragraph.</summary>
    public float[] Prefix { get; private set; } = new float[65];

    public bool[] ClusterStart { get; private set; } = new bool[65];

    public void Prepare(int length)
    {
        if (Types.Length < length)
        {
            int size = Math.Max(length, Types.Length * 2);
            Types = new BidiClass[size];
            Levels = new byte[size];
            Faces = new FontFace?[size];
            Advance = new float[size + 1];
            Prefix = new float[size + 1];
            ClusterStart = new bool[size + 1];
        }
        Array.Clear(Advance, 0, length + 1);
        Array.Clear(ClusterStart, 0, length + 1);
    }
}
