/*
 * Stores its items in a fixed array used as a ring, so that adding to a full buffer moves nothing.
 * _position marks the next slot to write, and At turns an index counted from the oldest item into
 * a slot. Whatever changes the contents also raises _version, by which a running enumeration
 * notices the change.
 */
namespace BriselLine;

/// <summary>A list of limited length, oldest first, in which adding to a full one drops the oldest.</summary>
public class CircularBuffer<T> : IList<T>
{
    private readonly T[] _buffer;
    /// <summary>
    /// Runs on past the capacity and is reduced to a slot only on use. Insert and RemoveAt move it
    /// together with Count, which keeps the oldest item where it is.
    /// </summary>
    private int _position;
    private long _version;

    public CircularBuffer(int capacity) =>
        _buffer = capacity > 0 ? new T[capacity] : throw new ArgumentException("Must be greater than zero", nameof(capacity));

    public int Capacity => _buffer.Length;
    public int Count { get; private set; }
    public bool IsReadOnly => false;

    /// <summary>Setting inserts; it does not replace.</summary>
    public T this[int index]
    {
        get => At(Checked(index, Count));
        set => Insert(index, value);
    }

    public void Add(T item)
    {
        _buffer[_position++ % Capacity] = item;
        Count = Math.Min(Count + 1, Capacity);
        _version++;
    }

    /// <summary>In a full buffer, this drops the newest.</summary>
    public void Insert(int index, T item)
    {
        // An index equal to Count appends, and in a full buffer that drops the oldest, not the
        // newest.
        if (Checked(index, Count + 1) == Count)
        {
            Add(item);
            return;
        }

        if (Count < Capacity)
            (Count, _position) = (Count + 1, _position + 1);
        // Goes from the end backwards so that no item is overwritten before it is copied.
        // Inserting x at 1 into a full [a, b, c] gives [a, x, b].
        for (var i = Count - 1; i > index; i--)
            At(i) = At(i - 1);
        At(index) = item;
        _version++;
    }

    public void RemoveAt(int index)
    {
        for (var i = Checked(index, Count); i < Count - 1; i++)
            At(i) = At(i + 1);
        // Clears the freed slot, so that the buffer does not keep a removed object alive.
        At(Count - 1) = default!;
        (Count, _position) = (Count - 1, _position - 1);
        _version++;
    }

    public bool Remove(T item)
    {
        var index = IndexOf(item);
        if (index >= 0)
            RemoveAt(index);
        return index >= 0;
    }

    public void Clear()
    {
        Array.Clear(_buffer);
        (Count, _position) = (0, 0);
        _version++;
    }

    public int IndexOf(T item)
    {
        for (var i = 0; i < Count; i++)
        {
            if (EqualityComparer<T>.Default.Equals(At(i), item))
                return i;
        }

        return -1;
    }

    public bool Contains(T item) => IndexOf(item) >= 0;

    public void CopyTo(T[] array, int arrayIndex)
    {
        for (var i = 0; i < Count; i++)
            array[arrayIndex + i] = At(i);
    }

    public IEnumerator<T> GetEnumerator()
    {
        var version = _version;
        for (var i = 0; i < Count; i++)
        {
            yield return At(i);
            // Runs when the caller asks for the next item, so changing the buffer and then leaving
            // the loop does not throw.
            if (version != _version)
                throw new InvalidOperationException("Collection changed");
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>
    /// As uint, a negative index becomes huge and fails the same test.
    /// </summary>
    private static int Checked(int index, int limit) => (uint)index < limit ? index : throw new IndexOutOfRangeException();

    /// <summary>
    /// With capacity 3 and four items added, _position is 4 and Count 3, so index 0 is slot 1 and
    /// index 2 is slot 0.
    /// </summary>
    private ref T At(int index) => ref _buffer[(_position - Count + index) % Capacity];
}
