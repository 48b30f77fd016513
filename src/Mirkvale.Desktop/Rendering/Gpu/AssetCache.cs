using System.Runtime.InteropServices;

namespace Mirkvale.Desktop.Rendering.Gpu;

/// <summary>
/// What has been made from each asset, by the asset's identity, until it has lain unused for too long.
/// </summary>
internal sealed class AssetCache<TAsset, TCopy>(Func<TAsset, TCopy> make) : IDisposable
    where TAsset : class
    where TCopy : class
{
    private readonly Dictionary<TAsset, (TCopy Copy, long LastUsed)> _entries = new(ReferenceEqualityComparer.Instance);
    private long _frame;

    public int Count => _entries.Count;

    public TCopy this[TAsset asset]
    {
        get
        {
            if (!_entries.ContainsKey(asset))
                _entries[asset] = (make(asset), _frame);
            ref var entry = ref CollectionsMarshal.GetValueRefOrNullRef(_entries, asset);
            entry.LastUsed = _frame;
            return entry.Copy;
        }
    }

    /// <summary>Frees whatever was not used in the last <paramref name="framesKept"/> frames.</summary>
    public void EndFrame(int framesKept, Func<TAsset, TCopy, bool>? isStale = null)
    {
        _frame++;
        foreach (var (asset, (copy, lastUsed)) in _entries)
        {
            if (_frame - lastUsed <= framesKept && isStale?.Invoke(asset, copy) != true)
                continue;

            (copy as IDisposable)?.Dispose();
            _entries.Remove(asset);
        }
    }

    public void Dispose() => EndFrame(framesKept: 0);
}
