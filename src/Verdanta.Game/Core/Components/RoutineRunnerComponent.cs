using System.Collections;

namespace Verdanta.Core;

/// <summary>A base for components that step routines once a frame, or stop engine routines by naming their method.</summary>
public class RoutineRunnerComponent : BaseComponent
{
    private readonly List<Stepping.Routine> mContinuousRoutines = [];
    private readonly Dictionary<Func<IEnumerator<WaitFor>>, List<Routine>> mRoutineHandles = [];

    public void ExecuteRoutine(IEnumerator steps) => ExecuteRoutine(new Stepping.Routine(steps));

    public void ExecuteRoutine(Stepping.Routine routine) => mContinuousRoutines.Add(routine);

    public void StartRoutine(Func<IEnumerator<WaitFor>> method)
    {
        if (!mRoutineHandles.TryGetValue(method, out var handles))
            mRoutineHandles[method] = handles = [];
        handles.RemoveAll(handle => !handle.IsRunning);
        handles.Add(StartRoutine(method()));
    }

    public void StopRoutine(Func<IEnumerator<WaitFor>> method)
    {
        if (!mRoutineHandles.TryGetValue(method, out var handles))
            return;
        handles.ForEach(handle => handle.Stop());
        handles.Clear();
    }

    protected override void OnFrame()
    {
        for (var i = mContinuousRoutines.Count - 1; i >= 0; i--)
        {
            var routine = mContinuousRoutines[i];
            if (!routine.IsCompleted && routine.Task.MoveNext())
                continue;
            routine.IsCompleted = true;
            mContinuousRoutines.RemoveAt(i);
        }
    }
}
