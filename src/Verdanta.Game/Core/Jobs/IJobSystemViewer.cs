namespace Verdanta.Core;

/// <summary>Watches jobs come and go, for diagnosis. It is called on the main thread.</summary>
public interface IJobSystemViewer
{
    void JobRegister(int id, string tag);
    void JobAborted(int id, string tag);
    void JobCancelled(string threadID, int id, string tag);
    void JobStarted(string threadID, int id, string tag);
    void JobCompleted(string threadID, int id, string tag);
    void JobRunnerRegister(string threadID);
    void JobRunnerClosed(string threadID);
}
