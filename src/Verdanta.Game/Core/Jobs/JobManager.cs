/*
 * Starts step-wise jobs in the background and carries their calls back to the main thread.
 * StartJob numbers a job, reports it to the viewer and queues ExecuteJob, which lets the job run
 * its steps and then reports how it ended. The last number and the viewer sit in a Ledger kept by
 * the current Runtime.
 */
using System.Collections;

namespace Verdanta.Core;

/// <summary>Runs jobs on the thread pool and gives them their one way back to the main thread, which never waits for them.</summary>
public static class JobManager
{
    public static bool IsExecutable => !Runtime.Current.Stopping.IsCancellationRequested;
    public static IJobSystemViewer? Viewer => Jobs.Viewer;

    private static Ledger Jobs => Runtime.Current.Local<Ledger>();

    public static void AttachLogger(IJobSystemViewer viewer) => Jobs.Viewer = viewer;

    public static void ReleaseLogger() => Jobs.Viewer = null;

    public static IJob StartJob(string tag, IEnumerator steps)
    {
        var job = new Job(++Jobs.LastID, tag, steps);
        Log(viewer => viewer.JobRegister(job.ID, tag));
        Runtime.Current.RunInBackground(() =>
        {
            ExecuteJob(job);
            return Task.CompletedTask;
        });
        return job;
    }

    public static void ExecuteOnMainThread(Action? action)
    {
        if (action is null)
            return;
        ExecuteOnMainThread(() =>
        {
            action();
            return true;
        });
    }

    /// <summary>A worker waits until the function has run. If it throws, or the game stops first, the wait throws.</summary>
    public static T ExecuteOnMainThread<T>(Func<T>? function)
    {
        if (function is null)
            return default!;
        var runtime = Runtime.Current;
        // Posting and then waiting here would block the very thread that has to run the function.
        if (runtime.IsMainThread)
            return function();
        // The task holds an exception from the function, so it surfaces in the waiting worker and
        // not in the main thread's loop; GetResult rethrows it unwrapped.
        var handOver = new Task<T>(function);
        runtime.Post(() => handOver.RunSynchronously(TaskScheduler.Default));
        return handOver.WaitAsync(runtime.Stopping).GetAwaiter().GetResult();
    }

    private static void ExecuteJob(Job job)
    {
        var thread = $"{Environment.CurrentManagedThreadId}";
        Log(viewer => viewer.JobStarted(thread, job.ID, job.Tag));
        // False covers an abort, a stopping game and a step that threw, so a failed job is
        // reported as cancelled too.
        if (job.Process())
            Log(viewer => viewer.JobCompleted(thread, job.ID, job.Tag));
        else
            Log(viewer => viewer.JobCancelled(thread, job.ID, job.Tag));
    }

    private static void Log(Action<IJobSystemViewer> notify) =>
        ExecuteOnMainThread(() =>
        {
            // Looked up only when the main thread gets here, so a viewer released meanwhile is not
            // called.
            if (Viewer is { } viewer)
                notify(viewer);
        });

    private sealed class Ledger
    {
        public int LastID { get; set; }
        public IJobSystemViewer? Viewer { get; set; }
    }
}
