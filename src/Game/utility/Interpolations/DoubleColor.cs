/*
 * Holds two colours as one value, so that a single animation can move both, reached by field,
 * property or index. It is a mutable struct: writing through the index changes only the copy at
 * hand, and an index other than 0 or 1 throws on reading and writing alike.
 */
using Engine.Drawing;

namespace ZentrikEngine.Interpolations;

/// <summary>Two colours animated together, e.g. the two ends of a gradient.</summary>
public struct DoubleColor
{
    public Color first;
    public Color second;

    public DoubleColor(Color first, Color second)
    {
        this.first = first;
        this.second = second;
    }

    public readonly Color First => first;
    public readonly Color Second => second;

    public Color this[int index]
    {
        readonly get => index switch
        {
            0 => first,
            1 => second,
            _ => throw new ArgumentOutOfRangeException(nameof(index), index, "a double colour has colours 0 and 1"),
        };
        set
        {
            switch (index)
            {
                case 0: first = value; break;
                case 1: second = value; break;
                default: throw new ArgumentOutOfRangeException(nameof(index), index, "a double colour has colours 0 and 1");
            }
        }
    }
}
