using System.Runtime.CompilerServices;

namespace Qingya.Game;

/// <summary>
/// Writes the saves of one data folder one after another. Ciphering a late game's record takes tens of milliseconds,
/// which the frame that took the save would otherwise miss; on a thread of its own the game plays on meanwhile.
/// </summary>
/// <remarks>
/// The order of the writes is the order of the saves, so a later save is never overwritten by an earlier one. A save
/// not yet begun gives way to a later one of the same file, which holds all that it held; the writer never falls
/// further behind than that.
/// </remarks>
internal sealed class SaveWriter
{
    private static readonly ConditionalWeakTable<IFiles, SaveWriter> writers = [];

    private readonly object gate = new();
    private Job? waiting;
    private bool isBusy;

    /// <summary>The one writer of that folder, whichever running game saves into it.</summary>
    public static SaveWriter Of(IFiles files) => writers.GetValue(files, _ => new SaveWriter());

    /// <summary>Writes a file after every write given before it.</summary>
    /// <param name="write">Does the work; it must not touch the running game, since it may run on another thread.</param>
    /// <param name="ended">
    /// Is told, on the writer's thread, of the exception that <paramref name="write"/> threw, or of none when it ran
    /// through. A write that gives way to a later one of its file never runs and is not told of.
    /// </param>
    /// <param name="inBackground">Returns at once; otherwise returns when the file is written, or has failed.</param>
    public void Add(string path, Action write, Action<Exception?> ended, bool inBackground)
    {
        var job = new Job(path, write, ended);
        if (!inBackground)
        {
            Wait();
            Run(job);
            return;
        }

        lock (gate)
        {
            // Another file's save is not given up: it waits to be begun.
            while (waiting is not null && waiting.Path != path)
            {
                Monitor.Wait(gate);
            }

            waiting = job;
            if (!isBusy)
            {
                isBusy = true;
                _ = Task.Run(WriteAll);
            }
        }
    }

    /// <summary>Returns once every write given so far has ended, written or failed.</summary>
    public void Wait()
    {
        lock (gate)
        {
            while (isBusy)
            {
                Monitor.Wait(gate);
            }
        }
    }

    private static void Run(Job job)
    {
        Exception? failure = null;
        try
        {
            job.Write();
        }
        catch (Exception exception)
        {
            failure = exception;
        }

        job.Ended(failure);
    }

    private void WriteAll()
    {
        while (true)
        {
            Job job;
            lock (gate)
            {
                if (waiting is null)
                {
                    isBusy = false;
                    Monitor.PulseAll(gate);
                    return;
                }

                (job, waiting) = (waiting, null);
                Monitor.PulseAll(gate);
            }

            Run(job);
        }
    }

    private sealed record Job(string Path, Action Write, Action<Exception?> Ended);
}
