#nullable enable
using System.Collections;
using System.Runtime.CompilerServices;

namespace Motoca.Engine;

/// <summary>
/// The points of one contact (at most four), held by value: a collision kept after its call still says what it
/// said then, and a contact costs no allocation.
/// </summary>
public struct ContactPoints : IReadOnlyList<ContactPoint>
{
    public const int Capacity = 4;

    private Buffer items;
    private int count;

    public readonly int Length => count;

    public readonly int Count => count;

    public readonly ContactPoint this[int index]
    {
        get
        {
            if ((uint)index >= (uint)count) throw new ArgumentOutOfRangeException(nameof(index), index, $"contact {index} of {count}");
            return items[index];
        }
    }

    /// <summary>Adds a point; a fifth one is dropped (a contact manifold holds four).</summary>
    internal void Add(in ContactPoint point)
    {
        if (count < Capacity) items[count++] = point;
    }

    /// <summary>The same points seen from the other side: normals reversed, colliders swapped.</summary>
    internal readonly ContactPoints Flipped(Collider self, Collider other)
    {
        var flipped = new ContactPoints();
        for (var i = 0; i < count; i++)
            flipped.Add(new ContactPoint(items[i].point, -items[i].normal, items[i].separation, self, other));
        return flipped;
    }

    public readonly Enumerator GetEnumerator() => new(this);

    readonly IEnumerator<ContactPoint> IEnumerable<ContactPoint>.GetEnumerator() => GetEnumerator();

    readonly IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public struct Enumerator : IEnumerator<ContactPoint>
    {
        private readonly ContactPoints points;
        private int index;

        internal Enumerator(in ContactPoints points)
        {
            this.points = points;
            index = -1;
        }

        public readonly ContactPoint Current => points[index];

        readonly object IEnumerator.Current => Current;

        public bool MoveNext() => ++index < points.count;

        public void Reset() => index = -1;

        public readonly void Dispose() { }
    }

    [InlineArray(Capacity)]
    private struct Buffer
    {
        private ContactPoint first;
    }
}
