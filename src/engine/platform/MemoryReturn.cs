using System.Diagnostics;
using System.Runtime;
using System.Runtime.InteropServices;

namespace Purrlieu.Engine;

/// <summary>
/// Gives the system back the memory that a load took and no longer needs. A steady frame makes no garbage, so the collector
/// would otherwise keep what the last load left for as long as the game runs.
/// </summary>
public static partial class MemoryReturn
{
    // Large arrays lie in the large-object heap, which only a full collection empties, and only a compacting one gives back.
    private const long BytesWorthCollecting = 32 << 20;

    // What the heap may keep beyond what it holds, and how long after a collection the game counts as settled.
    private const long SpareWorthReturning = 16 << 20;
    private const double SettleSeconds = 5;

    private static readonly SettledCheck Check = new();

    private static long bytesLetGo;
    private static int collectionsSeen, fullCollectionsAfterReturn;
    private static long lastCollectionAt;
    private static int checking;
    private static bool canAskLibc = OperatingSystem.IsLinux();

    /// <summary>Notes large arrays that were dropped, such as pixels and vertices that the graphics card now holds.</summary>
    public static void LetGo(long bytes) => bytesLetGo += bytes;

    /// <summary>
    /// Called once a frame. Collects once many arrays have been let go, or once the game has settled after a load: a full
    /// collection came since the last return, none at all for a few seconds, and the heap keeps much more than it holds.
    /// The small collections of ordinary play, such as those of chat, never lead to one.
    /// </summary>
    public static void Frame()
    {
        var collections = GC.CollectionCount(0);
        if (collections != collectionsSeen)
            (collectionsSeen, lastCollectionAt) = (collections, Stopwatch.GetTimestamp());

        if (bytesLetGo >= BytesWorthCollecting)
        {
            GiveBack();
            return;
        }

        if (GC.CollectionCount(GC.MaxGeneration) == Volatile.Read(ref fullCollectionsAfterReturn)
            || Stopwatch.GetElapsedTime(lastCollectionAt).TotalSeconds < SettleSeconds)
        {
            return;
        }

        // The heap's figures come in a new object, which would be garbage in a steady frame, so another thread reads them.
        if (Interlocked.Exchange(ref checking, 1) == 0)
            ThreadPool.UnsafeQueueUserWorkItem(Check, preferLocal: false);
    }

    /// <summary>Compacts the whole heap and returns what it no longer uses; that takes a pause.</summary>
    public static void GiveBack()
    {
        bytesLetGo = 0;
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        (collectionsSeen, fullCollectionsAfterReturn) = (GC.CollectionCount(0), GC.CollectionCount(GC.MaxGeneration));

        // The native heap keeps freed pages too, such as those of a driver's staging copies.
        try
        {
            if (canAskLibc)
                _ = TrimNativeHeap(0);
        }
        catch (Exception error) when (error is EntryPointNotFoundException or DllNotFoundException)
        {
            canAskLibc = false;
        }
    }

    /// <summary>
    /// What the native heap, where libraries and the graphics driver keep their data, holds and has taken from the system;
    /// null where that cannot be asked.
    /// </summary>
    public static (long InUse, long Taken)? NativeHeap()
    {
        try
        {
            if (!canAskLibc)
                return null;

            var heap = NativeHeapInfo();
            return ((long)(heap.InUse + heap.Mapped), (long)(heap.Arena + heap.Mapped));
        }
        catch (Exception error) when (error is EntryPointNotFoundException or DllNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Gives back what the heap keeps beyond what it holds, if that is much, or notes that the full collection was seen.</summary>
    private sealed class SettledCheck : IThreadPoolWorkItem
    {
        public void Execute()
        {
            try
            {
                var fullCollections = GC.CollectionCount(GC.MaxGeneration);
                var heap = GC.GetGCMemoryInfo();
                if (heap.TotalCommittedBytes - heap.HeapSizeBytes + heap.FragmentedBytes >= SpareWorthReturning)
                    GiveBack();
                else
                    Volatile.Write(ref fullCollectionsAfterReturn, fullCollections);
            }
            finally
            {
                Volatile.Write(ref checking, 0);
            }
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int TrimNativeHeap(nuint keep);

    [LibraryImport("libc", EntryPoint = "mallinfo2")]
    private static partial HeapInfo NativeHeapInfo();

    /// <summary>The C library's own account of its heap, field by field as it lays it out.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private readonly struct HeapInfo
    {
        public readonly nuint Arena, FreeChunks, FastChunks, MappedChunks, Mapped, MostUsed, FastFree, InUse, Free, Releasable;
    }
}
