using System.Collections;

namespace Verdanta.Core;

public interface IJob
{
    /// <summary>The step that is running finishes; no further one starts.</summary>
    void Abort();
}

/// <summary>Work for a background thread, written as steps so that it can be given up between them.</summary>
public sealed class Job(int id, string tag, IEnumerator enumerator) : IJob
{
    private volatile bool mIsAbort;

    public int ID => id;
    public string Tag => tag;
    public IEnumerator Enumerator => enumerator;
    public bool IsAbort => mIsAbort;

    public void Abort() => mIsAbort = true;

    /// <summary>Whether the steps ran to their end.</summary>
    public bool Process()
    {
        try
        {
            while (JobManager.IsExecutable && !IsAbort)
            {
                if (!Enumerator.MoveNext())
                    return true;
            }
        }
        catch (Exception error)
        {
            if (JobManager.IsExecutable)
                Log.Error(new InvalidOperationException($"The job {Tag} failed: {error.Message}", error));
        }
        return false;
    }
}
