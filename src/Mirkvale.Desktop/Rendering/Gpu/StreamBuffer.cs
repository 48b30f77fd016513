using Raylib_cs;

namespace Mirkvale.Desktop.Rendering.Gpu;

/// <summary>The attribute locations that the mesh vertex shader declares, and the overlay's in their places.</summary>
internal enum VertexInput : uint
{
    Position = 0,
    Normal = 1,
    Uv = 2,
    Colour = 3,
    BoneIndices = 4,
    UiFill = 4,
    BoneWeights = 5,
    FirstShape = 6,
    FirstInstanceRow = 10,
}

/// <summary>Values that are collected anew for every view and sent to the device in one piece.</summary>
internal sealed unsafe class StreamBuffer<T> : IDisposable where T : unmanaged
{
    /// <summary>The device's name for signed 32-bit whole numbers.</summary>
    private const int WholeNumbers = 0x1404;

    private T[] _items = new T[1024];
    private int _deviceCapacity;
    private uint _id;

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    public void Add(in T item)
    {
        MakeRoom(1);
        _items[Count++] = item;
    }

    public void AddRange(ReadOnlySpan<T> items)
    {
        MakeRoom(items.Length);
        items.CopyTo(_items.AsSpan(Count));
        Count += items.Length;
    }

    /// <summary>Adds a copy of a run of the values, and returns where it starts.</summary>
    public int CopyToEnd(int first, int count)
    {
        MakeRoom(count);
        var start = Count;
        Array.Copy(_items, first, _items, start, count);
        Count += count;
        return start;
    }

    public void Upload()
    {
        using var call = DriverClock.Measure();
        fixed (T* first = _items)
        {
            if (_deviceCapacity == _items.Length)
            {
                Rlgl.UpdateVertexBuffer(_id, first, Count * sizeof(T), 0);
                return;
            }

            Dispose();
            (_id, _deviceCapacity) = (Rlgl.LoadVertexBuffer(first, _items.Length * sizeof(T), true), _items.Length);
        }
    }

    /// <summary>Feeds an input of the bound vertex array from the floats at <paramref name="offset"/> bytes.</summary>
    public void Feed(VertexInput input, int floats, int offset, bool perInstance = false) =>
        Feed(input, floats, Rlgl.FLOAT, offset, perInstance);

    /// <summary>Feeds a float input from the 32-bit whole number at <paramref name="offset"/> bytes.</summary>
    public void FeedWhole(VertexInput input, int offset) => Feed(input, 1, WholeNumbers, offset, perInstance: false);

    public void Dispose() => Rlgl.UnloadVertexBuffer(_id);

    private void MakeRoom(int more)
    {
        if (Count + more > _items.Length)
            Array.Resize(ref _items, Math.Max(_items.Length * 2, Count + more));
    }

    private void Feed(VertexInput input, int count, int type, int offset, bool perInstance)
    {
        using var call = DriverClock.Measure();
        Rlgl.EnableVertexBuffer(_id);
        Rlgl.SetVertexAttribute((uint)input, count, type, false, sizeof(T), offset);
        Rlgl.SetVertexAttributeDivisor((uint)input, perInstance ? 1 : 0);
        Rlgl.EnableVertexAttribute((uint)input);
    }
}
