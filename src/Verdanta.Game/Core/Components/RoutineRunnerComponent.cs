/*
 * Runs two unrelated kinds of routine. Those given to ExecuteRoutine are advanced here by OnFrame,
 * one step a frame until they end. Those given to StartRoutine belong to the engine, and their
 * handles are kept by delegate, so StopRoutine needs the same method on the same object to find
 * them.
 */
using System.Collections;

namespace Verdanta.Core;

/// <summary>A base for components that step routines once a frame, or stop engine routines by naming their method.</summary>
public class RoutineRunnerComponent : BaseComponent
{
    private readonly List<Stepping.Routine> ContinuousRoutines = [];
    private readonly Dictionary<Func<IEnumerator<WaitFor>>, List<Routine>> RoutineHandles = [];

    public void ExecuteRoutine(IEnumerator steps) => ExecuteRoutine(new Stepping.Routine(steps));

    public void ExecuteRoutine(Stepping.Routine routine) => ContinuousRoutines.Add(routine);

    public void StartRoutine(Func<IEnumerator<WaitFor>> method)
    {
        if (!RoutineHandles.TryGetValue(method, out var handles))
            RoutineHandles[method] = handles = [];
        // Forgets finished runs, so that the list does not grow with every start.
        handles.RemoveAll(handle => !handle.IsRunning);
        handles.Add(StartRoutine(method()));
    }

    public void StopRoutine(Func<IEnumerator<WaitFor>> method)
    {
        if (!RoutineHandles.TryGetValue(method, out var handles))
            return;
        handles.ForEach(handle => handle.Stop());
        handles.Clear();
    }

    protected override void OnFrame()
    {
        // Runs backwards so that a removal skips nothing; a routine added during a step waits for
        // the next frame.
        for (var i = ContinuousRoutines.Count - 1; i >= 0; i--)
        {
            var routine = ContinuousRoutines[i];
            if (!routine.IsCompleted && routine.Task.MoveNext())
                continue;
            routine.IsCompleted = true;
            ContinuousRoutines.RemoveAt(i);
        }
    }
}
