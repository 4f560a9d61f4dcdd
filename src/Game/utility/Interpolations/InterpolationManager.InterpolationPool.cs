namespace ZentrikEngine.Interpolations;

public sealed partial class InterpolationManager
{
    /// <summary>The animations of one value type: the free ones, and every one the pool made.</summary>
    public sealed class InterpolationPool<T> : IClearable
    {
        public readonly Stack<Interpolation<T>> availables = new();
        public readonly List<Interpolation<T>> all = new();

        internal void Add(Interpolation<T> animation)
        {
            animation.InPool = true;
            availables.Push(animation);
            all.Add(animation);
        }

        public void Clear()
        {
            foreach (var animation in availables)
                animation.InPool = false;
            availables.Clear();
            all.Clear();
        }
    }
}
