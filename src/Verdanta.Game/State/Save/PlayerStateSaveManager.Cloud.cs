namespace Verdanta.State;

// Cloud saves, one at a time, and the conflict that holds them back until the player has chosen a farm.
public sealed partial class PlayerStateSaveManager
{
    private readonly ReactiveProperty<StateSaveResponse?> mConflict = new();
    private bool CloudSaving;

    /// <summary>The server's answer that it holds another farm of this player, until that is settled.</summary>
    public ReadOnlyReactiveProperty<StateSaveResponse?> Conflict => mConflict;
    public bool HasConflict => mConflict.Value is not null;

    public void ResolveConflict(StateSaveAction action, Action? success = null, ResponseFailedCallBack? failure = null)
    {
        var chosen = action.Action == StateSaveActions.Load ? action.SelectedState : null;
        if (
            chosen is not null
            && mDependencyManager.TryDeserialize<PlayerState>(chosen.GameData) is not { IsFarm: true }
        )
        {
            failure?.Invoke(ServerError.Internal());
            return;
        }

        SaveCloudInternal(
            GetSerializedState(),
            action,
            () =>
            {
                if (chosen is not null)
                    SwitchTo(chosen);
                success?.Invoke();
            },
            failure
        );
    }

    private void SwitchTo(ConflictingState chosen)
    {
        // The farm being left must not go to the server once more, on top of the chosen one.
        mDue = Targets.None;
        mStageManager.LoadPrestigeScene(
            PrestigeScene.BucketAction.Load,
            new PrestigeScene.LoadBucket { GameData = chosen.GameData }
        );
    }

    private void SaveCloud(string text)
    {
        if (!HasConflict)
            SaveCloudInternal(text, null, null, null);
    }

    private void SaveCloudInternal(
        string text,
        StateSaveAction? action,
        Action? success,
        ResponseFailedCallBack? failure
    )
    {
        if (CloudSaving || !CheckDependency())
        {
            failure?.Invoke(ServerError.Internal());
            return;
        }

        var request = mServerManager.Create<StateSave, StateSaveResponse>().SetGameData(text);
        if (action is not null)
            request.SetAction(action);
        CloudSaving = true;
        request.Call(
            (_, response) =>
            {
                CloudSaving = false;
                mConflict.Value = response.HasConflict ? response : null;
                success?.Invoke();
            },
            error =>
            {
                CloudSaving = false;
                failure?.Invoke(error);
            }
        );
    }
}
