using System.Buffers;

namespace Wardex.Platform;

/// <summary>
/// Writes copies of the preferences to their file on a worker, in the order they were taken. Only the newest copy
/// waiting is written: a newer one replaces a waiting one that has not been started. A copy older than one
/// already on disk is never written over it, so a write made directly after a queued one always wins. Deferred
/// texts of a copy are made here, on the worker, as the copy is written.
/// </summary>
internal sealed class PreferencesWriter(string filePath)
{
    readonly object gate = new();
    readonly object fileGate = new();
    // The file's bytes, kept from one write to the next (under the file's lock) so a save of the hospital does not
    // leave a new buffer of its size behind each time.
    readonly ArrayBufferWriter<byte> fileBytes = new(64 * 1024);
    Dictionary<string, PreferenceValue>? waiting;
    // A copy written (or dropped unwritten) that the next save may fill again instead of making a new one.
    Dictionary<string, PreferenceValue>? spare;
    long waitingSequence;
    long nextSequence;
    long writtenSequence;
    bool working;

    /// <summary>
    /// A copy of the values to queue: a copy done with (written, or replaced before it was) filled again, or a
    /// new one when there is none.
    /// </summary>
    public Dictionary<string, PreferenceValue> TakeCopy(Dictionary<string, PreferenceValue> values)
    {
        Dictionary<string, PreferenceValue>? copy;
        lock (gate)
        {
            copy = spare;
            spare = null;
        }
        if (copy == null)
            return new Dictionary<string, PreferenceValue>(values, StringComparer.Ordinal);
        copy.Clear();
        foreach (var (key, value) in values)
            copy[key] = value;
        return copy;
    }

    /// <summary>Queues the copy for writing and returns at once.</summary>
    public void Enqueue(Dictionary<string, PreferenceValue> copy)
    {
        lock (gate)
        {
            if (waiting != null)
                Release(waiting);
            waiting = copy;
            waitingSequence = ++nextSequence;
            if (working)
                return;
            working = true;
        }
        ThreadPool.UnsafeQueueUserWorkItem(static writer => writer.WriteWaiting(), this, preferLocal: false);
    }

    /// <summary>Writes the values now, on the caller's thread, dropping any copy still waiting; throws what the write throws.</summary>
    public void WriteNow(IReadOnlyDictionary<string, PreferenceValue> values)
    {
        long sequence;
        lock (gate)
        {
            if (waiting != null)
                Release(waiting);
            waiting = null;
            sequence = ++nextSequence;
        }
        Write(values, sequence);
    }

    /// <summary>Waits until every queued copy is on disk (or has failed and been logged).</summary>
    public void WaitUntilWritten()
    {
        lock (gate)
            while (working)
                Monitor.Wait(gate);
    }

    void WriteWaiting()
    {
        while (true)
        {
            Dictionary<string, PreferenceValue>? copy;
            long sequence;
            lock (gate)
            {
                copy = waiting;
                sequence = waitingSequence;
                waiting = null;
                if (copy == null)
                {
                    working = false;
                    Monitor.PulseAll(gate);
                    return;
                }
            }
            try
            {
                Write(copy, sequence);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Logged where it failed; the next save tries again.
            }
            lock (gate)
                Release(copy);
        }
    }

    // Keeps a copy nobody reads any more for the next save, emptied so that it holds on to no text (called under the gate).
    void Release(Dictionary<string, PreferenceValue> copy)
    {
        copy.Clear();
        spare = copy;
    }

    void Write(IReadOnlyDictionary<string, PreferenceValue> values, long sequence)
    {
        lock (fileGate)
        {
            if (sequence < writtenSequence)
                return;
            try
            {
                MakeText(values, fileBytes);
                AtomicFile.WriteAllBytes(filePath, fileBytes.WrittenSpan);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error("could not save preferences to " + filePath + ": " + e.Message);
                throw;
            }
            writtenSequence = sequence;
        }
    }

    // The file's text, deferred values made here; a value that cannot be made fails the save like a failed write,
    // and the file keeps what it held.
    static void MakeText(IReadOnlyDictionary<string, PreferenceValue> values, ArrayBufferWriter<byte> buffer)
    {
        buffer.ResetWrittenCount();
        try
        {
            PreferencesJson.Write(values, buffer);
        }
        catch (InvalidOperationException e)
        {
            throw new IOException(e.Message, e);
        }
    }
}
